namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// The text of a paragraph before and after the line being laid out, read only to resolve the line's bidi levels:
/// a line wrapped out of a paragraph is not a paragraph of its own, so an isolate or embedding opened on an
/// earlier line, and the paragraph's direction, carry over to it. Null when the line is the whole paragraph.
/// </summary>
public readonly record struct BidiContext(string? Before, string? After)
{
    public bool IsEmpty => string.IsNullOrEmpty(Before) && string.IsNullOrEmpty(After);
}
