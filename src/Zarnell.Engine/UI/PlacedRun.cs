namespace Zarnell.Engine.UI;

/// <summary>
/// A run of one colour on a laid-out line; <see cref="X"/> is its left edge in screen pixels. Its text is a range of
/// the label's characters, valid until the label is laid out again.
/// </summary>
public readonly record struct PlacedRun(ReadOnlyMemory<char> Text, Color Color, float X, float Width);
