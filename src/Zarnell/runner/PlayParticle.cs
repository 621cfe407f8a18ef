using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A pooled collect effect: its sound and the particle effects of its children.</summary>
public sealed class PlayParticle : Script
{
    public AudioClip? audioPlay;

    /// <summary>Whether the first child's particle effect is playing.</summary>
    public bool IsPlay() => throw new NotImplementedException();

    public void Play(bool isCoins) => throw new NotImplementedException();
}
