using Zarnell.Engine.Audio;

namespace Zarnell.Engine.Tests.Audio;

/// <summary>A device that records its calls, keeps voices playing until stopped, and can be told to fail.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<AudioClip> clips = [];
    private readonly HashSet<int> playing = [];
    private int nextVoice = 100;

    public List<string> Calls { get; } = [];

    /// <summary>Name of the method that throws from now on (LoadClip, Play, Adjust, Stop, IsPlaying, Update).</summary>
    public string? FailOn { get; set; }

    public int LoadClip(AudioClip clip)
    {
        Check(nameof(LoadClip));
        clips.Add(clip);
        Calls.Add($"load {clip.Name}");
        return clips.Count;
    }

    public int Play(int clipId, float pitch, float volume, bool loop)
    {
        Check(nameof(Play));
        var id = nextVoice++;
        playing.Add(id);
        Calls.Add($"play {clips[clipId - 1].Name} as {id} pitch {pitch} volume {volume} loop {loop}");
        return id;
    }

    public void Adjust(int voiceId, float pitch, float volume, bool loop)
    {
        Check(nameof(Adjust));
        Calls.Add($"adjust {voiceId} pitch {pitch} volume {volume} loop {loop}");
    }

    public void Stop(int voiceId)
    {
        Check(nameof(Stop));
        playing.Remove(voiceId);
        Calls.Add($"stop {voiceId}");
    }

    public bool IsPlaying(int voiceId)
    {
        Check(nameof(IsPlaying));
        return playing.Contains(voiceId);
    }

    public void Update(float realDelta) => Check(nameof(Update));

    private void Check(string method)
    {
        if (FailOn == method)
        {
            throw new IOException("sound card unplugged");
        }
    }
}
