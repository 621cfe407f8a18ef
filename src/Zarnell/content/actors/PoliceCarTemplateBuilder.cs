using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Actors;

/// <summary>
/// The police car parked by the track on the menu, drawn at the people's scale. It has no collision shape: it stands
/// on the first segment only until that segment has carried it out of sight after the start.
/// </summary>
public static class PoliceCarTemplateBuilder
{
    /// <summary>Parked a little askew, its nose turned toward the track, as if it had just pulled up.</summary>
    public const float Yaw = 20f;

    public static GameObject Build(World world, Transform holder)
    {
        var car = PoliceCarBuilder.Build(world, holder);
        car.SetActive(false);
        car.Transform.LocalScale = new Vector3(ActorScale.Model);
        car.Transform.LocalEulerAngles = new Vector3(0f, Yaw, 0f);
        return car;
    }
}
