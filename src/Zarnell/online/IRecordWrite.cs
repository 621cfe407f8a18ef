namespace Zarnell.Online;

/// <summary>A write of the player's record, which knows the race results it carried.</summary>
public interface IRecordWrite : IScoreRequest
{
    /// <summary>The race results in the form that was sent.</summary>
    RaceIncrements Sent { get; }

    /// <summary>
    /// True once, for the first caller after the write answered "Done": that caller takes <see cref="Sent"/> off
    /// the counters. Owners that share one write therefore subtract its results once.
    /// </summary>
    bool TryAcknowledge();
}
