namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// How to lay out a label. <paramref name="Size"/> is the em size in pixels. Lines wrap at
/// <paramref name="MaxWidth"/> (infinity = only at line breaks); alignment is relative to MaxWidth when it
/// is finite, otherwise to the widest line. <paramref name="LineSpacing"/> multiplies the font's line height.
/// <paramref name="Direction"/> Auto takes each paragraph's direction from its first strong character; a
/// text stored with leading punctuation for a left-to-right base ("...انتظر لحظة") can force LeftToRight.
/// <paramref name="Context"/> is the rest of the paragraph when the text is one line cut from a longer one: its
/// levels are then resolved as in the whole paragraph (an isolate opened on an earlier line still holds).
/// </summary>
public readonly record struct TextLayoutOptions(
    float Size,
    float MaxWidth = float.PositiveInfinity,
    TextAlignment Alignment = TextAlignment.Left,
    float LineSpacing = 1f,
    TextDirection Direction = TextDirection.Auto,
    BidiContext Context = default);
