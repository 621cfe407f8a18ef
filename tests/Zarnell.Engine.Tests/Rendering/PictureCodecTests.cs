/*
 * Sends a small two-coloured picture through the PNG and JPEG codecs and through a crop, and feeds
 * the decoder bytes that are no picture. Asymmetric supplies the picture; its rows count from the
 * bottom, so a change of row order anywhere on the way shows up as a wrong colour.
 */
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Tests.Rendering;

public class PictureCodecTests
{
    private static Picture Asymmetric()
    {
        // Red block in the lower-left quarter, blue elsewhere: a flipped or mirrored path shows at once.
        var p = new Picture(16, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                p.SetPixel(x, y, x < 8 && y < 4 ? Color.Red : new Color(0, 0, 1));
            }
        }

        return p;
    }

    [Fact]
    public void PngRoundTripIsExactAndKeepsTheBottomRowFirst()
    {
        var original = Asymmetric();
        var back = PictureCodec.Decode(PictureCodec.EncodePng(original));
        Assert.Equal(original.Pixels, back.Pixels);
    }

    [Fact]
    public void JpegRoundTripKeepsOrientationWithinCompressionError()
    {
        var back = PictureCodec.Decode(PictureCodec.EncodeJpeg(Asymmetric(), 90));
        Assert.Equal((16, 8), (back.Width, back.Height));
        // JPEG loses detail, so only the dominant channels are compared, at points away from the
        // colour border. A flip on either axis would bring blue to (1, 1).
        Assert.True(back.GetPixel(1, 1).R > 0.8f && back.GetPixel(1, 1).B < 0.2f, "lower-left stays red");
        Assert.True(back.GetPixel(14, 6).B > 0.8f && back.GetPixel(14, 6).R < 0.2f, "upper-right stays blue");
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    public void GarbageIsRefusedCleanly(byte[] bytes)
    {
        Assert.False(PictureCodec.TryDecode(bytes, out var picture));
        Assert.Null(picture);
    }

    [Fact]
    public void CropTakesTheRegionFromTheLowerLeft()
    {
        var crop = Asymmetric().Crop(0, 0, 8, 4);
        // The crop is exactly the red block: 32 pixels, with i = 13 read as x = 5, y = 1.
        Assert.All(Enumerable.Range(0, 32), i => Assert.Equal(Color.Red, crop.GetPixel(i % 8, i / 8)));
    }
}
