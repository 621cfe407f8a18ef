using System.Numerics;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Colours one corner of a glyph quad (per-vertex colour effects such as gradients). Gets the glyph's own
/// colour (span colour × tint) and the corner's position in the layout, unscaled pixels, y down.
/// </summary>
public delegate Color VertexColorizer(Color glyphColor, Vector2 positionInLayout);
