namespace Zarnell.Online;

/// <summary>
/// The source used while the game has no online layer (or runs offline): nobody is logged in and every request fails
/// at once, the way an unreachable service does, so the screens show their loading and login panels and nothing invented.
/// </summary>
public sealed class UnavailableLeaderboardSource : ILeaderboardSource
{
    public bool IsSocialLoggedIn => false;

    public IRecordWrite PostRecord() => FailedScoreRequest.Instance;

    public IScoreRequest ReadTable(ScoreTable table) => FailedScoreRequest.Instance;

    public IPictureRequest DownloadPicture(string address) => FailedScoreRequest.Instance;
}
