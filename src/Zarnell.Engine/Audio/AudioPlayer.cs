using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object. <see cref="Play"/> always starts from the beginning, cutting off what
/// played before. A player only sounds while live: hiding or destroying its object, or disabling it, stops it,
/// and playing it while it is not live does nothing. Copies keep the clip and settings but start silent.
/// </summary>
public sealed class AudioPlayer : Component
{
    private AudioClip? clip;
    private float pitch = 1f;
    private float volume = 1f;
    private bool loop;
    private AudioVoice? voice;

    // The last voice once it has ended: the next sound reuses it instead of a new one.
    private AudioVoice? spareVoice;

    /// <summary>The clip to play. Changing it stops the current sound.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (!ReferenceEquals(clip, value))
            {
                StopVoice();
                clip = value;
            }
        }
    }

    /// <summary>Playback speed and pitch together (1 = as recorded); applies at once to a playing sound.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            AdjustVoice();
        }
    }

    /// <summary>0 (silent) to 1; values outside are clamped. Applies at once to a playing sound.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            AdjustVoice();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            AdjustVoice();
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or the player is stopped.</summary>
    public bool IsPlaying => voice != null && World.Audio.IsPlaying(voice);

    public void Play()
    {
        StopVoice();
        if (clip == null || !IsLive)
        {
            return;
        }

        voice = World.Audio.Start(clip, pitch, volume, loop, spareVoice);
        spareVoice = null;
    }

    public void Stop() => StopVoice();

    protected internal override void OnDisabled() => StopVoice();

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var original = (AudioPlayer)source;
        clip = original.clip;
        pitch = original.pitch;
        volume = original.volume;
        loop = original.loop;
    }

    private void StopVoice()
    {
        if (voice != null)
        {
            World.Audio.Stop(voice);
            spareVoice = voice;
            voice = null;
        }
    }

    private void AdjustVoice()
    {
        if (voice != null)
        {
            voice.Pitch = pitch;
            voice.Volume = volume;
            voice.Loop = loop;
            World.Audio.Adjust(voice);
        }
    }
}
