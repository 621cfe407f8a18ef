using Zarnell.Engine;
using Zarnell.Presentation;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// The distance fog: the horizon's colour, so the track fades into the sky rather than ending. The distances are
/// the ones the balloon flight starts from and returns to (<c>ChangeHeightFog.fogOrigin</c>).
/// </summary>
public static class FogSetup
{
    public const float Start = 70f;
    public const float End = 130f;

    public static void Apply(World world)
    {
        var fog = world.Rendering.Fog;
        fog.Enabled = true;
        fog.Start = Start;
        fog.End = End;
        fog.Color = SkyColors.Horizon;
    }
}
