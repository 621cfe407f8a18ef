/*
 * Exercises StateAnimator, which plays one clip per state and moves between states by triggers, by
 * clip end or by a direct PlayState call. Tests set triggers or states, run frames, then read the
 * current state, its time, the pose and the events received. Dialog builds a four-state machine
 * used by many of them, and Animated builds a single-state one. The first state added is the one
 * an animator starts in. A trigger is only stored when set and takes effect in the next animation
 * update, so a frame must run before a result is checked.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Animation;

public class StateAnimatorTests
{
    private const float Tolerance = 1e-4f;
    private readonly World world = TestWorlds.Create();

    /// <summary>
    /// Without the reset, the stored TriClose is used as soon as Open, which has a transition for
    /// it, is current. Opening and closing still take one frame each, so Open can be seen in
    /// between. With the reset nothing is stored, and Open stays.
    /// </summary>
    [Theory]
    [InlineData(false, "Close")]
    [InlineData(true, "Open")]
    public void TriggerLatchesUntilATransitionConsumesIt(bool resetBeforeOpening, string stateAfterOpening)
    {
        var (_, animator, _) = Dialog();

        // No transition leaves "Idle" on "TriClose", so the trigger waits.
        animator.SetTrigger("TriClose");
        world.RunFrames(3, TestWorlds.Quarter);
        Assert.True(animator.IsInState("Idle"));
        Assert.True(animator.IsTriggerSet("TriClose"));

        if (resetBeforeOpening)
        {
            animator.ResetTrigger("TriClose");
        }

        animator.SetTrigger("TriOpen");
        world.RunFrame(TestWorlds.Quarter);
        Assert.True(animator.IsInState("Open"));
        Assert.False(animator.IsTriggerSet("TriOpen"));

        world.RunFrame(TestWorlds.Quarter);
        Assert.Equal(stateAfterOpening, animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("TriClose"));
    }

    [Fact]
    public void StateIsReportedFromTheFrameItIsEntered()
    {
        var (dialog, animator, _) = Dialog();
        var hooks = dialog.Add<FrameHooks>();
        var seenInFrame = new List<bool>();
        var seenInLateFrame = new List<bool>();
        var frame = 0;
        hooks.Frame = () =>
        {
            // The trigger is set in the second frame's early phase. The animation update runs
            // between the two hooks, so the late hook sees Open in that same frame and the early
            // hook only in the third.
            if (++frame == 2)
            {
                animator.SetTrigger("TriOpen");
            }

            seenInFrame.Add(animator.IsInState("Open"));
        };
        hooks.LateFrame = () => seenInLateFrame.Add(animator.IsInState("Open"));

        world.RunFrames(3, TestWorlds.Quarter);

        Assert.Equal([false, false, true], seenInFrame);
        Assert.Equal([false, true, true], seenInLateFrame);
    }

    [Fact]
    public void ExitTransitionAtClipEndCarriesTheRemainingTime()
    {
        var (dialog, animator, _) = Dialog();
        animator.SetTrigger("TriOpen");

        // The frame that consumes the trigger also advances the new state, so three frames of 0.3
        // s bring Open to 0.9 s and the scale to 0.9.
        world.RunFrames(3, 0.3f);
        Assert.True(animator.IsInState("Open"));
        Assert.Equal(0.9f, dialog.Transform.LocalScale.X, Tolerance);

        world.RunFrame(0.3f);
        Assert.True(animator.IsInState("Shown"));
        // The fourth frame reaches 1.2 s in a clip of 1 s, and the 0.2 s left over goes to Shown
        // instead of being lost.
        Assert.Equal(0.2f, animator.StateTime, Tolerance);
    }

    [Fact]
    public void CloseClipEndsByHidingTheDialogOnce()
    {
        var (dialog, animator, recorder) = Dialog();
        animator.SetTrigger("TriOpen");
        // Open needs four quarter-second frames to finish, so after six the animator is well into
        // Shown.
        world.RunFrames(6, TestWorlds.Quarter);
        Assert.True(animator.IsInState("Shown"));

        animator.SetTrigger("TriClose");
        world.RunFrames(4, TestWorlds.Quarter);

        // The event on the last key hides the dialog from inside the animation update. The closing
        // pose, scale 0, must still have been applied, and the hidden animator is no longer
        // counted by the system.
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(0f, dialog.Transform.LocalScale.X, Tolerance);
        Assert.Equal(["DeactiveBox"], recorder.Calls);
        Assert.Equal(0, world.Animation.Count);
    }

    /// <summary>
    /// The start time is a fraction of the clip, and the next frame adds 0.25 s. From 0 that gives
    /// X 1; from 0.5 it gives 0.75 s and X 3. Had the second call been ignored because the state
    /// was already current, X would be 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 3f)]
    public void PlayStateJumpsToTheStateEvenWhenItIsCurrent(float normalizedTime, float expectedX)
    {
        var banner = world.Create("Banner");
        var animator = banner.Add<StateAnimator>();
        animator.AddState("Hidden", new AnimationClip("hidden").AddPosition("", 0f, new Vector3(-9f, 0f, 0f)));
        animator.AddState("TextEffectBonusRoadRun", new AnimationClip("run")
            .AddPosition("", 0f, Vector3.Zero)
            .AddPosition("", 1f, new Vector3(4f, 0f, 0f)));

        Assert.True(animator.PlayState("TextEffectBonusRoadRun"));
        world.RunFrames(3, TestWorlds.Quarter);
        Assert.True(animator.PlayState("TextEffectBonusRoadRun", normalizedTime));
        Assert.True(animator.IsInState("TextEffectBonusRoadRun"));
        world.RunFrame(TestWorlds.Quarter);

        Assert.Equal(expectedX, banner.Transform.LocalPosition.X, Tolerance);
        // An unknown state makes PlayState return false and leaves the current state alone.
        Assert.False(animator.PlayState("Missing"));
        Assert.True(animator.IsInState("TextEffectBonusRoadRun"));
    }

    [Fact]
    public void RealTimeAnimatorRunsWhileTheClockIsStoppedAndGameTimeOnesFreeze()
    {
        var counting = new AnimationClip("count", WrapMode.Loop)
            .AddPosition("", 0f, Vector3.Zero)
            .AddPosition("", 1f, new Vector3(4f, 0f, 0f))
            .AddEvent(1f, "Ping");
        var (countDown, realTime, recorder) = Animated("Count", counting);
        realTime.UseRealTime = true;
        var (runner, gameTime, runnerRecorder) = Animated("Runner", counting);
        world.RunFrame(TestWorlds.Quarter);

        // Stopping the clock after one normal frame separates the two time sources. The real-time
        // animator goes on to 6 * 0.25 = 1.5 s, which wraps to X 2 and passes the event at 1 s
        // once. The other stays at 0.25 s and X 1.
        world.Clock.TimeScale = 0f;
        world.RunFrames(5, TestWorlds.Quarter);

        Assert.Equal(2f, countDown.Transform.LocalPosition.X, Tolerance);
        Assert.Equal(["Ping"], recorder.Calls);
        Assert.Equal(1f, runner.Transform.LocalPosition.X, Tolerance);
        Assert.Empty(runnerRecorder.Calls);
        Assert.Equal(0.25f, gameTime.StateTime);
    }

    [Fact]
    public void ShowingTheObjectAgainRestartsFromTheDefaultStateWithoutTriggers()
    {
        var (dialog, animator, _) = Dialog();
        animator.SetTrigger("TriOpen");
        world.RunFrames(2, TestWorlds.Quarter);
        // No transition uses this trigger, so it would stay set if hiding and showing the object
        // did not clear it.
        animator.SetTrigger("TriLater");

        dialog.SetActive(false);
        dialog.SetActive(true);

        // The reset is complete as soon as the object is shown, before another frame runs. A
        // ClipPlayer differs here, as it keeps its clip and time while hidden.
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0f, animator.StateTime);
        Assert.False(animator.IsTriggerSet("TriLater"));
        world.RunFrame(TestWorlds.Quarter);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void AnimatorOverridesFrameCodeUntilDisabled()
    {
        var camera = world.Create("MainCamera");
        var animator = camera.Add<StateAnimator>();
        animator.AddState("CameraMenuRun", new AnimationClip("menu").AddPosition("", 0f, new Vector3(0f, 5f, -10f)));
        var follow = camera.Add<FrameHooks>();
        // The hook writes the position early in the frame and the animation update writes it
        // later, so the animator wins while enabled. Once it is disabled, the hook's value stays.
        follow.Frame = () => camera.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        world.RunFrame(TestWorlds.Quarter);
        Assert.Equal(new Vector3(0f, 5f, -10f), camera.Transform.LocalPosition);

        animator.Enabled = false;
        world.RunFrame(TestWorlds.Quarter);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0.5f)]
    [InlineData("StartMainGame")]
    [InlineData(null)]
    public void EventsReachEveryScriptOfTheObjectWithTheirArgument(object? argument)
    {
        var clip = new AnimationClip("start") { Length = 1f };
        // Each arm picks the AddEvent overload for its argument type. Null matches only the last
        // arm, which adds the event with no argument, and the receiver then records null.
        _ = argument switch
        {
            int i => clip.AddEvent(0.5f, "Note", i),
            float f => clip.AddEvent(0.5f, "Note", f),
            string s => clip.AddEvent(0.5f, "Note", s),
            _ => clip.AddEvent(0.5f, "Note"),
        };
        var (camera, _, first) = Animated("MainCamera", clip);
        var second = camera.Add<EventRecorder>();
        // FrameHooks has no Note method, so this also checks that a script without a matching
        // receiver does not disturb the others.
        camera.Add<FrameHooks>();
        var child = world.Create("Child", camera.Transform).Add<EventRecorder>();

        world.RunFrames(4, TestWorlds.Quarter);

        Assert.Equal([argument], first.Notes);
        Assert.Equal([argument], second.Notes);
        // Events go to the scripts on the animator's own object and are not passed down to its
        // children.
        Assert.Empty(child.Notes);
    }

    [Fact]
    public void CopyKeepsStatesAndTransitionsAndAnimatesItself()
    {
        var (dialog, animator, _) = Dialog();
        animator.SetTrigger("TriOpen");
        world.RunFrame(TestWorlds.Quarter);

        // The original is already in Open when it is copied, yet the copy must start in Idle:
        // states, transitions and clips carry over, but not the current state.
        var copy = world.Copy(dialog);
        var copied = copy.Get<StateAnimator>()!;

        Assert.Equal(["Idle", "Open", "Shown", "Close"], copied.States.Select(s => s.Name));
        Assert.Same(animator.GetState("Open")!.Clip, copied.GetState("Open")!.Clip);
        Assert.True(copied.IsInState("Idle"));
        copied.SetTrigger("TriOpen");
        // Five frames give the copy 1.25 s from the trigger, past the 1 s opening clip and into
        // Shown.
        world.RunFrames(5, TestWorlds.Quarter);
        Assert.True(copied.IsInState("Shown"));
        Assert.Equal(1f, copy.Transform.LocalScale.X, Tolerance);
    }

    [Fact]
    public void AnyStateTriggerLeavesWhicheverStateIsCurrent()
    {
        var camera = world.Create("MainCamera");
        var recorder = camera.Add<EventRecorder>();
        var animator = camera.Add<StateAnimator>();
        animator.AddState("CameraMenuRun", new AnimationClip("menu", WrapMode.Loop) { Length = 1f });
        animator.AddState("CameraFlyIn", new AnimationClip("fly")
            .AddPosition("", 0f, Vector3.Zero)
            .AddPosition("", 1f, new Vector3(0f, 0f, 8f))
            .AddEvent(1f, "Next"));
        animator.AddTransition("CameraMenuRun", "CameraFlyIn", "TriPlay");
        // This transition has no source state, so it applies from the fly-in and also from
        // CameraMenuRun itself.
        animator.AddAnyStateTransition("CameraMenuRun", "TriReset");

        animator.SetTrigger("TriPlay");
        world.RunFrames(2, TestWorlds.Quarter);
        animator.SetTrigger("TriReset");
        world.RunFrame(TestWorlds.Quarter);
        Assert.True(animator.IsInState("CameraMenuRun"));

        world.RunFrame(TestWorlds.Quarter);
        animator.SetTrigger("TriReset");
        world.RunFrame(TestWorlds.Quarter);
        // The menu state had reached 0.5 s, so 0.25 shows that the trigger re-entered the current
        // state and restarted its time. Without that the value would be 0.75.
        Assert.Equal(0.25f, animator.StateTime);

        // The fly-in holds its last pose and its closing event fires once.
        animator.SetTrigger("TriPlay");
        world.RunFrames(8, TestWorlds.Quarter);
        Assert.True(animator.IsInState("CameraFlyIn"));
        Assert.Equal(new Vector3(0f, 0f, 8f), camera.Transform.LocalPosition);
        // The first visit to the fly-in was cut off before its event at 1 s, so the one call comes
        // from the second visit, which ran for 2 s.
        Assert.Equal(["Next"], recorder.Calls);
    }

    [Fact]
    public void RejectsTransitionsBetweenUnknownStates()
    {
        var (_, animator, _) = Dialog();

        // State names are checked when the transition is added, not when its trigger fires. A
        // state name can also be used only once, and the default must name an existing state.
        Assert.Throws<ArgumentException>(() => animator.AddTransition("Idle", "Nowhere", "TriGo"));
        Assert.Throws<ArgumentException>(() => animator.AddState("Idle", new AnimationClip("again")));
        Assert.Throws<ArgumentException>(() => animator.DefaultState = "Nowhere");
    }

    /// <summary>
    /// Idle --TriOpen--> Open (scale 0 to 1 in 1 s) --end--> Shown (loop) --TriClose--> Close (scale 1 to 0, then
    /// "DeactiveBox"), with "TriClose" also leaving Open.
    /// </summary>
    private (GameObject Dialog, StateAnimator Animator, EventRecorder Recorder) Dialog()
    {
        var dialog = world.Create("Dialog");
        var recorder = dialog.Add<EventRecorder>();
        var animator = dialog.Add<StateAnimator>();
        // A single key holds its value for as long as the state lasts, so the dialog stays at
        // scale 0 until it is opened. Idle must be added first to be the starting state.
        animator.AddState("Idle", new AnimationClip("idle").AddScale("", 0f, Vector3.Zero));
        animator.AddState("Open", new AnimationClip("open").AddScale("", 0f, Vector3.Zero).AddScale("", 1f, Vector3.One));
        animator.AddState("Shown", new AnimationClip("shown", WrapMode.Loop).AddScale("", 0f, Vector3.One));
        animator.AddState("Close", new AnimationClip("close")
            .AddScale("", 0f, Vector3.One)
            .AddScale("", 1f, Vector3.Zero)
            .AddEvent(1f, "DeactiveBox"));
        // Idle gets no transition on TriClose, and the trigger latching test depends on that.
        animator.AddTransition("Idle", "Open", "TriOpen");
        // An exit transition needs no trigger and is taken when the Open clip reaches its end.
        animator.AddExitTransition("Open", "Shown");
        animator.AddTransition("Open", "Close", "TriClose");
        animator.AddTransition("Shown", "Close", "TriClose");
        return (dialog, animator, recorder);
    }

    /// <summary>
    /// The only state added is also the starting one, so the clip runs from the first frame without
    /// a trigger or PlayState. The recorder is on the same object to receive its events.
    /// </summary>
    private (GameObject Target, StateAnimator Animator, EventRecorder Recorder) Animated(string name, AnimationClip clip)
    {
        var target = world.Create(name);
        var recorder = target.Add<EventRecorder>();
        var animator = target.Add<StateAnimator>();
        animator.AddState("Run", clip);
        return (target, animator, recorder);
    }
}
