/*
 * Answers record reads at once with texts the test supplies and logs the table key of each read.
 * The other requests all get the shared failed request.
 */
using Zarnell.Online;

namespace Zarnell.Tests.Progress;

/// <summary>A score service whose mission and challenge answers are given texts (which may be hostile); it counts the reads.</summary>
internal sealed class FixedRecordSource(string mission, string challenge) : ILeaderboardSource
{
    public string Mission { get; set; } = mission;

    public string Challenge { get; set; } = challenge;

    public List<string> Reads { get; } = [];

    public bool IsSocialLoggedIn => false;

    public IRecordWrite PostRecord() => FailedScoreRequest.Instance;

    public IScoreRequest ReadTable(ScoreTable table) => FailedScoreRequest.Instance;

    public IPictureRequest DownloadPicture(string address) => FailedScoreRequest.Instance;

    public IScoreRequest ReadRecord(string link, string tableKey)
    {
        Reads.Add(tableKey);
        // Any key but the missions key gets the challenge text. The text is fixed at this point,
        // so changing the property later affects new reads only.
        return new Answer(tableKey == ScoreServiceClient.MissionsTableKey ? Mission : Challenge);
    }

    private sealed class Answer(string body) : IScoreRequest
    {
        public bool IsDone => true;

        public bool Succeeded => true;

        public string Body => body;
    }
}
