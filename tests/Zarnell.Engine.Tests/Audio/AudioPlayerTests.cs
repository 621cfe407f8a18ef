/*
 * Checks how an AudioPlayer starts, ends, restarts and falls silent, in worlds from AudioTestWorld
 * whose device is a NullAudioDevice. Each test gives a player a clip of known length, calls Play,
 * changes something or lets frames pass, and then reads IsPlaying. RunSeconds turns seconds into
 * frames at 60 a second, so the expected end of a sound can be counted in frames. Some tests also
 * read the device's PlayingCount, because a player could report silence while its voice still runs
 * on the device.
 */
using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Audio;

public class AudioPlayerTests
{
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void OnTheNullDeviceASoundLastsItsLengthDividedByPitch(float pitch, float expectedSeconds)
    {
        var world = AudioTestWorld.Create();
        var player = world.Create("source").Add<AudioPlayer>();
        player.Clip = AudioTestWorld.Clip("beep", 0.5f);
        player.Pitch = pitch;

        player.Play();
        Assert.True(player.IsPlaying);
        // The two checks bracket the end of the sound. At pitch 2 the half-second clip should last
        // 0.25 s: after 12 frames (0.2 s) it still plays, and after 6 more (0.3 s) it must be
        // over.
        world.RunSeconds(expectedSeconds * 0.8f);
        Assert.True(player.IsPlaying);
        world.RunSeconds(expectedSeconds * 0.4f);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ALoopPlaysUntilStopped()
    {
        var world = AudioTestWorld.Create();
        var player = world.Create("music").Add<AudioPlayer>();
        player.Clip = AudioTestWorld.Clip("tune", 0.5f);
        player.Loop = true;

        player.Play();
        world.RunSeconds(100f);
        Assert.True(player.IsPlaying);

        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(0, ((NullAudioDevice)world.Audio.Device).PlayingCount);
    }

    [Fact]
    public void SoundsPlayedAgainReuseTheirVoiceWithoutTouchingAnotherPlayers()
    {
        var world = AudioTestWorld.Create();
        var coin = world.Create("coin").Add<AudioPlayer>();
        coin.Clip = AudioTestWorld.Clip("coin", 0.1f);
        var music = world.Create("music").Add<AudioPlayer>();
        music.Clip = AudioTestWorld.Clip("tune", 0.5f);
        music.Loop = true;
        music.Play();

        long allocated = 0;
        for (var i = 0; i < 200; i++)
        {
            // Half of the sounds end on their own, half are cut off by the next one.
            var before = GC.GetAllocatedBytesForCurrentThread();
            coin.Play();
            var after = GC.GetAllocatedBytesForCurrentThread();
            // The first 20 rounds are not counted, so one-time allocations of the early plays do
            // not fail the test.
            if (i >= 20)
            {
                allocated += after - before;
            }

            Assert.True(coin.IsPlaying);
            // The clip lasts 0.1 s, or 6 frames. Two frames into an even round it still sounds,
            // and twelve frames into an odd round it has ended.
            world.RunFrames(i % 2 == 0 ? 2 : 12);
            Assert.Equal(i % 2 == 0, coin.IsPlaying);
            Assert.True(music.IsPlaying);
        }

        // The sum covers 180 calls of Play, and a single allocated byte in one of them fails the
        // test.
        Assert.Equal(0, allocated);
        music.Stop();
        // Round 199 is odd, so the last coin has ended by itself. With the music stopped too, a
        // count above zero would mean a voice left behind.
        Assert.Equal(0, ((NullAudioDevice)world.Audio.Device).PlayingCount);
    }

    [Fact]
    public void PlayStartsAgainFromTheBeginning()
    {
        var world = AudioTestWorld.Create();
        var player = world.Create("source").Add<AudioPlayer>();
        player.Clip = AudioTestWorld.Clip("beep", 0.5f);

        player.Play();
        world.RunSeconds(0.4f);
        // Restarting at 0.4 s moves the end from 0.5 s to 0.9 s. The check at 0.7 s would fail
        // without the restart, and the one at 1.0 s would fail if the sound were extended further.
        player.Play();
        world.RunSeconds(0.3f);
        Assert.True(player.IsPlaying);
        world.RunSeconds(0.3f);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, ((NullAudioDevice)world.Audio.Device).PlayingCount);
    }

