using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Runner;

namespace Zarnell.State;

/// <summary>
/// The loading sequence: publishes the two pools, has the track-segment pool built behind the progress bar, and
/// when it is complete closes the transition panel and loads the main scene. A chain of deferred calls by name
/// ("CallRun" after 1.0 s, "CheckProgress" every 0.02 s, "NextScene" 1.2 s after the close); no time-out.
/// </summary>
public sealed class LoadController : Script
{
    public const float RunDelay = 1f;
    public const float ProgressPeriod = 0.02f;
    public const float NextSceneDelay = 1.2f;

    public string nameSceneLoad = "MainGame";
    public GameObject? poolTerrains;
    public GameObject? poolOthers;
    public Image? imgProgress;
    public Color colorStart = Color.White;
    public Color colorEnd = Color.White;
    public GameObject? effectPanel;

    /// <summary>Starts the sequence; the loading screen calls it once when it has been set up.</summary>
    public void CallStart()
    {
        Modules.poolTerrains = poolTerrains;
        Modules.poolOthers = poolOthers;
        Defer(nameof(CallRun), RunDelay);
    }

    public void CallRun()
    {
        Pool().CallStart();
        Defer(nameof(CheckProgress), ProgressPeriod);
    }

    public void CheckProgress()
    {
        var percent = Pool().GetPercent();
        var bar = imgProgress ?? throw Missing(nameof(imgProgress));
        bar.FillAmount = percent;
        bar.Color = Color.Lerp(colorStart, colorEnd, percent);
        if (percent < 1f)
        {
            Defer(nameof(CheckProgress), ProgressPeriod);
            return;
        }

        var panel = effectPanel ?? throw Missing(nameof(effectPanel));
        panel.SetActive(true);
        (panel.Get<RunEffectPanel>() ?? throw Missing(nameof(effectPanel) + "'s " + nameof(RunEffectPanel))).CallClose();
        Defer(nameof(NextScene), NextSceneDelay);
    }

    public void NextScene()
    {
        CancelAllDeferred();
        World.Scenes.Load(nameSceneLoad);
    }

    private CreatePoolTerrains Pool() =>
        poolTerrains?.Get<CreatePoolTerrains>() ?? throw Missing(nameof(poolTerrains) + "'s " + nameof(CreatePoolTerrains));

    private static InvalidOperationException Missing(string what) => new($"{nameof(LoadController)} needs {what}, which the loading screen has not set");
}
