namespace Zarnell.Engine.Animation;

/// <summary>What a clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Stops at the last frame; a clip player then reports that nothing plays.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,
}
