using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.State;

/// <summary>
/// Runs the engine's hot paths on a private world while the loading screen waits for its chain
/// (<see cref="HotPathWarmup"/>), a slice each frame from the second frame on, so the first frame is not held up
/// and no frame of the loading screen grows much. The private world goes when the warm-up is done.
/// When given, <see cref="compactAround"/> runs before the first slice and after the last: what opening the window
/// and building the loading screen left, and then the private world's garbage, are given back before they pile up
/// under the next step of loading.
/// </summary>
public sealed class LoadingWarmup : Script
{
    /// <summary>Private frames per loading frame: 900 of them fit in the chain's first second at 60 frames a second.</summary>
    public const int FramesPerSlice = 15;

    public int frames = HotPathWarmup.DefaultFrames;

    /// <summary>A compacting collection, run before the first slice and after the last; none when null.</summary>
    public Action? compactAround;

    private HotPathWarmup? warmup;
    private bool firstFrameSeen;

    /// <summary>Private frames run so far.</summary>
    public int FramesRun { get; private set; }

    protected override void OnFrame()
    {
        if (!firstFrameSeen)
        {
            firstFrameSeen = true;
            return;
        }

        if (warmup == null)
        {
            compactAround?.Invoke();
            warmup = new HotPathWarmup(frames);
        }

        var before = warmup.FramesLeft;
        var done = warmup.Step(FramesPerSlice);
        FramesRun += before - warmup.FramesLeft;
        if (done)
        {
            warmup = null;
            Enabled = false;
            compactAround?.Invoke();
        }
    }
}
