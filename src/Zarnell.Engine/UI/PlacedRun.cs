namespace Zarnell.Engine.UI;

/// <summary>A run of one colour on a laid-out line; <see cref="X"/> is its left edge in screen pixels.</summary>
public readonly record struct PlacedRun(string Text, Color Color, float X, float Width);
