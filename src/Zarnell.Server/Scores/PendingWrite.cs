namespace Zarnell.Server.Scores;

/// <summary>A write waiting for the SQLite write loop; <see cref="Done"/> completes after the commit that holds it.</summary>
internal sealed class PendingWrite(PlayerRecord record, string? requestId, long at)
{
    public PlayerRecord Record { get; } = record;

    public string? RequestId { get; } = requestId;

    public long At { get; } = at;

    public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
