using System.Numerics;

namespace Zarnell.Engine.UI;

/// <summary>Four corners of a UI rectangle in screen pixels (bottom-left origin, y up).</summary>
public readonly record struct UiQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight);
