namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// A laid-out line: its glyphs are <see cref="GlyphCount"/> entries of <see cref="TextLayout.Glyphs"/> from
/// <see cref="FirstGlyph"/>. <see cref="Top"/> and <see cref="Baseline"/> are pixels from the layout's top
/// (y down); <see cref="X"/> is the alignment offset; <see cref="Start"/>/<see cref="Length"/> the UTF-16 range.
/// </summary>
public readonly record struct TextLine(
    int Start,
    int Length,
    int FirstGlyph,
    int GlyphCount,
    float X,
    float Top,
    float Baseline,
    float Width,
    float Height,
    bool RightToLeft);
