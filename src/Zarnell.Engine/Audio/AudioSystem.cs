namespace Zarnell.Engine.Audio;

/// <summary>
/// The world's sound output and the voices its players started. Starts on a <see cref="NullAudioDevice"/>; a backend
/// swaps in a real device at start. Updated once per frame on real time, so music keeps playing while the game is paused.
/// A device that throws is replaced by a null device for the rest of the run: the game goes on without sound.
/// </summary>
public sealed class AudioSystem
{
    private readonly World world;
    private readonly Dictionary<AudioClip, int> loadedClips = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioVoice> voices = [];
    private IAudioDevice device = new NullAudioDevice();
    private double lastRealTime;

    internal AudioSystem(World world)
    {
        this.world = world;
    }

    public IAudioDevice Device => device;

    /// <summary>The device given to <see cref="UseDevice"/> failed and sound is off for this run.</summary>
    public bool DeviceFailed { get; private set; }

    /// <summary>Plays through <paramref name="newDevice"/> from now on; voices still playing restart on it.</summary>
    public void UseDevice(IAudioDevice newDevice)
    {
        ArgumentNullException.ThrowIfNull(newDevice);
        if (ReferenceEquals(newDevice, device))
        {
            return;
        }

        try
        {
            Switch(newDevice);
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    /// <summary>Loads a clip now rather than on its first play (avoids a stall mid-run).</summary>
    public void Preload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        try
        {
            _ = ClipId(clip);
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    /// <param name="spare">An ended voice of the caller's to use again, or null for a new one.</param>
    internal AudioVoice Start(AudioClip clip, float pitch, float volume, bool loop, AudioVoice? spare = null)
    {
        if (spare is { Ended: false })
        {
            throw new InvalidOperationException("a voice still playing cannot start another sound");
        }

        var voice = spare ?? new AudioVoice(clip, pitch, volume, loop);
        voice.Reset(clip, pitch, volume, loop);
        try
        {
            voice.DeviceVoice = device.Play(ClipId(clip), pitch, volume, loop);
        }
        catch (Exception ex)
        {
            Fail(ex);
            voice.DeviceVoice = device.Play(ClipId(clip), pitch, volume, loop);
        }

        voices.Add(voice);
        return voice;
    }

    internal void Adjust(AudioVoice voice)
    {
        if (voice.Ended)
        {
            return;
        }

        try
        {
            device.Adjust(voice.DeviceVoice, voice.Pitch, voice.Volume, voice.Loop);
        }
        catch (Exception ex)
        {
            // The restart on the null device already uses the new settings.
            Fail(ex);
        }
    }

    internal void Stop(AudioVoice voice)
    {
        if (voice.Ended)
        {
            return;
        }

        voice.Ended = true;
        voices.Remove(voice);
        try
        {
            device.Stop(voice.DeviceVoice);
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    internal bool IsPlaying(AudioVoice voice)
    {
        if (voice.Ended)
        {
            return false;
        }

        try
        {
            return device.IsPlaying(voice.DeviceVoice);
        }
        catch (Exception ex)
        {
            Fail(ex);
            return device.IsPlaying(voice.DeviceVoice);
        }
    }

    /// <summary>Advances the device by the real time since the last update and forgets voices that have ended.</summary>
    internal void Update()
    {
        var now = world.Clock.RealTimePrecise;
        var delta = (float)(now - lastRealTime);
        lastRealTime = now;
        try
        {
            device.Update(delta);
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!device.IsPlaying(voices[i].DeviceVoice))
                {
                    voices[i].Ended = true;
                    voices.RemoveAt(i);
                }
            }
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    private int ClipId(AudioClip clip)
    {
        if (!loadedClips.TryGetValue(clip, out var id))
        {
            id = device.LoadClip(clip);
            loadedClips[clip] = id;
        }

        return id;
    }

    private void Fail(Exception ex)
    {
        if (device is NullAudioDevice)
        {
            // The null device does not fail on valid calls; this is a caller's fault, not the device's.
            throw new InvalidOperationException("audio call failed on the null device", ex);
        }

        DeviceFailed = true;
        world.Log($"audio device failed, going on without sound: {ex.GetType().Name}: {ex.Message}");
        Switch(new NullAudioDevice());
    }

    private void Switch(IAudioDevice newDevice)
    {
        var old = device;
        device = newDevice;
        loadedClips.Clear();
        foreach (var voice in voices)
        {
            try
            {
                old.Stop(voice.DeviceVoice);
            }
            catch (Exception)
            {
                // The old device is being left behind; a failure to silence it changes nothing here.
            }

            voice.DeviceVoice = device.Play(ClipId(voice.Clip), voice.Pitch, voice.Volume, voice.Loop);
        }
    }
}
