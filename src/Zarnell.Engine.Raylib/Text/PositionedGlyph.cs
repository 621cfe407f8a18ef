namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// One glyph of a laid-out text, in display order. <see cref="X"/> and <see cref="Y"/> are the pen position
/// on the baseline in pixels from the layout's top-left corner, y down (already including HarfBuzz offsets).
/// <see cref="GlyphId"/> 0 means the fonts lack the character: it is drawn as a box.
/// </summary>
public readonly record struct PositionedGlyph(int FaceId, uint GlyphId, float X, float Y, float Advance, Color Color, int Cluster);
