using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;

namespace Zarnell.Platform;

/// <summary>
/// The engine's <see cref="AudioPlayer"/> as the shared sound helpers see it. It sits beside the player on the same
/// object, so <c>Get&lt;ISoundPlayer&gt;()</c> finds the object's own player, and adds one there when the object has none.
/// </summary>
public sealed class AudioSoundPlayer : Component, ISoundPlayer
{
    private AudioPlayer? player;

    public AudioClip? Clip
    {
        get => Player.Clip;
        set => Player.Clip = value;
    }

    public float Pitch
    {
        get => Player.Pitch;
        set => Player.Pitch = value;
    }

    public float Volume
    {
        get => Player.Volume;
        set => Player.Volume = value;
    }

    public bool Loop
    {
        get => Player.Loop;
        set => Player.Loop = value;
    }

    public bool IsPlaying => Player.IsPlaying;

    /// <summary>The engine player this one drives (found or added on first use, so copies find their own).</summary>
    public AudioPlayer Player => player ??= GameObject.Get<AudioPlayer>() ?? GameObject.Add<AudioPlayer>();

    /// <summary>Gives <paramref name="target"/> a sound player over the engine's audio.</summary>
    public static ISoundPlayer AddTo(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var sound = target.Add<AudioSoundPlayer>();
        _ = sound.Player;
        return sound;
    }

    public void Play() => Player.Play();

    public void Stop() => Player.Stop();
}
