/*
 * Checks WavFile in both directions: the bytes Encode writes, the clip Decode reads back, and the
 * files Decode must refuse. Header fields are read at their fixed offsets in a plain PCM WAV file.
 * One test builds its input by hand, because it needs stereo and an extra chunk, neither of which
 * the encoded files here have.
 */
using System.Buffers.Binary;
using System.Text;
using Zarnell.Engine.Audio;

namespace Zarnell.Engine.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void AClipIsWrittenAsSixteenBitMonoPcm()
    {
        var file = WavFile.Encode(new AudioClip("c", [0f, 0.5f, -1f, 2f], 22050));

        Assert.Equal(WavFile.HeaderSize + 8, file.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WavFile.HeaderSize + (2 * i))))];
        // Samples are scaled by 32767: 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767.
        // The 2 is out of range and is held at 32767.
        Assert.Equal([0, 16384, -32767, 32767], samples);
    }

    [Fact]
    public void AWrittenClipReadsBackWithItsRateAndSamplesToTheNearestStep()
    {
        var clip = new AudioClip("c", [0f, 0.5f, -1f, 0.25f], 22050);

        var back = WavFile.Decode("c", WavFile.Encode(clip));

        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // One 16-bit step is about 0.00003, so the tolerance allows for rounding but not for a
            // wrong scale.
            Assert.Equal(clip.Samples[i], back.Samples[i], 1e-4f);
        }
    }

    [Fact]
    public void StereoIsMixedDownAndChunksBeforeTheDataAreSkipped()
    {
        var file = new List<byte>();
        file.AddRange("RIFF"u8.ToArray());
        file.AddRange(BitConverter.GetBytes(0));
        file.AddRange("WAVEfmt "u8.ToArray());
        file.AddRange(BitConverter.GetBytes(16));
        file.AddRange(BitConverter.GetBytes((short)1));
        file.AddRange(BitConverter.GetBytes((short)2));
        file.AddRange(BitConverter.GetBytes(8000));
        file.AddRange(BitConverter.GetBytes(32000));
        file.AddRange(BitConverter.GetBytes((short)4));
        file.AddRange(BitConverter.GetBytes((short)16));
        file.AddRange("LIST"u8.ToArray());
        file.AddRange(BitConverter.GetBytes(3));
        // The chunk declares 3 bytes, and the fourth is the padding RIFF adds after an odd length.
        // A reader that skipped just 3 would miss the data chunk.
        file.AddRange([1, 2, 3, 0]);
        file.AddRange("data"u8.ToArray());
        file.AddRange(BitConverter.GetBytes(8));
        foreach (var s in new short[] { 32767, 0, -32767, -32767 })
        {
            file.AddRange(BitConverter.GetBytes(s));
        }

        var clip = WavFile.Decode("stereo", file.ToArray());

        Assert.Equal(8000, clip.SampleRate);
        // Each frame becomes the mean of its two channels: (32767 + 0) / 2 gives 0.5, and twice
        // -32767 gives -1.
        Assert.Equal([0.5f, -1f], clip.Samples);
    }

    [Theory]
    [InlineData("not a wave")]
    [InlineData("eight-bit")]
    [InlineData("cut short")]
    public void WhatIsNotSixteenBitPcmIsRefused(string kind)
    {
        // Starts from a valid file, so each case below fails for the one thing it changes.
        var file = WavFile.Encode(new AudioClip("c", [0f, 0.5f], 8000));
        switch (kind)
        {
            case "not a wave":
                file[8] = (byte)'X';
                break;
            case "eight-bit":
                // Byte 34 holds the bits per sample.
                file[34] = 8;
                break;
            default:
                // Drops the last sample, while the data chunk still declares 4 bytes.
                file = file[..^2];
                break;
        }

        Assert.Throws<InvalidDataException>(() => WavFile.Decode("c", file));
    }
}
