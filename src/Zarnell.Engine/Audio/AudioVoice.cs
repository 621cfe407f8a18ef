namespace Zarnell.Engine.Audio;

/// <summary>
/// One sound started through <see cref="AudioSystem"/>. Keeps its settings so it can be restarted on another device
/// when the current one fails or is replaced. Once ended, only the player that started it holds it, and that player
/// hands it back for its next sound (<see cref="Reset"/>), so a sound played again and again allocates nothing.
/// </summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, float pitch, float volume, bool loop)
    {
        Clip = clip;
        Reset(clip, pitch, volume, loop);
    }

    public AudioClip Clip { get; private set; }

    public float Pitch { get; set; }

    public float Volume { get; set; }

    public bool Loop { get; set; }

    /// <summary>The id on the device that plays it now.</summary>
    public int DeviceVoice { get; set; }

    /// <summary>Played to its end or stopped; never plays again.</summary>
    public bool Ended { get; set; }

    /// <summary>Makes an ended voice a new one with these settings.</summary>
    public void Reset(AudioClip clip, float pitch, float volume, bool loop)
    {
        Clip = clip;
        Pitch = pitch;
        Volume = volume;
        Loop = loop;
        DeviceVoice = 0;
        Ended = false;
    }
}
