using Zarnell.Online;

namespace Zarnell.Tests.Screens.Results;

/// <summary>A leaderboard source that answers at once: the write with "Done", each table with its given body, no pictures.</summary>
internal sealed class AnsweringLeaderboardSource(Dictionary<ScoreTable, string> tables) : ILeaderboardSource
{
    public bool IsSocialLoggedIn => false;

    public IRecordWrite PostRecord() => new Answer("Done");

    public IScoreRequest ReadTable(ScoreTable table) => new Answer(tables[table]);

    public IPictureRequest DownloadPicture(string address) => FailedScoreRequest.Instance;

    private sealed class Answer(string body) : IRecordWrite
    {
        public bool IsDone => true;

        public bool Succeeded => true;

        public string Body => body;

        public RaceIncrements Sent => RaceIncrements.None;

        public bool TryAcknowledge() => true;
    }
}
