using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.Tests.State;

/// <summary>A sound player that records what it was told; tests decide whether it is still playing.</summary>
public sealed class FakeSoundPlayer : Component, ISoundPlayer
{
    public AudioClip? Clip { get; set; }

    public float Pitch { get; set; } = 1f;

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying { get; set; }

    public int PlayCount { get; private set; }

    public void Play()
    {
        PlayCount++;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;
}
