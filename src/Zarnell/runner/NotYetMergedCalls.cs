using System.Globalization;
using System.Numerics;

namespace Zarnell.Runner;

/// <summary>
/// Operations of subsystems that are not merged into this branch yet (missions and challenges). Until they are,
/// the runner hands each call to this record instead of carrying it out, so a run goes on and a test can see what
/// was asked. Replace each method's body by the real call when its subsystem arrives.
/// </summary>
public static class NotYetMergedCalls
{
    private static readonly List<string> recorded = [];

    /// <summary>The calls made so far, oldest first, as "Owner.Operation(arguments)".</summary>
    public static IReadOnlyList<string> Recorded => recorded;

    public static void Clear() => recorded.Clear();

    /// <summary><c>Modules.BonusMissionsChallenge</c>: grants a reward and shows it (the position is not used).</summary>
    public static void BonusMissionsChallenge(int indexBonus, string title, int valueBonus, Vector3 position)
    {
        _ = position;
        recorded.Add(string.Create(
            CultureInfo.InvariantCulture,
            $"Modules.BonusMissionsChallenge({indexBonus}, \"{title}\", {valueBonus})"));
    }

    /// <summary><c>Modules.UpdateValueMissions</c>: redraws the in-run mission counter.</summary>
    public static void UpdateValueMissions() => recorded.Add("Modules.UpdateValueMissions()");

    /// <summary><c>Modules.UpdateValueChallenge</c>: redraws the in-run letter strip.</summary>
    public static void UpdateValueChallenge() => recorded.Add("Modules.UpdateValueChallenge()");
}
