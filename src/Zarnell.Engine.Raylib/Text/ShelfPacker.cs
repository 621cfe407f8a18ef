namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Packs glyph rectangles into a square page row by row ("shelves"). Glyphs of one size are about the same
/// height, so little space is lost, and adding one never moves another.
/// </summary>
public sealed class ShelfPacker(int size, int padding = 1)
{
    private int shelfY;
    private int shelfHeight;
    private int cursorX;

    public int Size { get; } = size;

    /// <summary>Reserves a <paramref name="width"/> × <paramref name="height"/> area; false when the page is full.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        var w = width + padding;
        var h = height + padding;
        if (w > Size || h > Size)
        {
            return false;
        }

        if (cursorX + w > Size)
        {
            shelfY += shelfHeight;
            cursorX = 0;
            shelfHeight = 0;
        }

        if (shelfY + h > Size)
        {
            return false;
        }

        x = cursorX;
        y = shelfY;
        cursorX += w;
        shelfHeight = System.Math.Max(shelfHeight, h);
        return true;
    }
}
