using Raylib_cs;
using Zarnell.Engine.Raylib.Rendering;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Raylib.UI;
using Zarnell.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Window;

/// <summary>
/// The desktop window: opens it, feeds the world its input, typed text and frame time, draws its scene and UI,
/// and on request saves the last frame. Escape is the game's back key, so it does not close the window.
/// While it runs a world, that world's labels measure with the window's fonts.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private const int OpenAttempts = 4;
    private static readonly TimeSpan OpenRetryPause = TimeSpan.FromMilliseconds(500);

    private readonly WindowOptions options;
    private readonly SceneRenderer renderer;
    private readonly RaylibInput input = new();
    private readonly FontLibrary fonts;
    private readonly UiRenderer ui;
    private readonly UiTextEntry textEntry = new();
    private readonly SceneScale sceneScale = new();
    private readonly FullScreenToggle fullScreen = new();
    private readonly bool softwareRenderer;
    private Action? drawFrame;
    private World? drawnWorld;
    private bool drawnLast;

    public RaylibWindow(WindowOptions options)
    {
        this.options = options;
        NativeHeap.KeepFreedMemory();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Left to choose, the window opens without sample buffers and adds them only on a graphics card: they
        // would halve a software renderer's frame rate, and with a software renderer a closed window's sample
        // buffers stay in the process's heap (about 65 MB at 1080 × 1920).
        Open(options, options.Antialiasing ?? false);
        softwareRenderer = GlRenderer.IsSoftware(GlRenderer.Name());
        Antialiased = options.Antialiasing ?? !softwareRenderer;
        if (options.Antialiasing == null && Antialiased)
        {
            RL.CloseWindow();
            Open(options, antialiasing: true);
        }
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(options.TargetFps);
        renderer = new SceneRenderer();
        fonts = FontLibrary.LoadBundled();
        ui = new UiRenderer(fonts);
        _ = TextWarmup.Start();
    }

    /// <summary>Whether the window draws with four-sample anti-aliasing.</summary>
    public bool Antialiased { get; }

    /// <summary>The share of the window's resolution the 3D scene is drawn at, for a window of this size.</summary>
    public float SceneResolutionFor(int width, int height) =>
        options.SceneResolution ?? (softwareRenderer ? SceneScale.For(width, height) : 1f);

    /// <summary>Draws the UI; its measurer and counters.</summary>
    public UiRenderer Ui => ui;

    /// <summary>Drawn after the 3D scene and the UI each frame, in window pixels.</summary>
    public List<Action<int, int>> Overlays { get; } = [];

    public long FramesRun { get; private set; }

    /// <summary>Whether the requested last-frame picture was written (false when the run ended before its last frame).</summary>
    public bool ScreenshotSaved { get; private set; }

    public int LastDrawCalls => renderer.DrawCalls;

    /// <summary>Renderers the last frame left out because the bent view could not see them.</summary>
    public int LastCulled => renderer.Culled;

    /// <summary>When set before <see cref="Run"/>, the last frame's work is written into it (for a raw redraw).</summary>
    internal FrameRecording? LastFrameRecording { get; set; }

    /// <summary>Leave out of each frame what the camera cannot see (on; off draws everything, to compare).</summary>
    public bool Culling
    {
        get => renderer.Culling;
        set => renderer.Culling = value;
    }

    private static void Open(WindowOptions options, bool antialiasing)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // The native window library crashes the process instead of failing when there is no display.
            throw new WindowOpenException("no display to open the window on (DISPLAY is not set); use --headless, or run under xvfb-run");
        }

        RL.SetConfigFlags(antialiasing ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        // A busy display server now and then refuses a new window (the native library has already cleaned up
        // after itself then), so it is asked a few times before the run fails; without the check the run would draw
        // nothing, save no picture and still end as if it had worked.
        for (var attempt = 1; ; attempt++)
        {
            RL.InitWindow(options.Width, options.Height, options.Title);
            if (RL.IsWindowReady())
            {
                return;
            }

            if (attempt == OpenAttempts)
            {
                throw new WindowOpenException($"the window could not be opened ({options.Width} x {options.Height}); is a display available?");
            }

            Thread.Sleep(OpenRetryPause);
        }
    }

    /// <summary>Runs frames until the window closes or the frame budget is spent.</summary>
    public void Run(World world)
    {
        world.Input.Source = options.InputOverride ?? input;
        var headlessMeasurer = world.Ui.TextMeasurer;
        ui.Install(world);
        try
        {
            while (!RL.WindowShouldClose() && !world.QuitRequested && (options.Frames == null || FramesRun < options.Frames))
            {
                var last = options.Frames != null && FramesRun == options.Frames - 1;
                if (options.InputOverride == null)
                {
                    textEntry.Update(world.Ui);
                }

                (drawnWorld, drawnLast) = (world, last);
                world.RunFrame(options.FixedFrameTime ? 1f / 60f : RL.GetFrameTime(), drawFrame ??= DrawFrame);
                FramesRun++;
                if (RL.IsKeyPressed(KeyboardKey.F11))
                {
                    fullScreen.Toggle();
                }
            }

            if (options.ScreenshotPath != null && !ScreenshotSaved)
            {
                // The run ended before a counted last frame (the window closed or the game quit): the picture
                // is of the state it ended in.
                Draw(world, last: true);
            }
        }
        finally
        {
            // The window's fonts go with it: leave the world measuring as it did before.
            if (world.Ui.TextMeasurer == ui.Measurer)
            {
                world.Ui.TextMeasurer = headlessMeasurer;
            }
        }
    }

    /// <summary>The window's current contents, bottom row first.</summary>
    public static unsafe Picture CaptureScreen()
    {
        var image = RL.LoadImageFromScreen();
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rows = new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Picture(image.Width, image.Height, PictureCodec.FlipRows(rows, image.Width, image.Height));
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        sceneScale.Dispose();
        renderer.Dispose();
        ui.Dispose();
        fonts.Dispose();
        RL.CloseWindow();
    }

    // The frame's draw call, made once: a lambda over the loop's locals would be a new closure every frame.
    private void DrawFrame() => Draw(drawnWorld!, drawnLast);

    private void Draw(World world, bool last)
    {
        renderer.RenderOffscreen(world);
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        var scale = SceneResolutionFor(width, height);
        var recording = last ? LastFrameRecording : null;
        if (recording != null)
        {
            recording.WindowSize = (width, height);
            recording.SceneSize = (width, height);
            renderer.Recording = recording;
            ui.Recording = recording;
        }

        if (scale < 1f)
        {
            var (w, h) = sceneScale.Begin(width, height, scale);
            if (recording != null)
            {
                recording.SceneSize = (w, h);
            }

            renderer.RenderScreen(world, w, h);
            sceneScale.End();
        }

        RL.BeginDrawing();
        if (scale < 1f)
        {
            sceneScale.Present(width, height);
        }
        else
        {
            renderer.RenderScreen(world, width, height);
        }

        ui.Draw(world, width, height);
        renderer.Recording = null;
        ui.Recording = null;
        foreach (var overlay in Overlays)
        {
            overlay(width, height);
        }

        if (last && options.ScreenshotPath != null)
        {
            // Read before the buffers swap, so the file holds exactly this frame.
            Rlgl.DrawRenderBatchActive();
            File.WriteAllBytes(options.ScreenshotPath, PictureCodec.EncodePng(CaptureScreen()));
            ScreenshotSaved = true;
        }

        RL.EndDrawing();
    }
}
