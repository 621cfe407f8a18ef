/*
 * Tests how Modules plays sounds: free effects taken from a shared pool of players, and looping
 * music on an object's own player. Each test puts three fake players into Modules.audioSource,
 * calls the play methods, and reads the clip, pitch, volume and play count the fakes recorded.
 * Coin sounds also depend on time, so tests move the world clock with AdvanceClock between calls.
 * The pitch chain lives in static fields of Modules, which is why the class belongs to the Modules
 * collection.
 */
using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Tests.State;

[Collection(ModulesCollection.Name)]
public sealed class SoundHelpersTests : ModulesTestBase
{
    private readonly AudioClip coin = new("coin", new float[10]);
    private readonly AudioClip click = new("click", new float[10]);
    private readonly FakeSoundPlayer[] pool = [new(), new(), new()];

    public SoundHelpersTests()
    {
        Modules.audioSource = [.. pool];

        // A run starts well after the clock's zero.
        AdvanceClock(1f);
    }

    [Fact]
    public void CoinsInQuickSuccessionClimbInPitchUpToTheCap()
    {
        var pitches = new List<float>();
        for (var i = 0; i < 11; i++)
        {
            Modules.PlayAudioClipFree(coin, typeCoin: true);
            // Single throws unless exactly one player is busy, so this also checks that each coin
            // started one sound. The Stop below keeps that true for the next round.
            var player = pool.Single(p => p.IsPlaying);
            pitches.Add(player.Pitch);
            player.Stop();
            // 0.2 s lies between the two limits tested below: coins 0.05 s apart merge into one
            // sound, and a 0.5 s pause restarts the chain.
            AdvanceClock(0.2f);
        }

        // Each coin adds 0.04 to 0.75, so the sixth reaches 0.75 + 5 × 0.04 = 0.95 and later ones
        // stay there.
        float[] expected = [0.75f, 0.79f, 0.83f, 0.87f, 0.91f, 0.95f, 0.95f, 0.95f, 0.95f, 0.95f, 0.95f];
        Assert.Equal(expected, pitches, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void APauseOfHalfASecondStartsTheChainAgain()
    {
        // Quarter seconds are exact in binary, so the 0.5 s boundary is met exactly.
        Modules.PlayAudioClipFree(coin, typeCoin: true);
        AdvanceClock(0.25f);
        Modules.PlayAudioClipFree(coin, typeCoin: true);
        // The first coin is never stopped and still holds pool[0], so the second sounds on pool[1]
        // and the third on pool[2].
        Assert.Equal(0.79f, pool[1].Pitch, 1e-5f);

        AdvanceClock(0.5f);
        Modules.PlayAudioClipFree(coin, typeCoin: true);
        Assert.Equal(0.75f, pool[2].Pitch, 1e-5f);
    }

    [Fact]
    public void TwoCoinsWithinATenthOfASecondPlayOneSound()
    {
        Modules.PlayAudioClipFree(coin, typeCoin: true);
        AdvanceClock(0.05f);
        Modules.PlayAudioClipFree(coin, typeCoin: true);

        Assert.Equal(1, pool.Sum(p => p.PlayCount));
        // The dropped coin must not advance the chain either, or the pitch would already be 0.79.
        Assert.Equal(0.75f, Modules.pitchCoin, 1e-5f);
    }

    [Fact]
    public void OtherSoundsPlayAtNormalPitchWithoutTouchingTheCoinChain()
    {
        Modules.PlayAudioClipFree(coin, typeCoin: true);
        var chainTime = Modules.oldTime;
        // 0.01 s is short enough for a second coin to be dropped, so the click playing shows that
        // the limit applies to coins alone.
        AdvanceClock(0.01f);
        Modules.PlayAudioClipFree(click, typeCoin: false);

        Assert.Same(click, pool[1].Clip);
        Assert.Equal(1f, pool[1].Pitch);
        Assert.Equal(chainTime, Modules.oldTime);
        Assert.Equal(1, pool[1].PlayCount);
    }

    [Fact]
    public void TheFirstIdlePlayerIsUsedAndAFullPoolCutsOffTheFirst()
    {
        pool[0].IsPlaying = true;
        Modules.PlayAudioClipFree(click, typeCoin: false);
        Assert.Same(click, pool[1].Clip);

        // pool[1] is still busy with the click, so this leaves no idle player and the next sound
        // has to take over pool[0].
        pool[2].IsPlaying = true;
        Modules.PlayAudioClipFree(coin, typeCoin: false);
        Assert.Same(coin, pool[0].Clip);
        Assert.Equal(1, pool[0].PlayCount);
    }

    [Fact]
    public void NothingPlaysWithoutAClipWithEffectsOffOrWithAnEmptyPool()
    {
        Modules.PlayAudioClipFree(null, typeCoin: false);
        Modules.volumeAction = 0;
        Modules.PlayAudioClipFree(click, typeCoin: false);
        Assert.All(pool, p => Assert.Equal(0, p.PlayCount));

        Modules.volumeAction = 1;
        Modules.audioSource = [];
        Modules.PlayAudioClipFree(click, typeCoin: false);
        Assert.All(pool, p => Assert.Equal(0, p.PlayCount));
    }

    [Fact]
    public void LoopingMusicUsesTheObjectsPlayerAndFollowsTheMusicVolume()
    {
        var camera = new GameObject(World, "MainCamera");
        var own = camera.Add<FakeSoundPlayer>();
        // With both volumes at zero an effect would be skipped, but music must still start,
        // silently.
        Modules.volumeAction = 0;
        Modules.volumeBackground = 0;

        Modules.PlayAudioClipLoop(click, camera);

        Assert.Same(click, own.Clip);
        Assert.True(own.Loop);
        Assert.Equal(0f, own.Volume);
        Assert.Equal(1, own.PlayCount);
    }

    [Fact]
    public void LoopingMusicAddsAPlayerToAnObjectWithout()
    {
        var camera = new GameObject(World, "MainCamera");
        GameServices.Current = GameServices.Current with { SoundPlayers = new FakeSoundPlayerFactory() };

        Modules.PlayAudioClipLoop(click, camera);
        // The second call has to find the player added by the first; Single below fails if it adds
        // another.
        Modules.PlayAudioClipLoop(coin, camera);

        var player = Assert.Single(camera.GetAll<FakeSoundPlayer>());
        Assert.Same(coin, player.Clip);
        Assert.Equal(1f, player.Volume);
        Assert.Equal(2, player.PlayCount);
    }

    // Frames are capped at a third of a second, so longer advances take several.
    private void AdvanceClock(float seconds)
    {
        // The strict comparison leaves a remainder above zero for the last frame: 0.5 runs as 0.25
        // + 0.25, and 0.05 as one frame.
        for (; seconds > 0.25f; seconds -= 0.25f)
        {
            World.RunFrame(0.25f);
        }

        World.RunFrame(seconds);
    }
}
