using Zarnell.Engine;
using Zarnell.Engine.Input;
using Zarnell.Engine.Storage;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// What every host does around its frames: check everything the options name before the first frame (so a bad
/// option or input file stops the run with nothing written), build the world and the services the content reaches
/// the outside through, build the content, load the scene, and afterwards write <c>--state-out</c>.
/// </summary>
public sealed class HostSession
{
    private readonly HostOptions options;
    private readonly IHostContent content;
    private readonly TextWriter log;
    private readonly IReadOnlyList<ScriptedEvent>? script;
    private readonly string? stateOut;
    private readonly HostContext context;
    private readonly RecordingApplication? recordingApplication;

    /// <param name="opensPages">
    /// Whether a player at a window may be sent to web pages; otherwise (headless and scripted runs) the addresses
    /// and quits are recorded for the state file, and a run never starts a program.
    /// </param>
    public HostSession(HostOptions options, IHostContent content, TextWriter log, bool throwScriptErrors, HostWindowSize screen, bool opensPages)
    {
        this.options = options;
        this.content = content;
        this.log = log;
        script = ReadInput();
        stateOut = CheckStateOut();

        World = new World { ThrowScriptErrors = throwScriptErrors, Log = log.WriteLine };
        World.Input.SetScreenSize(screen.Width, screen.Height);
        var seed = options.Seed ?? DrawSeed();
        IApplication application = opensPages
            ? new DesktopApplication(World.RequestQuit, log.WriteLine)
            : recordingApplication = new RecordingApplication(World.RequestQuit);
        var services = new GameServices
        {
            Store = content.KeepsData ? OpenStore(options.DataDir ?? HostPaths.DefaultDataDir()) : new MemoryKeyValueStore(),
            Device = new DesktopDevice(options.DeviceId, options.Language, options.Now, () => World.Clock.RealTimePrecise),
            Random = new Random(seed),
            Application = application,
        };
        context = new HostContext(World, options, seed, services);
        content.Register(context);

        Scene = options.Scene ?? content.DefaultScene;
        if (!World.Scenes.Has(Scene))
        {
            throw new HostOptionException($"--scene: no scene named '{Scene}' (known: {string.Join(", ", World.Scenes.Names.Order(StringComparer.Ordinal))})");
        }
    }

    public World World { get; }

    public string Scene { get; }

    /// <summary>The scripted input of <c>--input</c>, or null when the player's own input is used.</summary>
    public ScriptedInput? ScriptedInput => script == null ? null : new ScriptedInput(script, World.Clock, World.Ui);

    public void LoadScene() => World.Scenes.LoadNow(Scene);

    /// <summary>
    /// Runs the host's frames; an input line that can only fail while the run plays (a tap on a widget that is not
    /// there) stops it as a bad input file does, naming the line, with nothing written.
    /// </summary>
    public void RunFrames(Action frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        try
        {
            frames();
        }
        catch (ScriptedInputException ex)
        {
            throw new HostOptionException($"--input {options.InputFile}: {ex.Message}", ex);
        }
    }

    /// <summary>Writes <c>--state-out</c> beside the target and renames, so a reader never sees half a file.</summary>
    public void Finish()
    {
        if (stateOut == null)
        {
            return;
        }

        var temp = stateOut + ".tmp";
        using (var stream = File.Create(temp))
        {
            using (var json = new StateJsonWriter(stream))
            {
                json.BeginObject();
                content.CreateSnapshot(context).Write(json);
                if (recordingApplication != null)
                {
                    json.BeginObject("application");
                    recordingApplication.Write(json);
                    json.EndObject();
                }

                json.EndObject();
            }

            stream.WriteByte((byte)'\n');
        }

        File.Move(temp, stateOut, overwrite: true);
    }

    /// <summary>The save store in <paramref name="dataDir"/>, which is created when missing.</summary>
    private FileKeyValueStore OpenStore(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        return new FileKeyValueStore(Path.Combine(dataDir, FileKeyValueStore.DefaultFileName), World.Log);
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
}
