/*
 * Plays clips by name on a ClipPlayer, advances the world frame by frame, and checks the pose, the
 * clip's time and the events that arrive. Hero builds an object with a recorder and a player
 * holding the given clips, and Slide makes the usual one-second clip. Play only selects a clip;
 * the pose changes when a frame runs. Expected values follow from quarter-second frames, so a
 * slide of 4 moves X by 1 per frame.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Animation;

public class ClipPlayerTests
{
    private const float Tolerance = 1e-4f;
    private readonly World world = TestWorlds.Create();

    [Fact]
    public void LoopClipWrapsAround()
    {
        var (hero, player, _) = Hero(Slide("run", 4f, WrapMode.Loop));
        player.Play("run");

        var xs = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            world.RunFrame(TestWorlds.Quarter);
            xs.Add(hero.Transform.LocalPosition.X);
        }

        // The fourth frame reaches 1 s exactly and must show the start pose, X 0, rather than the
        // end pose, X 4.
        Assert.Equal([1f, 2f, 3f, 0f, 1f, 2f], xs);
        Assert.True(player.IsPlaying("run"));
        // Six frames of 0.25 s give 1.5: the reported time keeps growing over the loops and is not
        // wrapped into the clip's length.
        Assert.Equal(1.5f, player["run"].Time);
    }

    /// <summary>
    /// The clip ends on the first frame where frame time times speed adds up to at least 1 s. With
    /// 0.3 s frames, three give 0.9 and the fourth gives 1.2, so it overshoots the end but must
    /// still show the last pose and fire the event there.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 4)]
    [InlineData(0.3f, 1f, 4)]
    [InlineData(0.25f, 2f, 2)]
    [InlineData(0.25f, 0.5f, 8)]
    public void OnceClipEndsOnItsLastPoseAndFiresTheLastFrameEventOnce(float frame, float speed, int framesToEnd)
    {
        var clip = Slide("jump", 4f, WrapMode.Once).AddEvent(1f, "Ping");
        var (hero, player, recorder) = Hero(clip);
        player[clip.Name].Speed = speed;
        player.Play("jump");

        for (var i = 1; i < framesToEnd; i++)
        {
            world.RunFrame(frame);
            Assert.True(player.IsPlaying(), $"still playing after frame {i}");
        }

        world.RunFrame(frame);
        Assert.False(player.IsPlaying());
        Assert.False(player.IsPlaying("jump"));
        Assert.Null(player.CurrentClipName);
        Assert.Equal(4f, hero.Transform.LocalPosition.X, Tolerance);
        Assert.Equal(["Ping"], recorder.Calls);

        // Further frames after the end must not fire the event again.
        world.RunFrames(5, frame);
        Assert.Equal(["Ping"], recorder.Calls);
    }

    [Fact]
    public void PlayReplacesTheCurrentClipAndStartsFromZero()
    {
        var run = Slide("run", 4f, WrapMode.Loop).AddEvent(0f, "Ping");
        var roll = new AnimationClip("roll")
            .AddPosition("", 0f, new Vector3(0f, 10f, 0f))
            .AddPosition("", 1f, new Vector3(0f, 14f, 0f));
        var (hero, player, recorder) = Hero(run, roll);

        player.Play("run");
        world.RunFrames(2, TestWorlds.Quarter);
        player.Play("roll");
        Assert.Equal("roll", player.CurrentClipName);
        Assert.False(player.IsPlaying("run"));

        world.RunFrame(TestWorlds.Quarter);
        // Roll has its own X keys at 0, so nothing of the run pose remains, and Y is 10 + 4 * 0.25
        // = 11.
        Assert.Equal(new Vector3(0f, 11f, 0f), hero.Transform.LocalPosition);

        player.Play("run");
        world.RunFrame(TestWorlds.Quarter);
        // X is 1 because run starts over; resuming at its old 0.5 s would give 3. The event at
        // time 0 therefore fires once for each Play, which makes two pings.
        Assert.Equal(new Vector3(1f, 0f, 0f), hero.Transform.LocalPosition);
        Assert.Equal(["Ping", "Ping"], recorder.Calls);
    }

    [Fact]
    public void PlayingAnUnknownClipChangesNothing()
    {
        var (_, player, _) = Hero(Slide("run", 4f, WrapMode.Loop));
        player.Play("run");

        // An unknown name makes Play return false and leaves the current clip running, whereas the
        // indexer throws.
        Assert.False(player.Play("fly"));
        Assert.True(player.IsPlaying("run"));
        Assert.Throws<KeyNotFoundException>(() => player["fly"]);
    }

    [Fact]
    public void LoopFiresItsEventOncePerCycle()
    {
        var count = new AnimationClip("count", WrapMode.Loop) { Length = 1f }.AddEvent(0.5f, "Note", 1);
        var (_, player, recorder) = Hero(count);
        player.Play("count");

        // Ten frames cover 2.5 s, so the event falls due at 0.5, 1.5 and 2.5 s. The last one lands
        // exactly on the final frame and must count.
        world.RunFrames(10, TestWorlds.Quarter);

        Assert.Equal(3, recorder.Notes.Count);
    }

    [Fact]
    public void LastFrameEventMayStartTheNextClip()
    {
        var fall = Slide("fall", 4f, WrapMode.Once).AddEvent(1f, "Next");
        var run = Slide("run", 8f, WrapMode.Loop);
        var (_, player, recorder) = Hero(fall, run);
        // The receiver calls Play from inside the event, while the player is still finishing the
        // old clip.
        recorder.OnNext = () => player.Play("run");
        player.Play("fall");

        world.RunFrames(4, TestWorlds.Quarter);

        Assert.True(player.IsPlaying("run"));
        // Ending fall must not stop the newly started run, and run does not advance until the next
        // frame.
        Assert.Equal(0f, player["run"].Time);
    }

    [Fact]
    public void CopyKeepsClipsAndAnimatesItsOwnChildren()
    {
        var original = world.Create("Character");
        var arm = world.Create("Arm", original.Transform);
        var clip = new AnimationClip("wave", WrapMode.Loop)
            .AddPosition("Arm", 0f, Vector3.Zero)
            .AddPosition("Arm", 1f, new Vector3(0f, 4f, 0f));
        var player = original.Add<ClipPlayer>();
        player.Add(clip).Speed = 2f;

        var copy = world.Copy(original);
        var copiedPlayer = copy.Get<ClipPlayer>()!;
        Assert.NotSame(player, copiedPlayer);
        // The copy shares the clip object but has its own playback state, which takes over the
        // speed and not the playing status.
        Assert.Same(clip, copiedPlayer["wave"].Clip);
        Assert.Equal(2f, copiedPlayer["wave"].Speed);
        Assert.False(copiedPlayer.IsPlaying());

        copiedPlayer.Play("wave");
        world.RunFrame(TestWorlds.Quarter);

        // At speed 2 a quarter-second frame covers half the clip, so Y is 2. The path must lead to
        // the copy's own Arm, leaving the original's at zero.
        Assert.Equal(new Vector3(0f, 2f, 0f), copy.Transform.Find("Arm")!.LocalPosition);
        Assert.Equal(Vector3.Zero, arm.Transform.LocalPosition);
    }

    [Fact]
    public void HiddenPlayerHoldsItsTime()
    {
        var (hero, player, _) = Hero(Slide("run", 4f, WrapMode.Loop));
        player.Play("run");
        world.RunFrame(TestWorlds.Quarter);

        hero.SetActive(false);
        world.RunFrames(2, TestWorlds.Quarter);
        hero.SetActive(true);
        world.RunFrame(TestWorlds.Quarter);

        // Only the visible frames count: one before hiding and one after make 0.5 s. Playback
        // resumes by itself once the object is shown.
        Assert.Equal(0.5f, player["run"].Time);
    }

    /// <summary>
    /// Moves the object from 0 to the given distance along X in 1 s. The length comes from the last
    /// key, so tests can work out X as distance times time.
    /// </summary>
    private static AnimationClip Slide(string name, float distance, WrapMode wrap) =>
        new AnimationClip(name, wrap)
            .AddPosition("", 0f, Vector3.Zero)
            .AddPosition("", 1f, new Vector3(distance, 0f, 0f));

    /// <summary>
    /// The recorder sits on the same object as the player so that it receives the clip events.
    /// Clips are added but not played.
    /// </summary>
    private (GameObject Hero, ClipPlayer Player, EventRecorder Recorder) Hero(params AnimationClip[] clips)
    {
        var hero = world.Create("Hero");
        var recorder = hero.Add<EventRecorder>();
        var player = hero.Add<ClipPlayer>();
        foreach (var clip in clips)
        {
            player.Add(clip);
        }

        return (hero, player, recorder);
    }
}
