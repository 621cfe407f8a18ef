using Zarnell.Engine;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.State;

public static partial class Modules
{
    /// <summary>
    /// Plays a one-shot sound on the shared pool: the first idle player, or the first player when all are busy.
    /// Coin sounds are limited to one per 0.1 s and climb in pitch while they follow each other within 0.5 s.
    /// </summary>
    public static void PlayAudioClipFree(AudioClip? clip, bool typeCoin)
    {
        if (clip == null || volumeAction < 1)
        {
            return;
        }

        var now = 0f;
        if (typeCoin)
        {
            now = World.Current.Clock.Time;
            if (now - oldTimePlayCoin < 0.1f)
            {
                return;
            }

            if (oldTime != 0f && now - oldTime < 0.5f)
            {
                oldTime = now;
                pitchCoin += numChangePith;
                if (pitchCoin > maxPitchCoin)
                {
                    pitchCoin = maxPitchCoin;
                }
            }
            else
            {
                oldTime = now;
                pitchCoin = minPitchCoin;
            }
        }

        var player = FreePlayer();
        if (player == null)
        {
            return;
        }

        player.Clip = clip;
        if (typeCoin)
        {
            player.Pitch = pitchCoin;
            oldTimePlayCoin = now;
        }
        else
        {
            player.Pitch = 1f;
        }

        player.Play();
    }

    /// <summary>Starts <paramref name="clip"/> looping from its beginning on <paramref name="target"/>'s own player, at the music volume.</summary>
    public static void PlayAudioClipLoop(AudioClip? clip, GameObject? target)
    {
        if (target == null)
        {
            return;
        }

        var player = target.Get<ISoundPlayer>() ?? GameServices.Current.SoundPlayers.AddTo(target);
        player.Clip = clip;
        player.Volume = volumeBackground;
        player.Loop = true;
        player.Play();
    }

    private static ISoundPlayer? FreePlayer()
    {
        foreach (var player in audioSource)
        {
            if (!player.IsPlaying)
            {
                return player;
            }
        }

        return audioSource.Count > 0 ? audioSource[0] : null;
    }
}
