namespace Zarnell.Engine.Raylib.Text;

/// <summary>A glyph of a face rasterised at one of the atlas's em sizes.</summary>
public readonly record struct GlyphKey(int FaceId, uint GlyphId, int EmSize);
