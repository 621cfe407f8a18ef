using Zarnell.State;

namespace Zarnell.Online;

/// <summary>The race results a record write carried (wins, losses, breaks since the last acknowledged write).</summary>
public readonly record struct RaceIncrements(int Win, int Lose, int Fail)
{
    public static RaceIncrements None => default;

    /// <summary>What the shared state holds now.</summary>
    public static RaceIncrements FromModules() => new(Modules.winNow, Modules.loseNow, Modules.failNow);

    /// <summary>
    /// Takes the sent results off the counters. Results booked while the write was out stay for the next write, where
    /// setting the counters to 0 would lose them.
    /// </summary>
    public void SubtractFromModules()
    {
        Modules.winNow = Math.Max(0, Modules.winNow - Win);
        Modules.loseNow = Math.Max(0, Modules.loseNow - Lose);
        Modules.failNow = Math.Max(0, Modules.failNow - Fail);
    }
}
