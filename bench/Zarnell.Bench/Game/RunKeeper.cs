using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Bench.Game;

/// <summary>
/// Keeps a benchmark run running: when the runner has crashed and the save-me dialog is up, it grants the keys
/// and pays for the continue as the dialog's button does, so the measured minutes are spent running.
/// </summary>
public sealed class RunKeeper : Script
{
    // The dialog comes 1–3 s after the crash; without one the run is continued after this long.
    private const float LongestWait = 4f;

    private float overFor;

    // Longer than any bonus-road transition lasts; a run that stays in it longer makes no progress.
    private const float LongestTransition = 20f;

    private float transitionFor;

    public int Continues { get; private set; }

    /// <summary>Frames in which the runner was in play (running, jumping, rolling, flying).</summary>
    public int PlayFrames { get; private set; }

    /// <summary>Frames spent in a bonus-road transition beyond <see cref="LongestTransition"/>: a run that hangs.</summary>
    public int StuckFrames { get; private set; }

    protected override void OnFrame()
    {
        var status = Modules.statusGame;
        transitionFor = status == StatusGame.bonusEffect ? transitionFor + Clock.FrameDelta : 0f;
        if (transitionFor > LongestTransition)
        {
            StuckFrames++;
        }
        else if (status is StatusGame.play or StatusGame.flyScene or StatusGame.bonusEffect)
        {
            PlayFrames++;
        }

        if (status != StatusGame.over)
        {
            overFor = 0f;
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
}
