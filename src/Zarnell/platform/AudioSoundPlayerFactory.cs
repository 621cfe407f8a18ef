using Zarnell.Engine.Scene;

namespace Zarnell.Platform;

/// <summary>Sound players over the engine's audio, which plays on the sound device or, without one, silently on time.</summary>
public sealed class AudioSoundPlayerFactory : ISoundPlayerFactory
{
    public ISoundPlayer AddTo(GameObject target) => AudioSoundPlayer.AddTo(target);
}
