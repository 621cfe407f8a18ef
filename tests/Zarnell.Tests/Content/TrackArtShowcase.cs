using System.Numerics;
using Zarnell.Builders.Scenery;
using Zarnell.Content.Models;
using Zarnell.Content.Track;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>
/// Segments of the shipped catalogue laid end to end with the model art, under the world look, seen from the run
/// camera behind and above lane 0.
/// </summary>
internal static class TrackArtShowcase
{
    public static World Build(params string[] codes)
    {
        var world = new World();
        var look = WorldLook.Build(world);
        var camera = world.Create("MainCamera");
        camera.Add<Camera>().IsMain = true;
        CameraRig.Fit(camera, look);

        var data = TrackData.Shipped();
        var builder = new SegmentBuilder(world, new ModelSegmentArt());
        var start = -6f;
        foreach (var code in codes)
        {
            var segment = Lay(builder.Build(data.Find(code)!), start);
            start += segment.Length;
        }

        var runner = CharacterBuilder.Build(world, "001");
        runner.Transform.Position = Vector3.Zero;
        return world;
    }

    /// <summary>Every pickup kind's look in rows on a plain floor, close to the run camera.</summary>
    public static World Pickups(IReadOnlyList<string> kinds)
    {
        var world = new World();
        var look = WorldLook.Build(world);
        var camera = world.Create("MainCamera");
        camera.Add<Camera>().IsMain = true;
        CameraRig.Fit(camera, look);
        var art = new ModelSegmentArt();
        var floor = world.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 20f);
        art.Create(ArtPiece.Ground, floor.Transform, new Vector3(17.5f, 1f, 60f), "city");
        for (var i = 0; i < kinds.Count; i++)
        {
            var slot = world.Create(kinds[i]);
            slot.Transform.Position = new Vector3(((i % 4) - 1.5f) * 2.4f, 1.5f, 6f + ((i / 4) * 3f));
            art.Create(kinds[i] == "coin" ? ArtPiece.Coin : ArtPiece.Item, slot.Transform, new Vector3(1.4f), "city", kinds[i]);
        }

        return world;
    }

    /// <summary>Shows one segment with its first choice of every slot (the alternatives stay hidden, as the pool leaves them).</summary>
    private static SegmentData Lay(GameObject segment, float start)
    {
        var info = segment.Get<Zarnell.Runner.TerrainInformation>()!;
        segment.Transform.Position = new Vector3(0f, 0f, start + (info.lengthTerrain / 2f));
        info.containInsteads!.SetActive(false);
        info.coinInsteads!.SetActive(false);
        foreach (var script in Scripts(segment.Transform))
        {
            script.Enabled = false;
        }

        segment.SetActive(true);
        return new SegmentData { Length = info.lengthTerrain };
    }

    private static IEnumerable<Script> Scripts(Transform t) =>
        t.GameObject.Components.OfType<Script>().Concat(t.Children.SelectMany(Scripts));
}
