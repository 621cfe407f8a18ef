using StbImageSharp;
using StbImageWriteSharp;

namespace Zarnell.Engine.Rendering;

/// <summary>
/// JPEG and PNG in and out of <see cref="Picture"/>. The codecs work top row first; pictures keep the bottom
/// row first, so every path flips rows here and nowhere else.
/// </summary>
public static class PictureCodec
{
    /// <summary>Decodes JPEG or PNG bytes; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static Picture Decode(byte[] bytes)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw new InvalidDataException($"not a picture this game can read: {ex.Message}", ex);
        }

        return new Picture(image.Width, image.Height, FlipRows(image.Data, image.Width, image.Height));
    }

    public static bool TryDecode(byte[]? bytes, out Picture? picture)
    {
        picture = null;
        if (bytes == null || bytes.Length == 0)
        {
            return false;
        }

        try
        {
            picture = Decode(bytes);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>
    /// Decodes only a picture whose header says it is at most <paramref name="maxSide"/> pixels on each side, so a
    /// small file that unpacks to a huge picture is refused before any pixel is unpacked.
    /// </summary>
    public static bool TryDecode(byte[]? bytes, int maxSide, out Picture? picture)
    {
        picture = null;
        if (bytes == null || bytes.Length == 0)
        {
            return false;
        }

        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (ImageInfo.FromStream(stream) is not { } info || info.Width <= 0 || info.Height <= 0 || info.Width > maxSide || info.Height > maxSide)
            {
                return false;
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return false;
        }

        return TryDecode(bytes, out picture);
    }

    /// <summary>Encodes as baseline JPEG (alpha dropped). Quality 1..100.</summary>
    public static byte[] EncodeJpeg(Picture picture, int quality = 75)
    {
        using var stream = new MemoryStream();
        var writer = new ImageWriter();
        writer.WriteJpg(FlipRows(picture.Pixels, picture.Width, picture.Height), picture.Width, picture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, System.Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    public static byte[] EncodePng(Picture picture)
    {
        using var stream = new MemoryStream();
        var writer = new ImageWriter();
        writer.WritePng(FlipRows(picture.Pixels, picture.Width, picture.Height), picture.Width, picture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Rows in the opposite order (bottom-up ↔ top-down), four bytes per pixel.</summary>
    public static byte[] FlipRows(byte[] rgba, int width, int height)
    {
        var flipped = new byte[rgba.Length];
        FlipRows(rgba, width, height, flipped);
        return flipped;
    }

    /// <summary>The rows of <paramref name="rgba"/> in reverse order, into <paramref name="into"/> (at least as long).</summary>
    public static void FlipRows(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> into)
    {
        var stride = width * 4;
        for (var row = 0; row < height; row++)
        {
            rgba.Slice(row * stride, stride).CopyTo(into[((height - 1 - row) * stride)..]);
        }
    }
}
