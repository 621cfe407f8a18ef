using Zarnell.Engine.Audio;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Tests.Screens;

/// <summary>A one-shot player that is never busy and writes down every clip it is told to play.</summary>
public sealed class SoundLog : ISoundPlayer
{
    public List<AudioClip?> Played { get; } = [];

    public AudioClip? Clip { get; set; }

    public float Pitch { get; set; } = 1f;

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying => false;

    public void Play() => Played.Add(Clip);

    public void Stop()
    {
    }
}
