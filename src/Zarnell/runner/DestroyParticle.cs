using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A one-shot effect: plays its sound when created and removes itself once its particles are done.</summary>
public sealed class DestroyParticle : Script
{
    public AudioClip? sound;
    public List<AudioClip> listSound = [];
    public float timeMore = 0f;
}
