using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>A label laid out for drawing: its lines and runs placed in screen pixels, at a pixel font size.</summary>
public sealed class LabelLayout
{
    internal LabelLayout(IReadOnlyList<TextLine> lines, Font? font, float fontSize, float lineHeight, RectangleF box)
    {
        Lines = lines;
        Font = font;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Box = box;
        if (lines.Count == 0)
        {
            Bounds = new RectangleF(box.X, box.Top, 0f, 0f);
            return;
        }

        // Indexed loops: the layout is made each time a label's text changes, and LINQ over the list would allocate.
        var left = float.PositiveInfinity;
        var right = float.NegativeInfinity;
        for (var i = 0; i < lines.Count; i++)
        {
            left = System.Math.Min(left, lines[i].X);
            right = System.Math.Max(right, lines[i].X + lines[i].Width);
        }

        Bounds = new RectangleF(left, lines[^1].Y, right - left, lines[0].Top - lines[^1].Y);
    }

    public IReadOnlyList<TextLine> Lines { get; }

    public Font? Font { get; }

    /// <summary>Font size in screen pixels (the label's size times the canvas and transform scales).</summary>
    public float FontSize { get; }

    public float LineHeight { get; }

    /// <summary>The label's rectangle the text was laid out in (screen pixels).</summary>
    public RectangleF Box { get; }

    /// <summary>The area the lines cover (screen pixels); vertex effects span it.</summary>
    public RectangleF Bounds { get; }

    /// <summary>Width of the widest line.</summary>
    public float MaxLineWidth
    {
        get
        {
            var widest = 0f;
            for (var i = 0; i < Lines.Count; i++)
            {
                widest = System.Math.Max(widest, Lines[i].Width);
            }

            return widest;
        }
    }

    public float TotalHeight => Lines.Count * LineHeight;
}
