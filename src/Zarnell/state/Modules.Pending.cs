using System.Globalization;
using System.Numerics;
using Zarnell.Pending;

namespace Zarnell.State;

// Operations of the shared record that belong to subsystems not built yet (missions and challenges). Each records
// the call and changes nothing; the subsystem that owns it replaces this file.
public static partial class Modules
{
    /// <summary>Would rebuild the mission run counters (the missions own them); records the call.</summary>
    public static void ResetMissions() => PendingCalls.Record("Modules.ResetMissions");

    /// <summary>Would rebuild the challenge run counters; records the call.</summary>
    public static void ResetChallenge() => PendingCalls.Record("Modules.ResetChallenge");

    /// <summary>Would redraw the in-run mission counter; records the call.</summary>
    public static void UpdateValueMissions() => PendingCalls.Record("Modules.UpdateValueMissions");

    /// <summary>Would redraw the in-run letter strip; records the call.</summary>
    public static void UpdateValueChallenge() => PendingCalls.Record("Modules.UpdateValueChallenge");

    /// <summary>
    /// Would grant a reward of kind <paramref name="indexBonus"/> and show it; records the call with the kind, title
    /// and amount, which are what its callers decide (the position is not used).
    /// </summary>
    public static void BonusMissionsChallenge(int indexBonus, string title, int valueBonus, Vector3 position)
    {
        _ = position;
        PendingCalls.Record(string.Create(
            CultureInfo.InvariantCulture,
            $"Modules.BonusMissionsChallenge({indexBonus}, \"{title}\", {valueBonus})"));
    }
}
