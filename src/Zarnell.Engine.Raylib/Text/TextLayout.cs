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
    private char[] chars = [];
    private int length;
    private string? text = string.Empty;

    public TextLayout(string text, float size, IReadOnlyList<PositionedGlyph> glyphs, IReadOnlyList<TextLine> lines, float width, float height)
    {
        this.glyphs = [.. glyphs];
        this.lines = [.. lines];
        SetText(text);
        this.text = text;
        Set(size, width, height);
    }

    /// <summary>An empty layout to lay texts out into.</summary>
    public TextLayout()
    {
        glyphs = [];
        lines = [];
    }

    public static TextLayout Empty(float size) => new(string.Empty, size, [], [], 0, 0);

    /// <summary>The text shaped (the spans joined), in logical order; a string is made only when asked for.</summary>
    public string Text => text ??= new string(chars, 0, length);

    /// <summary>The text shaped, without making a string.</summary>
    public ReadOnlySpan<char> Chars => chars.AsSpan(0, length);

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

    /// <summary>Empties the layout's glyphs and lines before the shaper fills it again (the text stays).</summary>
    internal void Clear(float size)
    {
        glyphs.Clear();
        lines.Clear();
        Set(size, 0, 0);
    }

    /// <summary>
    /// Makes the layout's text the spans joined, copied into its own buffer (the same text again changes nothing,
    /// so a string read from <see cref="Text"/> before stays).
    /// </summary>
    internal void SetText(ReadOnlySpan<TextSpan> spans)
    {
        var total = 0;
        var same = true;
        foreach (var span in spans)
        {
            var part = span.Text.Span;
            same = same && total + part.Length <= length && part.SequenceEqual(chars.AsSpan(total, part.Length));
            total += part.Length;
        }

        if (same && total == length)
        {
            return;
        }

        if (chars.Length < total)
        {
            chars = new char[System.Math.Max(total, chars.Length * 2)];
        }

        var at = 0;
        foreach (var span in spans)
        {
            span.Text.Span.CopyTo(chars.AsSpan(at));
            at += span.Text.Length;
        }

        length = total;
        text = null;
    }

    private void SetText(string value)
    {
        chars = value.ToCharArray();
        length = value.Length;
    }

    internal void Set(float size, float width, float height)
    {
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
