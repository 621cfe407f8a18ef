using Zarnell.Engine;
using Zarnell.Engine.Input;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// Runs content without a window or sound: every frame is exactly 1/60 s, input comes from <c>--input</c>, and the
/// run stops after <c>--frames</c>. Everything the options name is checked before the first frame, so a bad
/// option or input file stops the run with nothing written.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The screen a headless run pretends to have (the default window size).</summary>
    public static readonly HostWindowSize Screen = HostWindowSize.Default;

    private readonly HostOptions options;
    private readonly IHostContent content;
    private readonly TextWriter log;

    public HeadlessHost(HostOptions options, IHostContent content, TextWriter log)
    {
        this.options = options;
        this.content = content;
        this.log = log;
    }

    /// <summary>Make script failures end the run (tests) instead of being logged.</summary>
    public bool ThrowScriptErrors { get; init; }

    /// <summary>The world of the last run, for inspection after <see cref="Run"/>.</summary>
    public World? World { get; private set; }

    /// <summary>Runs the frames and writes <c>--state-out</c>; throws <see cref="HostOptionException"/> before the first frame on bad options.</summary>
    public int Run()
    {
        CheckWindowOptions();
        var script = ReadInput();
        var stateOut = CheckStateOut();

        var world = new World { ThrowScriptErrors = ThrowScriptErrors, Log = log.WriteLine };
        world.Input.SetScreenSize(Screen.Width, Screen.Height);
        World = world;

        var seed = options.Seed ?? DrawSeed();
        var device = new DesktopDevice(options.DeviceId, options.Language, options.Now, () => world.Clock.RealTimePrecise);
        var context = new HostContext(world, options, device, seed, new Random(seed), options.DataDir ?? HostPaths.DefaultDataDir());
        content.Register(context);

        var scene = options.Scene ?? content.DefaultScene;
        if (!world.Scenes.Has(scene))
        {
            throw new HostOptionException($"--scene: no scene named '{scene}' (known: {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))})");
        }

        if (script != null)
        {
            world.Input.Source = new ScriptedInput(script, world.Clock);
        }

        world.Scenes.LoadNow(scene);
        world.RunFrames(options.Frames ?? HostOptions.DefaultHeadlessFrames, FrameSeconds);

        if (stateOut != null)
        {
            WriteState(stateOut, content.CreateSnapshot(context));
        }

        return ExitCodes.Ok;
    }

    private void CheckWindowOptions()
    {
        var why = options.Headless ? "it cannot be used with --headless" : "and this build has no window yet";
        if (options.Screenshot != null)
        {
            throw new HostOptionException($"--screenshot needs a window, {why}");
        }

        if (options.Size != null)
        {
            throw new HostOptionException($"--size needs a window, {why}");
        }
    }

    private IReadOnlyList<ScriptedEvent>? ReadInput()
    {
        if (options.InputFile is not { } file)
        {
            return null;
        }

        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new HostOptionException($"--input: cannot read '{file}': {ex.Message}", ex);
        }

        try
        {
            return ScriptedInputParser.Parse(text);
        }
        catch (ScriptedInputException ex)
        {
            throw new HostOptionException($"--input {file}: {ex.Message}", ex);
        }
    }

    private string? CheckStateOut()
    {
        if (options.StateOut is not { } file)
        {
            return null;
        }

        var full = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(full);
        if (folder != null && !Directory.Exists(folder))
        {
            throw new HostOptionException($"--state-out: folder '{folder}' does not exist");
        }

        if (Directory.Exists(full))
        {
            throw new HostOptionException($"--state-out: '{file}' is a folder");
        }

        return full;
    }

    private int DrawSeed()
    {
        var seed = Random.Shared.Next();
        log.WriteLine($"zarnell: seed {seed} (give --seed {seed} to replay this run)");
        return seed;
    }

    /// <summary>Writes beside the target and renames, so a reader never sees half a file.</summary>
    private static void WriteState(string path, IStateSnapshot snapshot)
    {
        var temp = path + ".tmp";
        using (var stream = File.Create(temp))
        {
            using (var json = new StateJsonWriter(stream))
            {
                json.BeginObject();
                snapshot.Write(json);
                json.EndObject();
            }

            stream.WriteByte((byte)'\n');
        }

        File.Move(temp, path, overwrite: true);
    }
}
