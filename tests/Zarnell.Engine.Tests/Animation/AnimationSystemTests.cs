/*
 * Checks the world's animation system as a whole: which animators it counts, what a failing event
 * receiver does to a frame, and whether steady updates allocate memory. Both ClipPlayer and
 * StateAnimator register with it, so the tests mix the two. Most control goes through RunFrame,
 * while the allocation test calls Update directly to keep the rest of the frame out of its
 * measurement.
 */
using System.Numerics;
using Zarnell.Engine.Animation;

namespace Zarnell.Engine.Tests.Animation;

public class AnimationSystemTests
{
    private readonly World world = TestWorlds.Create();

    [Fact]
    public void OnlyLiveAnimatorsAreRegistered()
    {
        var panel = world.Create("Panel");
        var animator = panel.Add<StateAnimator>();
        // The player sits on a child of the panel, so hiding the panel must drop both animators
        // and showing it must bring both back.
        var player = world.Create("Hero", panel.Transform).Add<ClipPlayer>();
        Assert.Equal(2, world.Animation.Count);

        panel.SetActive(false);
        Assert.Equal(0, world.Animation.Count);

        panel.SetActive(true);
        animator.Enabled = false;
        Assert.Equal(1, world.Animation.Count);

        world.Destroy(player.GameObject);
        // The count is read only after a frame has run, so the test does not demand that Destroy
        // unregisters at once.
        world.RunFrame(TestWorlds.Quarter);
        Assert.Equal(0, world.Animation.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FailingReceiverIsReportedAndOthersStillRun(bool throwScriptErrors)
    {
        world.ThrowScriptErrors = throwScriptErrors;
        var log = new List<string>();
        world.Log = log.Add;
        var broken = world.Create("Broken");
        broken.Add<EventRecorder>();
        broken.Add<ClipPlayer>().Play(new AnimationClip("fail").AddEvent(0f, "Fail"));
        var healthy = world.Create("Healthy");
        var recorder = healthy.Add<EventRecorder>();
        healthy.Add<ClipPlayer>().Play(new AnimationClip("ping").AddEvent(0f, "Ping"));

        if (throwScriptErrors)
        {
            // In throwing mode the receiver's error leaves RunFrame as a ScriptException, so the
            // frame is cut short and the healthy object is not checked.
            var error = Assert.Throws<ScriptException>(() => world.RunFrame(TestWorlds.Quarter));
            Assert.Contains("receiver failed", error.Message, StringComparison.Ordinal);
            return;
        }

        world.RunFrame(TestWorlds.Quarter);
        Assert.Contains(log, line => line.Contains("receiver failed", StringComparison.Ordinal));
        // The ping comes from the same frame that logged the failure, which shows that the error
        // stayed with its own object.
        Assert.Equal(["Ping"], recorder.Calls);
    }

    [Fact]
    public void SteadyUpdateAllocatesNothing()
    {
        // Together the two clips hold position, Euler, scale, colour, active, quaternion and alpha
        // keys, so the measurement covers each of these tracks.
        var run = new AnimationClip("run", WrapMode.Loop)
            .AddPosition("Body", 0f, Vector3.Zero)
            .AddPosition("Body", 0.5f, Vector3.UnitY)
            .AddEuler("Body", 0f, Vector3.Zero)
            .AddEuler("Body", 0.5f, new Vector3(0f, 90f, 0f))
            .AddScale("Body", 0.5f, Vector3.One)
            .AddColor("Body", 0.5f, Color.Red)
            .AddActive("Body/Light", 0.25f, false);
        var pulse = new AnimationClip("pulse", WrapMode.Loop)
            .AddRotation("", 0f, Quaternion.Identity)
            .AddRotation("", 1f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f))
            .AddAlpha("Body", 1f, 0f);
        for (var i = 0; i < 150; i++)
        {
            var hero = world.Create("Hero");
            world.Create("Light", world.Create("Body", hero.Transform).Add<TintedBox>().Transform);
            hero.Add<ClipPlayer>().Play(run);

            var panel = world.Create("Panel");
            world.Create("Body", panel.Transform).Add<TintedBox>();
            var animator = panel.Add<StateAnimator>();
            animator.AddState("Pulse", pulse);
            animator.UseRealTime = i % 2 == 0;
        }

        // One update runs before measuring, so that first-time work is not counted.
        world.Animation.Update(1f / 60f, 1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 120 frames of 1/60 s make 2 s, enough for both looping clips to wrap around inside the
        // measured part.
        for (var frame = 0; frame < 120; frame++)
        {
            world.Animation.Update(1f / 60f, 1f / 60f);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two animators from each of 150 rounds give 300, which proves that the measured updates
        // had work to do.
        Assert.Equal(300, world.Animation.Count);
    }
}
