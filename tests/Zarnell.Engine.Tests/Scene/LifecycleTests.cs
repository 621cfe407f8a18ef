/*
 * Pins down the order in which a world calls a script's hooks, and the moment when activation,
 * destruction, scene loads and quit requests take effect. The tests build a world with TestWorld,
 * add scripts to objects, and advance time through RunFrame or RunFrames. Asserts placed before
 * and after such a call separate what happens at once from what waits for the frame. Recorder
 * supplies the hook log, while the private scripts cover a field read in OnStart and a quit asked
 * for inside OnFrame.
 */
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Scene;

public class LifecycleTests
{
    private sealed class ReadsFieldOnStart : Script
    {
        public float timeUseItem;
        /// <summary>
        /// Differs from the float default of 0, so a start that has not run can be told from one
        /// that read an unset field.
        /// </summary>
        public float seenAtStart = -1;

        protected internal override void OnStart() => seenAtStart = timeUseItem;
    }

    [Fact]
    public void StartIsDeferredSoACreatorCanSetFieldsAfterAdding()
    {
        var world = TestWorld.Create();
        var panel = world.Create("Panel").Add<ReadsFieldOnStart>();
        panel.timeUseItem = 7.5f;
        Assert.Equal(-1, panel.seenAtStart);

        world.RunFrame(1f / 60f);

        Assert.Equal(7.5f, panel.seenAtStart);
    }

    [Fact]
    public void HooksFollowCreationEnableStartThenFrameLateAndDisableDestroy()
    {
        var world = TestWorld.Create();
        var o = world.Create("A");
        // Hidden before Add, so OnCreated waits and the tag set below is in place for the first
        // entry; otherwise the log would begin with ":created".
        o.SetActive(false);
        var r = o.Add<Recorder>();
        var log = r.log;
        r.tag = "a";
        o.SetActive(true);
        // The expected log holds one "a:fixed", so 0.02 seconds must yield exactly one fixed step
        // here.
        world.RunFrame(0.02f);
        o.SetActive(false);
        // The object is already disabled, so destroying it adds "a:destroyed" but no second
        // "a:disabled".
        world.Destroy(o);
        world.RunFrame(0.02f);

        Assert.Equal(["a:created", "a:enabled", "a:start", "a:fixed", "a:frame", "a:late", "a:disabled", "a:destroyed"], log);
    }