    [Fact]
    public void SoundRunsOnRealTimeWhilePausedAndThroughStalls()
    {
        var world = AudioTestWorld.Create();
        var music = world.Create("music").Add<AudioPlayer>();
        music.Clip = AudioTestWorld.Clip("tune", 0.5f);
        music.Loop = true;
        var effect = world.Create("effect").Add<AudioPlayer>();
        effect.Clip = AudioTestWorld.Clip("beep", 0.5f);

        // A time scale of zero halts game time, yet the half-second effect must still end within
        // the 0.7 s that follow.
        world.Clock.TimeScale = 0f;
        music.Play();
        effect.Play();
        world.RunSeconds(0.7f);
        Assert.True(music.IsPlaying);
        Assert.False(effect.IsPlaying);

        // One long frame: the game clock caps its step, the sound does not.
        world.Clock.TimeScale = 1f;
        var clip = AudioTestWorld.Clip("long", 1f);
        effect.Clip = clip;
        effect.Play();
        // The frame is longer than the one-second clip, so the sound has to end within this one
        // step.
        world.RunFrame(1.5f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void IdlePlayersOfAPoolAreTheOnesWhoseSoundEnded()
    {
        var world = AudioTestWorld.Create();
        var holder = world.Create("pool");
        var pool = Enumerable.Range(0, 3).Select(_ => holder.Add<AudioPlayer>()).ToArray();
        var beep = AudioTestWorld.Clip("beep", 0.5f);
        // Falls back to the first player when all are busy, so the result is never null; calling
        // Play on it would then cut off its sound.
        AudioPlayer FirstIdle() => pool.FirstOrDefault(p => !p.IsPlaying) ?? pool[0];

        foreach (var _ in pool)
        {
            var p = FirstIdle();
            p.Clip = beep;
            p.Play();
            world.RunSeconds(0.2f);
        }

        // Started at 0, 0.2 and 0.4 s; now 0.6 s: only the first has finished.
        Assert.Equal([false, true, true], pool.Select(p => p.IsPlaying));
        Assert.Same(pool[0], FirstIdle());
        // The third sound started at 0.4 s and ends at 0.9 s, so at 1.0 s the whole pool is idle.
        world.RunSeconds(0.4f);
        Assert.All(pool, p => Assert.False(p.IsPlaying));
    }

    /// <summary>
    /// These names select the cases of the switch below; "destroy" is handled by its default
    /// branch, and so would be a misspelt name.
    /// </summary>
    public static TheoryData<string> WaysToStopBeingLive => ["hide object", "hide parent", "disable", "remove", "destroy"];

    [Theory]
    [MemberData(nameof(WaysToStopBeingLive))]
    public void APlayerStopsWhenItStopsBeingLive(string how)
    {
        var world = AudioTestWorld.Create();
        var parent = world.Create("parent");
        var owner = world.Create("owner", parent.Transform);
        var player = owner.Add<AudioPlayer>();
        player.Clip = AudioTestWorld.Clip("tune", 0.5f);
        // A loop cannot run out by itself, so silence at the end can come only from the change
        // under test.
        player.Loop = true;
        player.Play();

        switch (how)
        {
            case "hide object":
                owner.SetActive(false);
                break;
            case "hide parent":
                parent.SetActive(false);
                break;
            case "disable":
                player.Enabled = false;
                break;
            case "remove":
                owner.Remove(player);
                break;
            default:
                world.Destroy(owner);
                // Destroying gets one frame to take effect before the check. The other ways get
                // none, so they must stop the sound at once.
                world.RunFrame(1f / 60f);
                break;
        }

        Assert.False(player.IsPlaying);
        Assert.Equal(0, ((NullAudioDevice)world.Audio.Device).PlayingCount);
    }

    [Fact]
    public void PlayingAPlayerThatIsNotLiveDoesNothing()
    {
        var world = AudioTestWorld.Create();
        var owner = world.Create("owner");
        var player = owner.Add<AudioPlayer>();
        player.Clip = AudioTestWorld.Clip("tune", 0.5f);
        owner.SetActive(false);

        player.Play();
        // Showing the owner again must not start the sound late: the refused Play is dropped, not
        // remembered.
        owner.SetActive(true);

        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsTheSound()
    {
        var world = AudioTestWorld.Create();
        var player = world.Create("source").Add<AudioPlayer>();
        player.Clip = AudioTestWorld.Clip("a", 0.5f);
        player.Play();

        player.Clip = AudioTestWorld.Clip("b", 0.5f);

        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ACopyKeepsTheSettingsButStartsSilent()
    {
        var world = AudioTestWorld.Create();
        var original = world.Create("source");
        var player = original.Add<AudioPlayer>();
        var clip = AudioTestWorld.Clip("tune", 0.5f);
        player.Clip = clip;
        player.Pitch = 0.75f;
        player.Volume = 0.3f;
        player.Loop = true;
        player.Play();

        var copy = world.Copy(original).Get<AudioPlayer>()!;

        Assert.Same(clip, copy.Clip);
        Assert.Equal((0.75f, 0.3f, true), (copy.Pitch, copy.Volume, copy.Loop));
        Assert.False(copy.IsPlaying);
        copy.Play();
        // Stopping the original after the copy has started shows that the two do not share a
        // voice.
        player.Stop();
        Assert.True(copy.IsPlaying);
    }
}
