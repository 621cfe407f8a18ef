using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>
/// The runner's calls into the screens and services around it: the main screen (<c>PageMainGame</c>), the save-me
/// dialog (<c>MessageSaveMe</c>), the race room (<c>NetworkMagnager</c>) and the end of a run
/// (<c>Modules.HandleGameOver</c>). Each call goes to its owner when the main scene holds it, and is recorded as
/// "Type.Operation" (a bounded trace for tests and state dumps). Owners absent from the scene are only recorded, here
/// and in <see cref="UnreachedCalls"/>.
/// </summary>
public static class RunnerOutsideCalls
{
    private static GameObject? chaserOfRun;

    /// <summary>The calls made, oldest first (bounded: a long session of runs must not grow it without end).</summary>
    public static CallTrace Trace { get; } = new(256);

    /// <summary>The chaser object of the current run: the main screen's <c>createEnemyLeft</c>, or one set directly (tests).</summary>
    public static GameObject? ChaserOfRun
    {
        get => chaserOfRun is { IsDestroyed: false } set ? set : MainScreen()?.createEnemyLeft;
        set => chaserOfRun = value;
    }

    /// <summary>The recorded calls, oldest first.</summary>
    public static IReadOnlyList<string> Calls => Trace.Calls;

    public static void ButtonStopRecord()
    {
        Record("PageMainGame.ButtonStopRecord");
        MainScreen()?.ButtonStopRecord();
    }

    public static void ShowMissionsChallenge()
    {
        Record("PageMainGame.ShowMissionsChallenge");
        MainScreen()?.ShowMissionsChallenge();
    }

    public static void StartShowMessage()
    {
        Record("MessageSaveMe.StartShowMessage");
        Modules.mesSaveMeBox?.Get<MessageSaveMe>()?.StartShowMessage();
    }

    public static void ResetRoom()
    {
        Record("NetworkMagnager.ResetRoom");
        ScriptCalls.Send(Modules.networkManager, "NetworkMagnager", "ResetRoom");
    }

    public static void CancelRoom()
    {
        Record("NetworkMagnager.CancelRoom");
        ScriptCalls.Send(Modules.networkManager, "NetworkMagnager", "CancelRoom");
    }

    public static void HandleGameOver()
    {
        Record("Modules.HandleGameOver");

        // Only the main scene has the follow-up screens; a runner on its own (tests) just records the end.
        if (Modules.containMainGame is { IsDestroyed: false })
        {
            Modules.HandleGameOver();
        }
    }

    public static int Count(string call) => Trace.Count(call);

    /// <summary>Forgets the trace and the chaser set directly (tests, run reset).</summary>
    public static void Clear()
    {
        Trace.Clear();
        chaserOfRun = null;
    }

    private static PageMainGame? MainScreen() =>
        Modules.containMainGame is { IsDestroyed: false } main
            ? Modules.GetChildGameObject(main, "MainCamera")?.Get<PageMainGame>()
            : null;

    private static void Record(string call) => Trace.Record(call);
}
