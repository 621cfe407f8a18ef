/*
 * Converts a clip's float samples once, in the constructor, into a block whose address stays fixed
 * for native readers. The header goes in first, then the samples behind it. Data with Size gives
 * the whole file, Samples with Frames the bare PCM.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Zarnell.Engine.Audio;

namespace Zarnell.Engine.Raylib.Audio;

/// <summary>
/// A clip as a 16-bit mono WAV file in unmanaged memory. Sounds read its samples directly; music streams decode
/// it in place, so the memory must outlive every stream opened on it.
/// </summary>
internal sealed unsafe class PcmWav : IDisposable
{
    public const int HeaderSize = 44;

    public PcmWav(AudioClip clip)
    {
        SampleRate = clip.SampleRate;
        Frames = clip.Samples.Length;
        Size = HeaderSize + (Frames * sizeof(short));
        // Alloc does not zero the block, so the header and the loop must together fill all 44 + 2
        // * Frames bytes.
        Data = (byte*)NativeMemory.Alloc((nuint)Size);
        var file = new Span<byte>(Data, Size);
        WriteHeader(file);
        var samples = MemoryMarshal.Cast<byte, short>(file[HeaderSize..]);
        for (var i = 0; i < Frames; i++)
        {
            var s = clip.Samples[i];
            // Clamp lets NaN through, so it becomes silence here; 0.5 gives 16384 and -1 gives
            // -32767.
            samples[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
    }

    public byte* Data { get; private set; }

    public int Size { get; }

    public int Frames { get; }

    public int SampleRate { get; }

    public short* Samples => (short*)(Data + HeaderSize);

    public void Dispose()
    {
        NativeMemory.Free(Data);
        // Freeing null does nothing, so a second Dispose is harmless.
        Data = null;
    }

    private void WriteHeader(Span<byte> file)
    {
        var dataBytes = Frames * sizeof(short);
        "RIFF"u8.CopyTo(file);
        // RIFF's size leaves out its own first 8 bytes: 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataBytes);
    }
}
