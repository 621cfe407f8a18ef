using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>The chaser: the heavier uniformed figure with a peaked cap, on the runners' skeleton.</summary>
public static class ChaserBuilder
{
    public static GameObject Build(World world, Transform? parent = null)
    {
        var chaser = CharacterBuilder.Build(world, CharacterLooks.Chaser, parent);
        chaser.Name = "Chaser";
        return chaser;
    }
}
