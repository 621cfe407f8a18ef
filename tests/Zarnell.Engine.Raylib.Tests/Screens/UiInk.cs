/*
 * Scans screenshots pixel by pixel for colours that satisfy a predicate, so a test can assert
 * where something was drawn and how much of it. Find yields bounds and a count, Mean an average
 * colour; Near and Bright serve as predicates, and Inflate adjusts the region to search. Regions
 * are clamped to the picture, so a rectangle that hangs over an edge just covers fewer pixels.
 */
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>Finds pixels of a kind in a screenshot (bottom row first, as engine screen positions are).</summary>
internal static class UiInk
{
    /// <summary>The bounds (whole pixels, inclusive edges as a rectangle) and number of matching pixels in a region.</summary>
    public static (RectangleF Bounds, int Count) Find(Picture picture, RectangleF region, Func<Color, bool> match)
    {
        // Rounds outward, so partly covered pixels are scanned too: X 10.4 to Right 12.2 takes
        // columns 10, 11 and 12. x1 and y1 are exclusive.
        int x0 = System.Math.Max(0, (int)MathF.Floor(region.X)), x1 = System.Math.Min(picture.Width, (int)MathF.Ceiling(region.Right));
        int y0 = System.Math.Max(0, (int)MathF.Floor(region.Y)), y1 = System.Math.Min(picture.Height, (int)MathF.Ceiling(region.Top));
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue, count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (match(picture.GetPixel(x, y)))
                {
                    count++;
                    minX = System.Math.Min(minX, x);
                    maxX = System.Math.Max(maxX, x);
                    minY = System.Math.Min(minY, y);
                    maxY = System.Math.Max(maxY, y);
                }
            }
        }

        // The + 1 turns inclusive pixel indices into a size: columns 3 to 5 give width 3 and Right
        // 6.
        return count == 0 ? (default, 0) : (new RectangleF(minX, minY, maxX - minX + 1, maxY - minY + 1), count);
    }

    /// <summary>
    /// A negative amount shrinks the rectangle: -2 moves each edge inward by 2 and takes 4 off the
    /// width and height.
    /// </summary>
    public static RectangleF Inflate(RectangleF r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    /// <summary>Near a reference colour, channel by channel.</summary>
    public static bool Near(Color c, Color reference, float tolerance = 0.1f) =>
        MathF.Abs(c.R - reference.R) <= tolerance && MathF.Abs(c.G - reference.G) <= tolerance && MathF.Abs(c.B - reference.B) <= tolerance;

    public static bool Bright(Color c) => c.R > 0.7f && c.G > 0.7f && c.B > 0.7f;

    /// <summary>The mean colour of the matching pixels in a region.</summary>
    public static Color Mean(Picture picture, RectangleF region, Func<Color, bool> match)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = System.Math.Max(0, (int)region.Y); y < System.Math.Min(picture.Height, (int)region.Top); y++)
        {
            for (var x = System.Math.Max(0, (int)region.X); x < System.Math.Min(picture.Width, (int)region.Right); x++)
            {
                var c = picture.GetPixel(x, y);
                if (match(c))
                {
                    r += c.R;
                    g += c.G;
                    b += c.B;
                    n++;
                }
            }
        }

        // Without a match the division below would give NaN, and later comparisons would fail
        // without saying why.
        Assert.True(n > 0, $"no matching pixel in {region}");
        return new Color((float)(r / n), (float)(g / n), (float)(b / n));
    }
}
