namespace Zarnell.Online;

/// <summary>
/// What the result screens read from outside the device: whether the player is logged in to the social network,
/// the write of the player's record, the reads of the score tables, the day's mission and challenge, and the row pictures. Requests never block;
/// screens poll them.
/// </summary>
public interface ILeaderboardSource
{
    bool IsSocialLoggedIn { get; }

    /// <summary>Starts the write of the player's record; it succeeded when the body is "Done".</summary>
    IRecordWrite PostRecord();

    /// <summary>Starts the read of one table; rows separated by "\n", "null" or empty when it has none.</summary>
    IScoreRequest ReadTable(ScoreTable table);

    /// <summary>Starts the read of the day's mission or challenge text at <paramref name="link"/>; it fails where there is no service.</summary>
    IScoreRequest ReadRecord(string link, string tableKey) => FailedScoreRequest.Instance;

    /// <summary>Starts the download of a row's picture.</summary>
    IPictureRequest DownloadPicture(string address);
}
