namespace Zarnell.Online;

/// <summary>A record write in flight or answered, with the race results its form carried.</summary>
internal sealed class RecordWrite(PendingAnswer<string>? answer, RaceIncrements sent) : IRecordWrite
{
    private bool acknowledged;

    /// <summary>A write that is not sent (the device has no identifier) but counts as stored.</summary>
    public static RecordWrite NotSent() => new(null, RaceIncrements.None);

    public bool IsDone => answer?.IsDone ?? true;

    public bool Succeeded => answer == null || answer.Result != null;

    public string Body => answer == null ? ScoreServiceClient.Done : answer.Result ?? "";

    public RaceIncrements Sent => sent;

    public bool TryAcknowledge()
    {
        if (acknowledged || !IsDone || Body != ScoreServiceClient.Done)
        {
            return false;
        }

        acknowledged = true;
        return true;
    }
}
