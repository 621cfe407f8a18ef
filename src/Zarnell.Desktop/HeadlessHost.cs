using Zarnell.Engine;

namespace Zarnell.Desktop;

/// <summary>
/// Runs content without a window or sound: every frame is exactly 1/60 s, input comes from <c>--input</c>, and the
/// run stops after <c>--frames</c>.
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
        if (options.Screenshot != null)
        {
            throw new HostOptionException("--screenshot needs a window, it cannot be used with --headless");
        }

        if (options.Size != null)
        {
            throw new HostOptionException("--size needs a window, it cannot be used with --headless");
        }

        using var session = new HostSession(options, content, log, ThrowScriptErrors, Screen, opensPages: false);
        World = session.World;
        if (session.ScriptedInput is { } input)
        {
            World.Input.Source = input;
        }

        session.LoadScene();
        session.RunFrames(() => World.RunFrames(options.Frames ?? HostOptions.DefaultHeadlessFrames, FrameSeconds));
        session.Finish();

        // The run has already said once, when the first write failed, that progress cannot be saved.
        return session.ProgressSaved ? ExitCodes.Ok : ExitCodes.Failed;
    }
}
