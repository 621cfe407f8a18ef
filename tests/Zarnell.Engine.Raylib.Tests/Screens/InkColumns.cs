using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>
/// Which columns of a screen region hold ink (a pixel the predicate accepts), for checks that read a picture's
/// shape rather than its exact pixels. The region is given in window pixels from the top-left, y down, the way
/// text is placed; the picture itself has its origin bottom-left.
/// </summary>
internal sealed class InkColumns
{
    private readonly bool[] inked;

    private InkColumns(int left, bool[] inked)
    {
        Left = left;
        this.inked = inked;
        var first = Array.IndexOf(inked, true);
        First = first < 0 ? -1 : left + first;
        Last = first < 0 ? -1 : left + Array.LastIndexOf(inked, true);
    }

    /// <summary>Left edge of the region in window pixels.</summary>
    public int Left { get; }

    /// <summary>Leftmost inked column in window pixels, -1 when there is no ink.</summary>
    public int First { get; }

    /// <summary>Rightmost inked column in window pixels, -1 when there is no ink.</summary>
    public int Last { get; }

    public bool HasInk => First >= 0;

    public int InkedCount => inked.Count(c => c);

    /// <summary>Runs of empty columns between the first and the last inked one.</summary>
    public int Gaps
    {
        get
        {
            var gaps = 0;
            for (var x = First - Left + 1; HasInk && x <= Last - Left; x++)
            {
                gaps += !inked[x] && inked[x - 1] ? 1 : 0;
            }

            return gaps;
        }
    }

    public static InkColumns Of(Picture picture, int left, int top, int width, int height, Func<Color, bool> isInk)
    {
        left = System.Math.Clamp(left, 0, picture.Width - 1);
        width = System.Math.Clamp(width, 1, picture.Width - left);
        var inked = new bool[width];
        for (var x = 0; x < width; x++)
        {
            for (var y = top; y < top + height && !inked[x]; y++)
            {
                var row = picture.Height - 1 - y;
                inked[x] = row >= 0 && row < picture.Height && isInk(picture.GetPixel(left + x, row));
            }
        }

        return new InkColumns(left, inked);
    }
}
