using Zarnell.Engine;
using Zarnell.Engine.Raylib.Audio;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Storage;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// Runs content in the desktop window with the player's mouse, keyboard and gamepad, or with <c>--input</c>
/// when given; stops when the window closes or after <c>--frames</c>, then saves <c>--screenshot</c>.
/// </summary>
public sealed class WindowHost
{
    private readonly HostOptions options;
    private readonly IHostContent content;
    private readonly TextWriter log;

    public WindowHost(HostOptions options, IHostContent content, TextWriter log)
    {
        this.options = options;
        this.content = content;
        this.log = log;
    }

    public int Run()
    {
        if (options.Screenshot is { } shot)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(shot));
            if (folder != null && !Directory.Exists(folder))
            {
                throw new HostOptionException($"--screenshot: folder '{folder}' does not exist");
            }
        }

        var size = options.Size ?? HostWindowSize.Default;
        HostSession opened;
        try
        {
            // A player at the window may be sent to a web page; a scripted run never starts a program.
            opened = new HostSession(options, content, log, throwScriptErrors: false, size, opensPages: options.InputFile == null);
        }
        catch (DataFolderInUseException)
        {
            // Said in the window too, since a player who started the game from a menu sees no terminal.
            ShowFolderInUse(size);
            throw;
        }

        using var session = opened;
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = size.Width,
            Height = size.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot == null ? null : Path.GetFullPath(options.Screenshot),
            InputOverride = session.ScriptedInput,
            TargetFps = options.Fps ?? 60,
            Antialiasing = options.Antialiasing,
            SceneResolution = null,
        });
        // Sound when the machine has a device; otherwise the world keeps its silent one.
        using var audio = RaylibAudio.TryCreate(session.World.Log);
        if (audio != null)
        {
            session.World.Audio.UseDevice(audio);
        }

        session.LoadScene();
        session.RunFrames(() => window.Run(session.World));
        session.Finish();
        if (options.Screenshot != null && !window.ScreenshotSaved)
        {
            log.WriteLine($"zarnell: --screenshot: no picture was saved to {options.Screenshot}");
            return ExitCodes.Failed;
        }

        // The banner in the window has already told the player that progress cannot be saved.
        return session.ProgressSaved ? ExitCodes.Ok : ExitCodes.Failed;
    }

    private void ShowFolderInUse(HostWindowSize size)
    {
        var world = new World { Log = log.WriteLine };
        world.Input.SetScreenSize(size.Width, size.Height);
        if (!content.BuildFolderInUse(world, options.Language ?? SystemLanguages.FromCulture(System.Globalization.CultureInfo.CurrentUICulture)))
        {
            return;
        }

        using var window = new RaylibWindow(new WindowOptions
        {
            Width = size.Width,
            Height = size.Height,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot == null ? null : Path.GetFullPath(options.Screenshot),
            TargetFps = 30,
            Antialiasing = false,
            SceneResolution = null,
        });
        window.Run(world);
    }
}
