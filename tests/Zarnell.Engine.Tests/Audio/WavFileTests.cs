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
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        short[] samples = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(WavFile.HeaderSize + (2 * i))))];
        Assert.Equal([0, 16384, -32767, 32767], samples);
    }
}
