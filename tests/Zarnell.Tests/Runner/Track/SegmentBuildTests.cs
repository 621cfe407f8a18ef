/*
 * Tests segments built with the plain SegmentArt, from the catalogue to a usable instance. A
 * template is built inactive and copied, and GetStart on the copy's TerrainInformation collects
 * the slot objects, their alternatives and their starting positions. Restart later puts the
 * objects back to those positions, either at once or spread over frames. The ramp test instead
 * probes the finished colliders with rays.
 */
using Zarnell.Content.Track;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Track;

[Collection(ModulesCollection.Name)]
public sealed class SegmentBuildTests : ModulesTestBase
{
    [Fact]
    public void TheShippedCatalogueBuildsInactiveTemplatesForEverySceneKind()
    {
        var data = TrackData.Shipped();
        var holder = World.Create("Templates");
        var templates = new TrackLoader(World, new SegmentArt()).BuildTemplates(data, holder.Transform);

        Assert.True(templates.Count >= 24);
        Assert.All(templates, t => Assert.False(t.ActiveSelf));
        var themes = data.Segments.Select(s => s.Theme).Distinct().ToList();
        // Distinct keeps the order of first appearance, so this also fixes the order in which the
        // themes occur in the catalogue.
        Assert.Equal(["city", "harbour", "bonus"], themes);
        Assert.True(data.Scenes.Count(s => !s.IsBonus) >= 2);
        Assert.Contains(data.Segments.SelectMany(s => s.Slots), s => s.Kind == "trainMoving" && s.SpeedMove < 0f);
    }

    [Fact]
    public void PreparingAnInstanceCollectsItsSlotsAndAlternativesWithTheirPositions()
    {
        // C05: five obstacles, two coin lines of 5 and 9, a key; H09: a chain of alternatives down to a barrier.
        var data = TrackData.Shipped();
        var builder = new SegmentBuilder(World, new SegmentArt());
        var instance = World.Copy(builder.Build(data.Find("C05")!));
        var info = instance.Get<TerrainInformation>()!;
        info.GetStart();
        // Each coin is an entry of its own: the two lines give 14 and the other slots 5, which
        // makes 19.
        Assert.Equal(4 + 5 + 9 + 1, info.listDisplays.Count);
        Assert.Empty(info.listInsteads);
        // Both lists share one index; a reset relies on entry i of one belonging to entry i of the
        // other.
        Assert.Equal(info.listDisplays.Select(o => o.Transform.LocalPosition), info.listOriginPointDisplays);

        var h09 = World.Copy(builder.Build(data.Find("H09")!)).Get<TerrainInformation>()!;
        h09.GetStart();
        Assert.Equal(3, h09.listInsteads.Count);
        var bike = h09.listDisplays.Single(o => o.Get<ItemInformation>()?.typeItem == TypeItems.hoverbike).Get<ItemInformation>()!;
        // Follows objectOther three times from the hoverbike. Those three objects are the whole of
        // listInsteads; the hoverbike itself is among the displays.
        var last = bike.objectOther!.Get<ItemInformation>()!.objectOther!.Get<ItemInformation>()!.objectOther!;
        Assert.NotNull(last.Get<BarrierController>());
        Assert.Contains(last, h09.listInsteads);
    }

    [Fact]
    public void ARampRisesFromTheGroundToTheRoofOfTheTrainBehindIt()
    {
        var data = TrackData.Shipped();
        var segment = World.Copy(new SegmentBuilder(World, new SegmentArt()).Build(data.Find("C05")!));
        // Built segments start inactive, so the copy is switched on before the rays are cast.
        segment.SetActive(true);
        var ramp = segment.Transform.Find("Displays/ramp")!;
        var body = ramp.Find("Body")!.GameObject;
        Assert.Equal(TypeBarrier.neverFall, body.Get<BarrierInformation>()!.typeBarrier);
        Assert.Equal(Layers.Of("VIZ-Barrier"), body.Layer);

        // A ray down just inside the far end meets the slab at roof height, one near the start at the ground.
        var near = -30f + 8f + 0.5f;
        var far = -30f + 20f - 0.5f;
        // The mask holds only the ramp's own layer, so the ground and other layers cannot answer
        // the ray.
        Assert.True(World.Physics.Raycast(new System.Numerics.Vector3(0f, 20f, far), -System.Numerics.Vector3.UnitY, out var top, 30f, 1 << body.Layer));
        // Precision 0 compares rounded to whole units, which leaves room for the slope between the
        // probe and the end of the ramp.
        Assert.Equal(TrackDimensions.TrainHeight - 0.25f, top.Point.Y, 0);
        Assert.True(World.Physics.Raycast(new System.Numerics.Vector3(0f, 20f, near), -System.Numerics.Vector3.UnitY, out var low, 30f, 1 << body.Layer));
        Assert.True(low.Point.Y < 0.5f);
        Assert.IsType<BoxCollider>(top.Collider);
    }

    [Fact]
    public void ASpreadResetPlacesAtMostTenObjectsAFrame()
    {
        var segment = World.Create("Segment");
        var info = segment.Add<TerrainInformation>();
        info.containDisplays = World.Create("Displays", segment.Transform);
        info.containInsteads = World.Create("Insteads", segment.Transform);
        // Twelve displays and five alternatives make 17 objects, more than one frame's share of
        // ten but fewer than two.
        for (var i = 0; i < 12; i++)
        {
            World.Create("Shown" + i, info.containDisplays.Transform).Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, i);
        }

        for (var i = 0; i < 5; i++)
        {
            World.Create("Instead" + i, info.containInsteads.Transform);
        }

        info.GetStart();
        // Hides and shifts each object, so that only a real reset can bring back both its state
        // and its position.
        foreach (var o in info.listDisplays)
        {
            o.SetActive(false);
            o.Transform.LocalPosition += System.Numerics.Vector3.UnitX;
        }

        info.Restart(true);
        World.RunFrame(1f / 60f);
        Assert.All(info.listInsteads, o => Assert.False(o.ActiveSelf));
        // The alternatives go first and use five of the ten places, which leaves five for the
        // displays.
        Assert.Equal(5, info.listDisplays.Count(o => o.ActiveSelf));
        Assert.True(info.startReset);

        World.RunFrame(1f / 60f);
        // The second frame handles the remaining seven.
        Assert.Equal(12, info.listDisplays.Count(o => o.ActiveSelf));
        Assert.Equal(info.listOriginPointDisplays, info.listDisplays.Select(o => o.Transform.LocalPosition));
        // The flag is cleared one frame after the last object was placed, not in the same frame.
        World.RunFrame(1f / 60f);
        Assert.False(info.startReset);

        // At this setting a restart must hide the scenery beside the track.
        Modules.reducedEffect = 2;
        info.objectTwoSide = World.Create("Sides", segment.Transform);
        info.Restart(false);
        Assert.False(info.objectTwoSide.ActiveSelf);
    }
}
