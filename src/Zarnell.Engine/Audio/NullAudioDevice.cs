namespace Zarnell.Engine.Audio;

/// <summary>
/// A device without sound (headless runs, no sound card, a failed backend). Voices still take their clip's length
/// divided by their pitch in real time, and loops last until stopped, so code that waits for a sound or looks
/// for an idle player behaves as it would with sound.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly List<AudioClip> clips = [];
    private readonly Dictionary<int, (float Length, float Pitch, bool Loop, double Position)> voices = [];
    private readonly List<int> scratch = [];
    private int nextVoice = 1;

    public int PlayingCount => voices.Count;

    public int LoadClip(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.Add(clip);
        return clips.Count;
    }

    public int Play(int clipId, float pitch, float volume, bool loop)
    {
        if (clipId < 1 || clipId > clips.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(clipId), clipId, "no such clip");
        }

        var id = nextVoice++;
        var length = clips[clipId - 1].Length;

        // An empty clip has nothing to play, looping or not.
        if (length > 0f)
        {
            voices[id] = (length, pitch, loop, 0d);
        }

        return id;
    }

    public void Adjust(int voiceId, float pitch, float volume, bool loop)
    {
        if (voices.TryGetValue(voiceId, out var v))
        {
            voices[voiceId] = v with { Pitch = pitch, Loop = loop };
        }
    }

    public void Stop(int voiceId) => voices.Remove(voiceId);

    public bool IsPlaying(int voiceId) => voices.ContainsKey(voiceId);

    public void Update(float realDelta)
    {
        if (realDelta <= 0f)
        {
            return;
        }

        scratch.AddRange(voices.Keys);
        foreach (var id in scratch)
        {
            var v = voices[id];

            // Pitch is playback speed: a higher pitch runs through the clip faster. Zero or below never advances.
            var position = v.Position + (realDelta * (double)Math.Max(0f, v.Pitch));
            if (position >= v.Length && !v.Loop)
            {
                voices.Remove(id);
            }
            else
            {
                voices[id] = v with { Position = v.Loop ? position % v.Length : position };
            }
        }

        scratch.Clear();
    }
}