    [Fact]
    public void InactiveTemplateWakesOnlyWhenShownAndRoutinesStopWhenHidden()
    {
        var world = TestWorld.Create();
        var log = new List<string>();
        var template = world.Create("T");
        template.SetActive(false);
        var r = template.Add<Recorder>();
        r.log = log;
        Assert.Empty(log);

        template.SetActive(true);
        // The tag is still empty, hence the leading colon. Finding "created" in this list shows
        // that OnCreated waited for activation: run during Add, it would have written to the list
        // that was replaced.
        Assert.Equal([":created", ":enabled"], log);

        var steps = 0;
        r.StartRoutine(Count());
        // StartRoutine itself runs the body up to its first yield, so one step is counted before a
        // frame passes.
        Assert.Equal(1, steps);
        template.SetActive(false);
        world.RunFrames(3);
        Assert.Equal(1, steps);
        Assert.Equal(0, world.Routines.RunningCount);

        IEnumerator<object?> Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void ChildOfHiddenParentIsInactiveInHierarchyButKeepsItsOwnFlag()
    {
        var world = TestWorld.Create();
        var parent = world.Create("P");
        var child = world.Create("C", parent.Transform);
        parent.SetActive(false);

        // Hiding the parent changes only the combined state; the child's own flag is what brings
        // it back when the parent is shown.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void FrameOrderRunsLateFrameAfterEveryFrameRoutine()
    {
        var world = TestWorld.Create();
        var log = new List<string>();
        // Several objects are needed: with one, frame-then-late per object would look the same as
        // two separate passes.
        for (var i = 0; i < 3; i++)
        {
            var r = world.Create($"o{i}").Add<Recorder>();
            r.log = log;
            r.tag = $"{i}";
        }

        world.RunFrame(1f / 60f);
        // Drops the creation and start entries of the first frame, leaving one settled frame to
        // inspect.
        log.Clear();
        world.RunFrame(1f / 60f);

        var lastFrame = log.FindLastIndex(l => l.EndsWith(":frame", StringComparison.Ordinal));
        var firstLate = log.FindIndex(l => l.EndsWith(":late", StringComparison.Ordinal));
        // A missing late entry gives index -1, which also fails this comparison.
        Assert.True(lastFrame < firstLate, string.Join(",", log));
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrame()
    {
        var world = TestWorld.Create();
        var parent = world.Create("P");
        var child = world.Create("C", parent.Transform);
        world.Destroy(child);

        Assert.Equal(1, parent.Transform.ChildCount);
        world.RunFrame(1f / 60f);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void DestroyAfterDelayUsesGameTime()
    {
        var world = TestWorld.Create();
        var o = world.Create("O");
        world.Destroy(o, 0.5f);
        // The counts fit frames of 1/60 second: 20 frames is about 0.33 seconds, short of the
        // delay, and 32 in total is about 0.53, past it.
        world.RunFrames(20);
        Assert.False(o.IsDestroyed);
        world.RunFrames(12);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void SceneLoadDestroysRootsExceptKeptOnesAndBuildsInOneBatch()
    {
        var world = TestWorld.Create();
        var log = new List<string>();
        var kept = world.Create("Kept");
        kept.KeepAcrossLoads = true;
        var gone = world.Create("Gone");
        world.Scenes.Register("Next", w =>
        {
            var a = w.Create("A").Add<Recorder>();
            a.log = log;
            a.tag = "a";
            log.Add("built a");
            var b = w.Create("B").Add<Recorder>();
            b.log = log;
            b.tag = "b";
        });

        world.Scenes.Load("Next");
        // Load only queues the switch; the old roots live on until the next frame runs.
        Assert.False(gone.IsDestroyed);
        world.RunFrame(1f / 60f);

        Assert.True(gone.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("Next", world.Scenes.ActiveScene);
        // "built a" comes before "a:created" because hooks are held back until the builder
        // returns. Both hooks of A then run before those of B, with the fields set by the builder
        // in place.
        Assert.Equal(["built a", "a:created", "a:enabled", "b:created", "b:enabled"], log);
    }

    [Fact]
    public void GlobalFindSkipsInactiveObjectsAndChildFindIncludesThem()
    {
        var world = TestWorld.Create();
        var root = world.Create("Root");
        var hidden = world.Create("Sync(Clone)", root.Transform);
        var deep = world.Create("Deep", hidden.Transform);
        world.Create("Content", deep.Transform);
        hidden.SetActive(false);

        Assert.Null(world.FindActive("Sync(Clone)"));
        Assert.Same(hidden.Transform, root.Transform.Find("Sync(Clone)"));
        // A slash steps down one child level at a time, through hidden objects too.
        Assert.Equal("Content", root.Transform.Find("Sync(Clone)/Deep/Content")?.Name);
        Assert.Same(deep.Transform, root.Transform.FindDescendant("Deep"));
        // The search covers descendants only, so a transform does not find itself.
        Assert.Null(root.Transform.FindDescendant("Root"));
        hidden.SetActive(true);
        Assert.Same(hidden, world.FindActive("Sync(Clone)"));
    }

    private sealed class Quitter : Script
    {
        public int frames;

        protected internal override void OnFrame()
        {
            if (++frames == 3)
            {
                World.RequestQuit();
            }
        }
    }

    [Fact]
    public void AQuitRequestEndsTheFrameLoopAfterTheCurrentFrame()
    {
        var world = TestWorld.Create();
        var quitter = world.Create("Quit").Add<Quitter>();
        // Asks for 100 frames, but the request made in the third OnFrame stops the loop before a
        // fourth.
        world.RunFrames(100);
        Assert.Equal(3, quitter.frames);
        Assert.True(world.QuitRequested);
    }
}
