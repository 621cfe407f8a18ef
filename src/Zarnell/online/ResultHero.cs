using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>The character the result screens show: the one in use, found among the character templates by its code.</summary>
public static class ResultHero
{
    /// <summary>The template of the character in use, or null when the catalogue does not hold it.</summary>
    public static HeroController? InUse() => CastChoice.HeroInUse()?.Get<HeroController>();

    /// <summary>Destroys a shown model together with the shadow it left on the ground.</summary>
    public static void Remove(World world, GameObject? model)
    {
        if (model is not { IsDestroyed: false })
        {
            return;
        }

        model.Get<ShadowFixed>()?.RemoveShadow();
        world.Destroy(model);
    }

    /// <summary>A shown copy of <paramref name="template"/> at a world position and rotation under <paramref name="parent"/>.</summary>
    public static GameObject Show(World world, GameObject template, Vector3 position, Quaternion rotation, GameObject? parent)
    {
        var copy = world.Copy(template, position, rotation, parent?.Transform);
        copy.SetActive(true);
        return copy;
    }
}
