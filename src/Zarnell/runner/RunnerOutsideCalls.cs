using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>
/// The runner's calls into screens and services that are not in this build yet: the main screen
/// (<c>PageMainGame</c>), the save-me dialog (<c>MessageSaveMe</c>), the race room (<c>NetworkMagnager</c>) and the
/// end of a run (<c>Modules.HandleGameOver</c>). Each records "Type.Operation" and does nothing else, so tests and
/// state dumps can see what the runner asked for. When those classes land, each method here becomes the real call.
/// </summary>
public static class RunnerOutsideCalls
{
    // Bounded: a long session of runs must not grow the trace without end.
    private const int Capacity = 256;
    private static readonly List<string> calls = [];

    /// <summary>Stands in for <c>PageMainGame.createEnemyLeft</c>: the chaser object of the current run, when there is one.</summary>
    public static GameObject? ChaserOfRun { get; set; }

    /// <summary>The recorded calls, oldest first.</summary>
    public static IReadOnlyList<string> Calls => calls;

    public static void ButtonStopRecord() => Record("PageMainGame.ButtonStopRecord");

    public static void ShowMissionsChallenge() => Record("PageMainGame.ShowMissionsChallenge");

    public static void StartShowMessage() => Record("MessageSaveMe.StartShowMessage");

    public static void ResetRoom() => Record("NetworkMagnager.ResetRoom");

    public static void CancelRoom() => Record("NetworkMagnager.CancelRoom");

    public static void HandleGameOver() => Record("Modules.HandleGameOver");

    /// <summary>
    /// Runs an operation of a runner class that another developer is building alongside this one. Until it is
    /// merged it throws <see cref="NotImplementedException"/>; that is recorded as "name (not built)" instead of
    /// aborting the crash or landing that needed it. Once merged the call simply runs.
    /// </summary>
    public static void Unmerged(Action call, string name)
    {
        try
        {
            call();
        }
        catch (NotImplementedException)
        {
            Record(name + " (not built)");
        }
    }

    public static int Count(string call)
    {
        var n = 0;
        foreach (var c in calls)
        {
            if (c == call)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Forgets the trace and the chaser (tests, run reset).</summary>
    public static void Clear()
    {
        calls.Clear();
        ChaserOfRun = null;
    }

    private static void Record(string call)
    {
        if (calls.Count == Capacity)
        {
            calls.RemoveAt(0);
        }

        calls.Add(call);
    }
}
