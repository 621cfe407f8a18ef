using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// A label laid out for drawing: its lines and runs placed in screen pixels, at a pixel font size. A label keeps one
/// layout and fills it again in place when something about it changes (its lines and runs are reused), so a label
/// whose text changes every frame allocates nothing once warm; <see cref="Version"/> tells a refill from the last.
/// </summary>
public sealed class LabelLayout
{
    private readonly List<TextLine> lines = [];

    // Every line ever filled, so a refill reuses their objects and run lists; lines holds the first of them.
    private readonly List<TextLine> kept = [];

    internal LabelLayout()
    {
    }

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Grows by one each time the layout is filled again: what was read from it before may be stale.</summary>
    public int Version { get; private set; }

    public Font? Font { get; private set; }

    /// <summary>Font size in screen pixels (the label's size times the canvas and transform scales).</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>The label's rectangle the text was laid out in (screen pixels).</summary>
    public RectangleF Box { get; private set; }

    /// <summary>The area the lines cover (screen pixels); vertex effects span it.</summary>
    public RectangleF Bounds { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float MaxLineWidth
    {
        get
        {
            var widest = 0f;
            for (var i = 0; i < lines.Count; i++)
            {
                widest = System.Math.Max(widest, lines[i].Width);
            }

            return widest;
        }
    }

    public float TotalHeight => lines.Count * LineHeight;

    /// <summary>Starts a refill: no lines, the new font, size and box.</summary>
    internal void Begin(Font? font, float fontSize, float lineHeight, RectangleF box)
    {
        lines.Clear();
        Font = font;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Box = box;
    }

    /// <summary>The next line to fill; its run list still holds what it held before, so unchanged run texts are reused.</summary>
    internal TextLine AddLine()
    {
        if (lines.Count == kept.Count)
        {
            kept.Add(new TextLine());
        }

        var line = kept[lines.Count];
        lines.Add(line);
        return line;
    }

    internal void End()
    {
        Version++;
        if (lines.Count == 0)
        {
            Bounds = new RectangleF(Box.X, Box.Top, 0f, 0f);
            return;
        }

        var left = float.PositiveInfinity;
        var right = float.NegativeInfinity;
        for (var i = 0; i < lines.Count; i++)
        {
            left = System.Math.Min(left, lines[i].X);
            right = System.Math.Max(right, lines[i].X + lines[i].Width);
        }

        Bounds = new RectangleF(left, lines[^1].Y, right - left, lines[0].Top - lines[^1].Y);
    }
}
