using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Presentation;

/// <summary>A pooled collect effect: its sound and the particle effects of its children.</summary>
public sealed class PlayParticle : Script
{
    public AudioClip? audioPlay;

    /// <summary>Whether the first child's particle effect is playing.</summary>
    public bool IsPlay()
    {
        if (Transform.ChildCount == 0)
        {
            return false;
        }

        var effect = Transform.GetChild(0).GameObject.Get<ParticleEffect>();
        return effect != null && effect.IsPlaying;
    }

    /// <summary>Starts the sound (coins through the rising coin pitch) and every child's particles.</summary>
    public void Play(bool isCoins)
    {
        Modules.PlayAudioClipFree(audioPlay, isCoins);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.Get<ParticleEffect>()?.Play();
        }
    }
}
