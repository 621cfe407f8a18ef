namespace Zarnell.Online;

/// <summary>The leaderboard source the result screens use; the online layer replaces the unavailable one when it exists.</summary>
public static class LeaderboardSources
{
    public static ILeaderboardSource Current { get; set; } = new UnavailableLeaderboardSource();
}
