namespace Zarnell.Engine.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie sector swept about the centre, as for count-down rings.</summary>
    Radial360,
}
