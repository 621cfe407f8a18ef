using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// The distant city behind the track's end: the skyline silhouettes (their own clouds off, the sky has its own).
/// Its material is the one the balloon flight fades (<c>ChangeHeightFog.matBGFakeCity</c>).
/// </summary>
public static class CityBackdropBuilder
{
    /// <summary>Far enough to stand behind the fogged end of the track, near enough to stay within the sky.</summary>
    public const float Distance = 250f;
    public const float Span = 560f;

    public static (GameObject FakeCity, Material Material) Build(World world, Transform? parent = null)
    {
        var city = SkylineBuilder.Build(world, Distance, Span, parent);
        city.Name = "FakeCity";
        city.Transform.Find("Clouds")?.GameObject.SetActive(false);
        var material = city.Get<MeshRenderer>()?.Material
            ?? throw new InvalidOperationException("the skyline has no material of its own");
        return (city, material);
    }
}
