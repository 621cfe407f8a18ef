using Zarnell.Pending;

namespace Zarnell.State;

// Operations of the shared record that belong to subsystems not built yet (missions, the video reward). Each records the
// call and changes nothing; the subsystem that owns it replaces this file.
public static partial class Modules
{
    /// <summary>Would rebuild the mission run counters (the missions own them); records the call.</summary>
    public static void ResetMissions() => PendingCalls.Record("Modules.ResetMissions");

    /// <summary>Would rebuild the challenge run counters; records the call.</summary>
    public static void ResetChallenge() => PendingCalls.Record("Modules.ResetChallenge");

    /// <summary>Would pay the video reward named by <see cref="itemBonusViewAds"/> (the mystery box owns it); records the call.</summary>
    public static void RewardKeysSkis() => PendingCalls.Record("Modules.RewardKeysSkis");
}
