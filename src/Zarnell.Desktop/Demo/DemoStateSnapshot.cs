/*
 * Writes the world's state as one JSON report: run counters first, then the device, the object
 * tree, the demo scripts and finally the work still pending. WriteTree flattens the hierarchy into
 * a list of paths, and WriteScript finds a script by its object's name and type. Entries are
 * written in a fixed order, and each opened object or list has to be closed before the next entry
 * begins.
 */
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.Desktop.Demo;

/// <summary>
/// The demo's final state: clock, device, every object's placement, and the fields of the demo scripts.
/// The device clock is written only when <c>--now</c> fixed it; the system clock would make runs differ.
/// </summary>
public sealed class DemoStateSnapshot : IStateSnapshot
{
    private readonly HostContext context;

    public DemoStateSnapshot(HostContext context)
    {
        this.context = context;
    }

    public void Write(StateJsonWriter json)
    {
        var world = context.World;
        json.Text("scene", world.Scenes.ActiveScene);
        json.Number("seed", (long)context.Seed);
        json.Number("frames", world.Clock.FrameCount);
        json.Number("fixedSteps", world.Clock.FixedStepCount);
        json.Number("time", world.Clock.TimePrecise);
        json.Number("realTime", world.Clock.RealTimePrecise);

        json.BeginObject("device");
        json.Text("uniqueId", context.Services.Device.UniqueId);
        json.Text("systemLanguage", context.Services.Device.SystemLanguage);
        // Without a fixed clock the key is left out altogether, not written as null.
        if (context.Options.Now != null)
        {
            json.Text("localNow", context.Services.Device.LocalNow.ToString(HostOptionsParser.NowFormat, System.Globalization.CultureInfo.InvariantCulture));
        }

        json.EndObject();

        json.BeginList("objects");
        foreach (var root in world.Objects.Roots)
        {
            WriteTree(json, root.Transform, "");
        }

        json.EndList();

        WriteScript<DemoFall>(json, world, "Ball", "fall");
        WriteScript<DemoSpinner>(json, world, "Spinner", "spinner");
        WriteScript<DemoTicker>(json, world, "Director", "ticker");
        WriteScript<DemoStages>(json, world, "Director", "stages");
        // The entry is left open so that the two pointer positions can be added to it as plain
        // numbers. The closing call sits inside the null check because a missing script has
        // already been written as a complete null entry.
        var probe = WriteScript<DemoInputProbe>(json, world, "Director", "input", close: false);
        if (probe != null)
        {
            json.Number("lastDownX", probe.lastDown.X);
            json.Number("lastDownY", probe.lastDown.Y);
            json.Number("lastUpX", probe.lastUp.X);
            json.Number("lastUpY", probe.lastUp.Y);
            json.EndObject();
        }

        json.Number("pendingDeferredCalls", world.Deferred.PendingCount);
        json.Number("runningRoutines", world.Routines.RunningCount);
    }

    /// <summary>
    /// Writes a parent before its children and closes its object first, so the output is a flat
    /// list, not nested JSON. The hierarchy survives only in the path: the ball's child appears as
    /// "Ball/Shape". Inactive objects among those visited are listed too, with their flag false.
    /// </summary>
    private static void WriteTree(StateJsonWriter json, Transform t, string parentPath)
    {
        var path = parentPath.Length == 0 ? t.Name : parentPath + "/" + t.Name;
        json.BeginObject();
        json.Text("path", path);
        json.Flag("active", t.GameObject.ActiveInHierarchy);
        json.Vector("position", t.Position);
        json.Vector("eulerAngles", t.EulerAngles);
        json.EndObject();
        foreach (var child in t.Children)
        {
            WriteTree(json, child, path);
        }
    }

    /// <summary>
    /// Writes null under the entry when the object or its script is not found, so the key is
    /// present either way. With close false and a script returned, the caller must end the object.
    /// </summary>
    private static T? WriteScript<T>(StateJsonWriter json, World world, string objectName, string entry, bool close = true)
        where T : Script
    {
        var script = world.FindActive(objectName)?.Get<T>();
        if (script == null)
        {
            json.Text(entry, null);
            return null;
        }

        json.BeginObject(entry);
        json.Fields(script, typeof(T));
        if (close)
        {
            json.EndObject();
        }

        return script;
    }
}
