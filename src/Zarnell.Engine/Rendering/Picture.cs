namespace Zarnell.Engine.Rendering;

/// <summary>
/// An RGBA8 picture held in memory. Row 0 is the bottom row, so (0, 0) is the lower-left pixel, as screen
/// positions are; backends flip when they load or read back top-down images.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a picture needs a positive size, not {width}x{height}");
        }

        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{width}x{height} needs {width * height * 4} bytes, got {Pixels.Length}", nameof(rgba));
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, bottom row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped whenever the pixels change, so backends know to upload again.</summary>
    public int Version { get; private set; }

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        var (r, g, b, a) = color.ToBytes();
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
        Version++;
    }

    public void MarkChanged() => Version++;

    /// <summary>A new picture of the region whose lower-left corner is (x, y), clipped to this picture.</summary>
    public Picture Crop(int x, int y, int width, int height)
    {
        x = System.Math.Clamp(x, 0, Width - 1);
        y = System.Math.Clamp(y, 0, Height - 1);
        width = System.Math.Clamp(width, 1, Width - x);
        height = System.Math.Clamp(height, 1, Height - y);
        var result = new Picture(width, height);
        for (var row = 0; row < height; row++)
        {
            Array.Copy(Pixels, Index(x, y + row), result.Pixels, row * width * 4, width * 4);
        }

        return result;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width}x{Height}");
        }

        return ((y * Width) + x) * 4;
    }
}
