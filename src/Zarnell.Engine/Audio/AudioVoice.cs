namespace Zarnell.Engine.Audio;

/// <summary>
/// One sound started through <see cref="AudioSystem"/>. Keeps its settings so it can be restarted on another device
/// when the current one fails or is replaced.
/// </summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, float pitch, float volume, bool loop)
    {
        Clip = clip;
        Pitch = pitch;
        Volume = volume;
        Loop = loop;
    }

    public AudioClip Clip { get; }

    public float Pitch { get; set; }

    public float Volume { get; set; }

    public bool Loop { get; set; }

    /// <summary>The id on the device that plays it now.</summary>
    public int DeviceVoice { get; set; }

    /// <summary>Played to its end or stopped; never plays again.</summary>
    public bool Ended { get; set; }
}
