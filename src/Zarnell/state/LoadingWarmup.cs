using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.State;

/// <summary>
/// Runs the engine's hot paths on a private world while the loading screen waits for its chain
/// (<see cref="HotPathWarmup"/>), a slice each frame from the second frame on, so the first frame is not held up
/// and no frame of the loading screen grows much. The private world goes when the warm-up is done.
/// </summary>
public sealed class LoadingWarmup : Script
{
    /// <summary>Private frames per loading frame: 900 of them fit in the chain's first second at 60 frames a second.</summary>
    public const int FramesPerSlice = 15;

    public int frames = HotPathWarmup.DefaultFrames;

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

        warmup ??= new HotPathWarmup(frames);
        var before = warmup.FramesLeft;
        var done = warmup.Step(FramesPerSlice);
        FramesRun += before - warmup.FramesLeft;
        if (done)
        {
            warmup = null;
            Enabled = false;
        }
    }
}
