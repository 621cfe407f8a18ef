using System.Globalization;
using Zarnell.Engine;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.App;

/// <summary>
/// The state a game run ends in: the scene, seed and clock, the device's answers, every plain field of
/// <see cref="Modules"/> under its code name, and the calls that reached subsystems not built yet.
/// The device clock is written only when the run fixed it; the system clock would make runs differ.
/// </summary>
public sealed class GameStateSnapshot : IStateSnapshot
{
    public const string LocalNowFormat = "yyyy-MM-ddTHH:mm:ss";

    private readonly World world;
    private readonly int seed;
    private readonly IDevice device;
    private readonly bool deviceClockFixed;

    public GameStateSnapshot(World world, int seed, IDevice device, bool deviceClockFixed)
    {
        this.world = world;
        this.seed = seed;
        this.device = device;
        this.deviceClockFixed = deviceClockFixed;
    }

    public void Write(StateJsonWriter json)
    {
        ArgumentNullException.ThrowIfNull(json);
        json.Text("scene", world.Scenes.ActiveScene);
        json.Number("seed", (long)seed);
        json.Number("frames", world.Clock.FrameCount);
        json.Number("fixedSteps", world.Clock.FixedStepCount);
        json.Number("time", world.Clock.TimePrecise);

        json.BeginObject("device");
        json.Text("uniqueId", device.UniqueId);
        json.Text("systemLanguage", device.SystemLanguage);
        if (deviceClockFixed)
        {
            json.Text("localNow", device.LocalNow.ToString(LocalNowFormat, CultureInfo.InvariantCulture));
        }

        json.EndObject();

        StateDump.Write(typeof(Modules), json, "modules");

        UnreachedCalls.Trace.Write(json, "unreachedCalls");
        json.Number("pendingDeferredCalls", world.Deferred.PendingCount);
        WriteRunner(json);
        WriteRaceResult(json);
    }

    /// <summary>
    /// The race's result stage (in the main scene): whether it shows, which side it is painted for, the character
    /// standing on it and whether the result dialog is open.
    /// </summary>
    private static void WriteRaceResult(StateJsonWriter json)
    {
        if (Modules.parentResultOnline is not { IsDestroyed: false } stage)
        {
            return;
        }

        var panel = Modules.panelViewEnemy?.Get<RunEffectViewEnemy>();
        json.BeginObject("raceResult");
        json.Flag("stageShown", stage.ActiveInHierarchy);
        json.Text("result", panel is not { statusRun: true } ? "none" : panel.mesWin ? "win" : "lose");
        json.Text("stageColor", stage.Get<ColorBGWinLose>()?.matBackground is { } background ? Hex(background.Color) : null);
        json.Text("model", panel?.modelResultOnline is { IsDestroyed: false } model ? model.Name : null);
        json.Flag("dialogShown", Modules.resultOnlineBox is { IsDestroyed: false } dialog && dialog.ActiveInHierarchy);
        json.EndObject();
    }

    private static string Hex(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}");
    }

    /// <summary>The runner of the run (when there is one) and the calls it made to the screens around it.</summary>
    private static void WriteRunner(StateJsonWriter json)
    {
        if (Modules.mainCharacter is { IsDestroyed: false } runner && runner.Get<HeroController>() is { } hero)
        {
            json.BeginObject("runner");
            json.Vector("position", runner.Transform.Position);
            json.Number("lane", (long)hero.numberLaneNew);
            json.Text("statusHero", hero.statusHero.ToString());
            json.Text("typeAniRun", hero.typeAniRun.ToString());
            json.EndObject();
        }

        RunnerOutsideCalls.Trace.Write(json, "runnerCalls");
    }
}
