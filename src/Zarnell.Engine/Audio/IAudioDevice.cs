namespace Zarnell.Engine.Audio;

/// <summary>
/// A sound output: loads clips once and plays them on voices. Music uses the same voice API; a backend may
/// stream long clips instead of holding them in memory. Ids are the device's own and never shared between devices.
/// All calls come from the main thread; <see cref="AudioSystem"/> treats any exception as a failed device.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Makes <paramref name="clip"/> playable; returns its clip id. Called once per clip.</summary>
    int LoadClip(AudioClip clip);

    /// <summary>Starts a clip from its beginning on a new voice; returns the voice id (never 0).</summary>
    int Play(int clipId, float pitch, float volume, bool loop);

    /// <summary>Changes a voice while it plays; an ended or unknown voice is ignored.</summary>
    void Adjust(int voiceId, float pitch, float volume, bool loop);

    /// <summary>Silences a voice for good; an ended or unknown voice is ignored.</summary>
    void Stop(int voiceId);

    /// <summary>True until a voice has played to its end (never, when looping) or was stopped.</summary>
    bool IsPlaying(int voiceId);

    /// <summary>Once per frame with the real (unscaled) seconds since the last update.</summary>
    void Update(float realDelta);
}
