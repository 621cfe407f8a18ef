using Zarnell.Engine.Input;

namespace Zarnell.Engine.Raylib.Window;

/// <summary>How the desktop window opens and when it stops.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Zarnell";

    /// <summary>Stop after this many frames (null: until the window is closed).</summary>
    public long? Frames { get; init; }

    /// <summary>Save the last frame here as PNG at exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Input to use instead of the player's (scripted runs in a window).</summary>
    public IInputSource? InputOverride { get; init; }

    /// <summary>Advance the clock by exactly 1/60 s per frame instead of the measured time (repeatable window runs).</summary>
    public bool FixedFrameTime { get; init; }

    /// <summary>Frames per second the window waits for; 0 draws as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Four-sample anti-aliasing: on, off, or null for on with a graphics card and off on a software renderer,
    /// where it costs about half the frame rate and, at 1080 × 1920, some 100 MB of sample buffers.
    /// </summary>
    public bool? Antialiasing { get; init; } = true;

    /// <summary>
    /// The 3D scene's resolution as a share of the window's: 1 draws it at full size; null draws it at full size
    /// with a graphics card and, on a software renderer, small enough to fill no more than a 540 × 960 window's
    /// pixels (the UI is always drawn at the window's size).
    /// </summary>
    public float? SceneResolution { get; init; } = 1f;
}
