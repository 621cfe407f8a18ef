/*
 * Converts between clips of float samples and WAV bytes held wholly in memory. Encode builds a
 * fixed 44-byte header followed by one 16-bit value per sample, and Write puts that array on disk.
 * Decode does not assume that layout: it walks the chunks, keeps the channel count and rate from
 * the format chunk, and returns at the first data chunk, whose frames MixDown averages into one
 * channel. Both directions scale by short.MaxValue, so 32767 stands for 1 and -32767 for -1.
 */
using System.Buffers.Binary;

namespace Zarnell.Engine.Audio;

/// <summary>
/// Writes a clip as a 16-bit mono PCM WAV file, for inspecting synthesised sounds in other tools, and reads such
/// files (16-bit PCM, any channel count, mixed down to mono) back into clips.
/// </summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var dataBytes = clip.Samples.Length * sizeof(short);
        var file = new byte[HeaderSize + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36 header bytes plus the
        // samples, so 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second, one 2-byte sample per tick: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            var s = clip.Samples[i];
            // NaN passes through Clamp unchanged, so it is turned into silence before the cast.
            // Otherwise 0.5 becomes 16383.5 and rounds to 16384, and 2 is held at 32767.
            var value = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * sizeof(short)))..], value);
        }

        return file;
    }

    public static void Write(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));

    /// <summary>The clip a 16-bit PCM WAV file holds; chunks other than "fmt " and "data" are skipped.</summary>
    /// <exception cref="InvalidDataException">Not a RIFF/WAVE file, not 16-bit PCM, or cut short.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{name}: not a WAVE file");
        }

        int channels = 0, rate = 0, bits = 0;
        var at = 12;
        // A chunk header takes 8 bytes; a shorter tail ends the walk and leads to the "no data
        // chunk" error.
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            var body = at + 8;
            if (size < 0 || body + size > file.Length)
            {
                throw new InvalidDataException($"{name}: chunk runs past the end of the file");
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                var format = BinaryPrimitives.ReadInt16LittleEndian(file[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 14)..]);
                if (format != 1 || bits != 16 || channels < 1 || rate <= 0)
                {
                    throw new InvalidDataException($"{name}: only 16-bit PCM is read");
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Accepted formats have at least one channel, so 0 means that no usable format
                // chunk came before the data.
                if (channels == 0)
                {
                    throw new InvalidDataException($"{name}: data before its format");
                }

                return new AudioClip(name, MixDown(file.Slice(body, size), channels), rate);
            }

            // Chunks are padded to an even length.
            at = body + size + (size & 1);
        }

        throw new InvalidDataException($"{name}: no data chunk");
    }

    private static float[] MixDown(ReadOnlySpan<byte> data, int channels)
    {
        // Integer division drops an incomplete last frame: 10 bytes of stereo give 2 frames and
        // leave 2 bytes unread.
        var frames = data.Length / (sizeof(short) * channels);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                // Channels are interleaved, so in stereo the second channel of frame 3 starts at
                // byte (3 * 2 + 1) * 2 = 14.
                sum += BinaryPrimitives.ReadInt16LittleEndian(data[(((i * channels) + c) * sizeof(short))..]) / (float)short.MaxValue;
            }

            samples[i] = sum / channels;
        }

        return samples;
    }
}
