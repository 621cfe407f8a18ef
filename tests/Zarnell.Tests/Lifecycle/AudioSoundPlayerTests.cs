/*
 * Plays sounds through the static Modules helpers using real engine players, to show which player
 * each helper picks. One-shot sounds share the fixed set in Modules.audioSource, while music uses
 * a player attached to the given object.
 */
using Zarnell.Engine.Audio;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

/// <summary>The shared sound helpers over the engine's own players (silent device, clips of one second).</summary>
[Collection(ModulesCollection.Name)]
public sealed class AudioSoundPlayerTests : ModulesTestBase
{
    /// <summary>
    /// 1000 samples at 1000 per second make a clip of exactly one second.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[1000], sampleRate: 1000);

    [Fact]
    public void OneShotSoundsTakeTheFirstIdleEnginePlayerAndCutTheFirstWhenAllAreBusy()
    {
        var holder = World.Create("Sounds");
        var first = AudioSoundPlayer.AddTo(World.Create("A", holder.Transform));
        var second = AudioSoundPlayer.AddTo(World.Create("B", holder.Transform));
        Modules.audioSource = [first, second];
        var (a, b, c) = (Clip("a"), Clip("b"), Clip("c"));

        Modules.PlayAudioClipFree(a, false);
        Modules.PlayAudioClipFree(b, false);
        // Both players are busy by now, so c replaces a on the first one, while b plays on
        // undisturbed on the second.
        Modules.PlayAudioClipFree(c, false);

        var engineFirst = ((AudioSoundPlayer)first).Player;
        Assert.Same(c, engineFirst.Clip);
        Assert.True(engineFirst.IsPlaying);
        Assert.Same(b, ((AudioSoundPlayer)second).Player.Clip);

        World.RunFrames(70); // both sounds of one second have ended
        Assert.False(first.IsPlaying || second.IsPlaying);
    }

    [Fact]
    public void MusicUsesTheObjectsOwnEnginePlayerAddingOneOnlyTheFirstTime()
    {
        // The with expression swaps only the sound player factory and keeps the other bound
        // services, so music gets an engine player.
        GameServices.Current = GameServices.Current with { SoundPlayers = new AudioSoundPlayerFactory() };
        var camera = World.Create("MainCamera");
        Modules.volumeBackground = 0;

        Modules.PlayAudioClipLoop(Clip("music"), camera);
        Modules.PlayAudioClipLoop(Clip("music2"), camera);

        // The second call has to reuse the component added by the first; a second player would
        // leave the old music sounding under the new.
        var player = Assert.Single(camera.GetAll<AudioPlayer>());
        Assert.Single(camera.GetAll<ISoundPlayer>());
        Assert.Equal("music2", player.Clip!.Name);
        Assert.True(player.Loop && player.IsPlaying);
        Assert.Equal(0f, player.Volume);
    }
}
