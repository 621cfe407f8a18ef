namespace Zarnell.Online;

/// <summary>
/// The source used while the game has no online layer: nobody is logged in and every request fails at once, the
/// way an unreachable service does, so the screens show their loading and login panels and nothing invented.
/// </summary>
public sealed class UnavailableLeaderboardSource : ILeaderboardSource
{
    public bool IsSocialLoggedIn => false;

    public IScoreRequest PostRecord() => FailedScoreRequest.Instance;

    public IScoreRequest ReadTable(ScoreTable table) => FailedScoreRequest.Instance;
}
