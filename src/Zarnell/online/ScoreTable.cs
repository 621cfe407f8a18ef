namespace Zarnell.Online;

/// <summary>The score service's tables that the leaderboard screen reads.</summary>
public enum ScoreTable
{
    world,
    country,
    multiplayer,
}
