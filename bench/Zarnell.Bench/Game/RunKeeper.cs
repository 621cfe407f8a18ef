using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Bench.Game;

/// <summary>
/// Keeps a benchmark run running: when the runner has crashed and the save-me dialog is up, it grants the keys
/// and pays for the continue as the dialog's button does, so the measured minutes are spent running. It also
/// watches that the run goes on: a track that has not moved for <see cref="LongestStill"/> seconds means play
/// has stopped, whatever <see cref="Modules.statusGame"/> says.
/// </summary>
public sealed class RunKeeper : Script
{
    // The dialog comes 1–3 s after the crash; without one the run is continued after this long.
    private const float LongestWait = 4f;

    /// <summary>Longer than any crash, continue or bonus-road transition keeps the track still.</summary>
    public const float LongestStill = 20f;

    private float overFor;
    private float stillFor;
    private GameObject? firstSegment;
    private float firstSegmentZ;

    /// <summary>The track conveyor of the main scene (set by <see cref="GameRun"/>).</summary>
    public TerrainController? terrain;

    public int Continues { get; private set; }

    /// <summary>Frames in which the runner was in play (running, jumping, rolling, flying).</summary>
    public int PlayFrames { get; private set; }

    /// <summary>Frames after the track had been still for longer than <see cref="LongestStill"/>: a run that stopped playing.</summary>
    public int StuckFrames { get; private set; }

    /// <summary>What the game looked like when play first stopped, or null while it plays.</summary>
    public string? FirstStop { get; private set; }

    protected override void OnFrame()
    {
        var status = Modules.statusGame;
        WatchTrack(status);
        if (status is StatusGame.play or StatusGame.flyScene or StatusGame.bonusEffect)
        {
            PlayFrames++;
        }

        if (status != StatusGame.over)
        {
            overFor = 0f;
            return;
        }

        // A run that has ended (its follow-up screen is up) cannot be continued; paying then would set "play"
        // on a hidden track.
        if (Modules.containMainGame is not { ActiveSelf: true })
        {
            return;
        }

        overFor += Clock.FrameDelta;
        var dialog = Modules.mesSaveMeBox;
        if ((dialog == null || !dialog.ActiveSelf) && overFor < LongestWait)
        {
            return;
        }

        // The price doubles with every continue of a run; keep it small so it never reaches its ceiling.
        if (Modules.timeSaveMe > 8)
        {
            Modules.timeSaveMe = 0;
        }

        Modules.totalKey = Math.Max(Modules.totalKey, Modules.ContinueCost());
        if (Modules.HandleReborn())
        {
            dialog?.SetActive(false);
            Continues++;
        }
    }

    private void WatchTrack(StatusGame status)
    {
        var row = terrain?.listShowTerrain;
        var first = row is { Count: > 0 } && terrain!.GameObject.ActiveInHierarchy ? row[0] : null;
        var z = first?.Transform.LocalPosition.Z ?? 0f;
        if (first != null && (first != firstSegment || z != firstSegmentZ))
        {
            stillFor = 0f;
        }
        else
        {
            stillFor += Clock.FrameDelta;
        }

        firstSegment = first;
        firstSegmentZ = z;
        if (stillFor <= LongestStill)
        {
            return;
        }

        StuckFrames++;
        FirstStop ??= $"at {Clock.Time:0.0} s of game time the track had not moved for {LongestStill:0} s: " +
            $"statusGame {status}, runner at {Modules.mainCharacter?.Transform.Position}, " +
            $"main screen {(Modules.containMainGame is { ActiveSelf: true } ? "shown" : "hidden")}, " +
            $"last runner calls {string.Join(", ", RunnerOutsideCalls.Calls.TakeLast(3))}";
    }
}
