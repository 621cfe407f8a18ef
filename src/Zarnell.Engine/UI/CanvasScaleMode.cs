namespace Zarnell.Engine.UI;

/// <summary>How a <see cref="Canvas"/> maps its reference size onto the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed blend of the width and height ratios (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>
    /// The smaller ratio: the whole reference always fits, matching the width on screens narrower than the
    /// reference and the height on wider ones; the other side gains room.
    /// </summary>
    Expand,
}
