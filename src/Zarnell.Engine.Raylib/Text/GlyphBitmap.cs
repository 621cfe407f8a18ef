namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// A rasterised glyph: 8-bit coverage rows (top row first), and where its top-left corner sits relative to
/// the pen on the baseline, in raster pixels (y down). <see cref="EmSize"/> is the em size it was drawn at.
/// </summary>
public sealed record GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, float EmSize, byte[] Coverage);
