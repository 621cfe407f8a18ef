namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Where a cached glyph lies in the atlas (page and pixel rectangle) and how it sits on the pen:
/// <see cref="OffsetX"/>/<see cref="OffsetY"/> and the size are raster pixels at <see cref="EmSize"/>.
/// </summary>
public readonly record struct AtlasGlyph(int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, float EmSize);
