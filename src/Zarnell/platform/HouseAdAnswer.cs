namespace Zarnell.Platform;

/// <summary>How the game's own advertising answers: every load fills, none does, or the player leaves every video early.</summary>
public enum HouseAdAnswer
{
    Fill,
    NoFill,
    Abandon,
}
