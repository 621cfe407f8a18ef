using System.Collections;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;

namespace Zarnell.Desktop.Demo;

/// <summary>A step-by-step routine through the waits an engine routine offers; <see cref="stage"/> shows how far it got.</summary>
public sealed class DemoStages : Script
{
    public const int StageCount = 4;

    public DemoFall? fall;
    public int stage;
    public long finishedFrame;

    protected override void OnStart() => StartRoutine(Stages());

    private IEnumerator Stages()
    {
        stage = 1;
        yield return Wait.Seconds(0.5f);
        stage = 2;
        yield return Wait.Until(() => fall == null || fall.landed);
        stage = 3;
        yield return Wait.NextFrame;
        yield return Wait.RealSeconds(0.25f);
        stage = StageCount;
        finishedFrame = Clock.FrameCount;
    }
}
