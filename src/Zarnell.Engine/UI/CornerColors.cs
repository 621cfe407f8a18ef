namespace Zarnell.Engine.UI;

/// <summary>Colours at the four corners of a label's text bounds after its vertex effects, for the renderer to blend.</summary>
public readonly record struct CornerColors(Color BottomLeft, Color TopLeft, Color TopRight, Color BottomRight);
