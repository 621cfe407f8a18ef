using Raylib_cs;
using Zarnell.Engine.Raylib.Rendering;
using Zarnell.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Window;

/// <summary>
/// The desktop window: opens it, feeds the world its input and frame time, draws it, and on request saves the
/// last frame. Escape is the game's back key, so it does not close the window.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly WindowOptions options;
    private readonly SceneRenderer renderer;
    private readonly RaylibInput input = new();

    public RaylibWindow(WindowOptions options)
    {
        this.options = options;
        NativeHeap.KeepFreedMemory();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(options.Width, options.Height, options.Title);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(options.TargetFps);
        renderer = new SceneRenderer();
    }

    /// <summary>Drawn after the 3D scene each frame, in window pixels (the UI).</summary>
    public List<Action<int, int>> Overlays { get; } = [];

    public long FramesRun { get; private set; }

    public int LastDrawCalls => renderer.DrawCalls;

    /// <summary>Runs frames until the window closes or the frame budget is spent.</summary>
    public void Run(World world)
    {
        world.Input.Source = input;
        while (!RL.WindowShouldClose() && (options.Frames == null || FramesRun < options.Frames))
        {
            var last = options.Frames != null && FramesRun == options.Frames - 1;
            world.RunFrame(options.FixedFrameTime ? 1f / 60f : RL.GetFrameTime(), () => Draw(world, last));
            FramesRun++;
            if (RL.IsKeyPressed(KeyboardKey.F11))
            {
                RL.ToggleFullscreen();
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
        renderer.Dispose();
        RL.CloseWindow();
    }

    private void Draw(World world, bool last)
    {
        renderer.RenderOffscreen(world);
        RL.BeginDrawing();
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        renderer.RenderScreen(world, width, height);
        foreach (var overlay in Overlays)
        {
            overlay(width, height);
        }

        if (last && options.ScreenshotPath != null)
        {
            // Read before the buffers swap, so the file holds exactly this frame.
            Rlgl.DrawRenderBatchActive();
            File.WriteAllBytes(options.ScreenshotPath, PictureCodec.EncodePng(CaptureScreen()));
        }

        RL.EndDrawing();
    }
}
