using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// The open-air look of the main scene in one call: sun and ambient light, the sky dome with its clouds, the
/// distant city, the fog matched to the horizon and the curved-horizon object.
/// </summary>
public static class WorldLook
{
    public static WorldLookParts Build(World world, Transform? parent = null)
    {
        var sun = SunBuilder.Build(world, parent);
        var sky = SkyDomeBuilder.Build(world, parent);
        var (city, cityMaterial) = CityBackdropBuilder.Build(world, parent);
        FogSetup.Apply(world);
        var curved = CurvedWorldBuilder.Build(world, parent);
        return new WorldLookParts(sun, sky, world.Rendering.SkyMaterial!, city, cityMaterial, curved);
    }
}
