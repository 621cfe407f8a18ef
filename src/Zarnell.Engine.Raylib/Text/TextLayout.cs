using System.Numerics;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// The result of shaping and wrapping a text: positioned glyphs, lines and the measured size. A shaper can lay a
/// new text out into an existing layout (<see cref="TextShaper.Layout(IReadOnlyList{TextSpan}, Zarnell.Engine.Rendering.Font, TextLayoutOptions, TextLayout)"/>),
/// reusing its lists, so a label whose text changes every few frames allocates nothing once warm.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PositionedGlyph> glyphs;
    private readonly List<TextLine> lines;

    public TextLayout(string text, float size, IReadOnlyList<PositionedGlyph> glyphs, IReadOnlyList<TextLine> lines, float width, float height)
    {
        this.glyphs = [.. glyphs];
        this.lines = [.. lines];
        Set(text, size, width, height);
    }

    /// <summary>An empty layout to lay texts out into.</summary>
    public TextLayout()
    {
        glyphs = [];
        lines = [];
    }

    public static TextLayout Empty(float size) => new(string.Empty, size, [], [], 0, 0);

    /// <summary>The text shaped (the spans joined), in logical order.</summary>
    public string Text { get; private set; } = string.Empty;

    public float Size { get; private set; }

    public IReadOnlyList<PositionedGlyph> Glyphs => glyphs;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>Width of the widest line in pixels.</summary>
    public float Width { get; private set; }

    /// <summary>Sum of the line heights in pixels.</summary>
    public float Height { get; private set; }

    public Vector2 Bounds => new(Width, Height);

    /// <summary>Glyphs none of the fonts had (drawn as boxes).</summary>
    public int MissingGlyphCount { get; private set; }

    internal List<PositionedGlyph> GlyphList => glyphs;

    internal List<TextLine> LineList => lines;

    /// <summary>Empties the layout before the shaper fills it again.</summary>
    internal void Clear(float size)
    {
        glyphs.Clear();
        lines.Clear();
        Set(string.Empty, size, 0, 0);
    }

    internal void Set(string text, float size, float width, float height)
    {
        Text = text;
        Size = size;
        Width = width;
        Height = height;
        var missing = 0;
        foreach (var glyph in glyphs)
        {
            if (glyph.GlyphId == 0)
            {
                missing++;
            }
        }

        MissingGlyphCount = missing;
    }
}
