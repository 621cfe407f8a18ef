using Zarnell.Engine.Audio;

namespace Zarnell.Platform;

/// <summary>A sound player as the shared sound helpers use it: one clip, pitch, volume, looping, and start/stop.</summary>
public interface ISoundPlayer
{
    AudioClip? Clip { get; set; }

    float Pitch { get; set; }

    float Volume { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    void Play();

    void Stop();
}
