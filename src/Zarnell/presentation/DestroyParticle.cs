using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Presentation;

/// <summary>A one-shot effect: plays its sound when created and removes itself once its particles are done.</summary>
public sealed class DestroyParticle : Script
{
    /// <summary>The clip name that counts as a coin sound (paced and pitched as coins are).</summary>
    public const string CoinClipName = "EatCoin";

    public AudioClip? sound;
    public List<AudioClip> listSound = [];

    /// <summary>Seconds kept beyond the particle effect's duration; negative keeps the object.</summary>
    public float timeMore = 0f;

    protected override void OnCreated()
    {
        if (listSound.Count > 0)
        {
            sound = listSound[GameServices.Current.Random.Next(listSound.Count)];
        }

        if (sound != null)
        {
            Modules.PlayAudioClipFree(sound, sound.Name == CoinClipName);
        }

        if (timeMore >= 0f)
        {
            var duration = GameObject.GetInChildren<ParticleEffect>()?.Duration ?? 0f;
            World.Destroy(GameObject, timeMore + duration);
        }
    }
}
