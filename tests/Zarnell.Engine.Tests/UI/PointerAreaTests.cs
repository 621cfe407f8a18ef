/*
 * Checks the press, hold and release events of a pointer area, its place behind a button, its
 * allocation cost and changes to the listeners while an event runs. The tests drive the pointer
 * through the test world, whose Press, Move and Release run a frame of their own, as the hold
 * counts show, and record what the listeners hear.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class PointerAreaTests
{
    [Fact]
    public void PressHoldEveryFrameAndReleaseReportThePointer()
    {
        var ui = new UiTestWorld();
        var area = ui.World.Create("InputArea", ui.Root).Add<PointerArea>();
        var recorder = ui.World.Create("MainCamera").Add<UiRecorder>();
        area.OnPress.AddBinding(recorder, nameof(UiRecorder.Pressed));
        area.OnHold.AddBinding(recorder, nameof(UiRecorder.Held));
        area.OnRelease.AddBinding(recorder, nameof(UiRecorder.Released));

        ui.Press(10f, 20f);
        ui.Frame();
        ui.Move(70f, 90f);
        ui.Release();
        ui.Frame(2);

        // The press frame reports both press and hold, then Frame and Move add a hold each. The
        // release frame reports a release without a hold, and the two idle frames after it add
        // nothing.
        Assert.Equal(["press", "hold", "hold", "hold", "release"], recorder.Heard);
        Assert.Equal([new(10f, 20f), new(10f, 20f), new(10f, 20f), new(70f, 90f), new(70f, 90f)], recorder.Positions);
        Assert.False(area.IsHeld);
    }

    [Fact]
    public void ButtonOnTopTakesThePressInsteadOfTheArea()
    {
        var ui = new UiTestWorld();
        var area = ui.World.Create("InputArea", ui.Root).Add<PointerArea>();
        var presses = 0;
        area.OnPress.AddListener(_ => presses++);
        var button = ui.Button("Pause", null, Vector2.Zero, new Vector2(50f, 50f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The first tap hits the centred button, which was created after the area; the second
        // misses it and reaches the area.
        ui.Tap(240f, 400f);
        ui.Tap(20f, 20f);

        Assert.Equal(1, clicks);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void HoldingThePointerCostsAFrameNoAllocationBeyondAnIdleOne()
    {
        var ui = new UiTestWorld();
        var area = ui.World.Create("InputArea", ui.Root).Add<PointerArea>();
        var held = 0;
        area.OnHold.AddListener(_ => held++);
        // Warm-up frames keep first-use allocations out of the measurement, here and again after
        // the press.
        ui.Frame(3);
        var idle = AllocatedOver(() => ui.Frame(30));
        ui.Press(10f, 20f);
        ui.Frame(3);

        var holding = AllocatedOver(() => ui.Frame(30));

        Assert.Equal(idle, holding);
        Assert.Equal(34, held); // the press frame holds too
    }

    [Fact]
    public void AListenerRemovedDuringTheEventStillLetsTheOthersHearItOnce()
    {
        var ui = new UiTestWorld();
        var area = ui.World.Create("InputArea", ui.Root).Add<PointerArea>();
        var heard = new List<string>();
        Action<Vector2> second = _ => heard.Add("second");
        area.OnPress.AddListener(_ =>
        {
            heard.Add("first");
            area.OnPress.RemoveListener(second);
            area.OnPress.AddListener(_ => heard.Add("added"));
        });
        area.OnPress.AddListener(second);

        ui.Tap(10f, 20f);
        ui.Tap(10f, 20f);

        // The first tap still reaches "second" but not the listener just added. On the second tap
        // "second" is gone, and removing it again does no harm; "added" is heard once, from the
        // first tap's subscription.
        Assert.Equal(["first", "second", "first", "added"], heard);
    }

    /// <summary>
    /// Counts this thread's allocations alone, so the frames must do their work on the calling
    /// thread to be seen.
    /// </summary>
    private static long AllocatedOver(Action frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
