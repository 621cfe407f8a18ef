using Zarnell.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Audio;

/// <summary>
/// Sound through the backend's audio output. One-shots play on sound aliases, so one clip sounds on many voices at
/// once without copying its samples; looping voices play on streams, which wrap without a gap. Voices end in
/// <see cref="Update"/>, once a frame, like the null device's. Open one with <see cref="RaylibAudio.TryCreate"/>;
/// disposing it unloads every clip and closes the output.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private static bool open;

    private readonly List<LoadedClip> clips = [];
    private readonly Dictionary<int, RaylibVoice> voices = [];
    private readonly List<int> ended = [];
    private int nextVoice = 1;
    private bool disposed;

    internal RaylibAudioDevice()
    {
        open = true;
    }

    /// <summary>True while a device holds the backend's audio output (there is only one per process).</summary>
    internal static bool IsOpen => open;

    public int PlayingCount => voices.Count;

    public int LoadClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(disposed, this);
        clips.Add(new LoadedClip(clip));
        return clips.Count;
    }

    public int Play(int clipId, float pitch, float volume, bool loop)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (clipId < 1 || clipId > clips.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(clipId), clipId, "no such clip");
        }

        var id = nextVoice++;
        var clip = clips[clipId - 1];
        if (!clip.IsEmpty)
        {
            voices[id] = RaylibVoice.Start(clip, pitch, volume, loop);
        }

        return id;
    }

    public void Adjust(int voiceId, float pitch, float volume, bool loop)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (voices.TryGetValue(voiceId, out var voice))
        {
            voice.Adjust(pitch, volume, loop);
        }
    }

    public void Stop(int voiceId)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (voices.Remove(voiceId, out var voice))
        {
            voice.Release();
        }
    }

    public bool IsPlaying(int voiceId)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return voices.ContainsKey(voiceId);
    }

    public void Update(float realDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        foreach (var (id, voice) in voices)
        {
            if (!voice.Update())
            {
                ended.Add(id);
            }
        }

        foreach (var id in ended)
        {
            voices.Remove(id, out var voice);
            voice!.Release();
        }

        ended.Clear();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var voice in voices.Values)
        {
            voice.Release();
        }

        voices.Clear();
        foreach (var clip in clips)
        {
            clip.Dispose();
        }

        clips.Clear();
        RL.CloseAudioDevice();
        open = false;
    }
}
