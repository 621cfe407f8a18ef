using Mono.Unix;
using Zarnell.App;
using Zarnell.Engine;
using Zarnell.Engine.Input;
using Zarnell.Engine.Storage;
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Desktop;

/// <summary>
/// What every host does around its frames: check everything the options name before the first frame (so a bad
/// option or input file stops the run with nothing written), build the world and the services the content reaches
/// the outside through, build the content, load the scene, and afterwards write <c>--state-out</c>.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly HostOptions options;
    private readonly IHostContent content;
    private readonly TextWriter log;
    private readonly IReadOnlyList<ScriptedEvent>? script;
    private readonly string? stateOut;
    private readonly HostContext context;
    private readonly RecordingApplication? recordingApplication;
    private readonly IStateSnapshot advertising;
    private readonly IStateSnapshot notifications;
    private readonly DataFolderLock? dataLock;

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

        // The folder is locked before anything in it is read, so a second copy neither loads nor writes.
        string? dataDir = null;
        var deviceId = options.DeviceId;
        if (content.KeepsData)
        {
            dataDir = Path.GetFullPath(options.DataDir ?? HostPaths.DefaultDataDir());
            dataLock = LockDataFolder(dataDir);
            deviceId ??= DeviceIdentity.LoadOrCreate(dataDir, MachineIdentity.StableId, log.WriteLine);
        }

        World = new World { ThrowScriptErrors = throwScriptErrors, Log = log.WriteLine };
        World.Input.SetScreenSize(screen.Width, screen.Height);
        var seed = options.Seed ?? DrawSeed();
        IApplication application = opensPages
            ? new DesktopApplication(World.RequestQuit, log.WriteLine)
            : recordingApplication = new RecordingApplication(World.RequestQuit);
        var device = new DesktopDevice(deviceId, options.Language, options.Now, () => World.Clock.RealTimePrecise);
        var ads = HouseAdvertising.Create(World, options.Ads ?? HouseAdAnswer.Fill);
        advertising = ads;
        INotificationService reminders = dataDir != null
            ? new DesktopNotifications(dataDir, device, startsPrograms: opensPages, log.WriteLine)
            : new RecordingNotifications();
        notifications = (IStateSnapshot)reminders;
        var notices = new StoreNotices(World.Log);
        var services = new GameServices
        {
            Store = dataDir != null ? SaveStoreFiles.Open(dataDir, deviceId!, notices, World.Log) : new MemoryKeyValueStore(),
            Notices = notices,
            Device = device,
            Random = new Random(seed),
            Application = application,
            Advertising = ads,
            Notifications = reminders,
            Preparation = options.Headless ? PlayPreparation.None : PlayPreparation.Window,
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

    /// <summary>Whether everything the run changed in the save store is on disk (checked by <see cref="Finish"/>).</summary>
    public bool ProgressSaved { get; private set; } = true;

    /// <summary>
    /// Saves what is still pending, then writes <c>--state-out</c> beside the target and renames, so a reader never
    /// sees half a file. The state is made in memory first: a failure leaves no partial file behind.
    /// </summary>
    public void Finish()
    {
        if (context.Services.Store is RetryingKeyValueStore store)
        {
            store.Flush();
            ProgressSaved = !store.HasPendingWrites;
        }

        if (stateOut == null)
        {
            return;
        }

        using (var stream = new MemoryStream())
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

                json.BeginObject("advertising");
                advertising.Write(json);
                json.EndObject();
                json.BeginObject("notifications");
                notifications.Write(json);
                json.EndObject();
                json.EndObject();
            }

            stream.WriteByte((byte)'\n');
            WriteBeside(stateOut, stream.ToArray());
        }
    }

    /// <summary>Releases the data folder; the executable holds it until it exits.</summary>
    public void Dispose() => dataLock?.Dispose();

    private static void WriteBeside(string path, byte[] content)
    {
        var temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, content);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>Creates the data folder when missing and locks it for this process.</summary>
    private static DataFolderLock LockDataFolder(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new HostOptionException($"--data-dir: cannot create the data folder '{dataDir}': {ex.Message}", ex);
        }

        return DataFolderLock.Acquire(dataDir);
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

        // Only a regular file is replaced: a device, a pipe or a link (whose target would be cut loose) is refused.
        if (UnixFileSystemInfo.TryGetFileSystemEntry(full, out var entry) && entry is { Exists: true, IsRegularFile: false })
        {
            throw new HostOptionException($"--state-out: '{file}' is not a regular file ({Kind(entry)}); give a new path or a plain file");
        }

        CheckWritable(file, full);
        return full;
    }

    private static string Kind(UnixFileSystemInfo entry) => entry.FileType switch
    {
        FileTypes.SymbolicLink => "a symbolic link",
        FileTypes.CharacterDevice or FileTypes.BlockDevice => "a device",
        FileTypes.Fifo => "a named pipe",
        FileTypes.Socket => "a socket",
        _ => entry.FileType.ToString(),
    };

    // Found before the first frame, not after the whole run.
    private static void CheckWritable(string file, string full)
    {
        var temp = full + ".tmp";
        try
        {
            using (File.Create(temp))
            {
            }

            File.Delete(temp);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new HostOptionException($"--state-out: cannot write '{file}': {ex.Message}", ex);
        }
    }

    private int DrawSeed()
    {
        var seed = Random.Shared.Next();
        log.WriteLine($"zarnell: seed {seed} (give --seed {seed} to replay this run)");
        return seed;
    }
}
