using Zarnell.Online;

namespace Zarnell.Tests.Screens.Results;

/// <summary>A leaderboard source that answers at once: the write with "Done", each table with its given body.</summary>
internal sealed class AnsweringLeaderboardSource(Dictionary<ScoreTable, string> tables) : ILeaderboardSource
{
    public bool IsSocialLoggedIn => false;

    public IScoreRequest PostRecord() => new Answer("Done");

    public IScoreRequest ReadTable(ScoreTable table) => new Answer(tables[table]);

    private sealed class Answer(string body) : IScoreRequest
    {
        public bool IsDone => true;

        public bool Succeeded => true;

        public string Body => body;
    }
}
