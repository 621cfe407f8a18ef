using System.Numerics;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>The result of shaping and wrapping a text: positioned glyphs, lines and the measured size.</summary>
public sealed class TextLayout
{
    public TextLayout(string text, float size, IReadOnlyList<PositionedGlyph> glyphs, IReadOnlyList<TextLine> lines, float width, float height)
    {
        Text = text;
        Size = size;
        Glyphs = glyphs;
        Lines = lines;
        Width = width;
        Height = height;
        MissingGlyphCount = glyphs.Count(g => g.GlyphId == 0);
    }

    public static TextLayout Empty(float size) => new(string.Empty, size, [], [], 0, 0);

    /// <summary>The text shaped (the spans joined), in logical order.</summary>
    public string Text { get; }

    public float Size { get; }

    public IReadOnlyList<PositionedGlyph> Glyphs { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width of the widest line in pixels.</summary>
    public float Width { get; }

    /// <summary>Sum of the line heights in pixels.</summary>
    public float Height { get; }

    public Vector2 Bounds => new(Width, Height);

    /// <summary>Glyphs none of the fonts had (drawn as boxes).</summary>
    public int MissingGlyphCount { get; }
}
