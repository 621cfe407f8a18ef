/*
 * Turns one catalogue entry into an inactive tree of objects whose root carries the terrain
 * fields. `Build` lays the ground, side walls and buildings, makes the containers, then adds
 * tunnels and slots to them. Each slot is sent by its kind to the obstacle, coin line or item
 * method, and the last of these may call back for the slot's alternative, so building is
 * recursive. Catalogue z runs from the segment's near end, while objects are placed from its
 * middle, hence the half segment length subtracted throughout. Colliders are made here; the
 * visuals come from the `SegmentArt` passed in.
 */
using System.Numerics;
using Zarnell.Content.Sounds;
using Zarnell.Engine;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using static Zarnell.Content.Track.TrackDimensions;

namespace Zarnell.Content.Track;

/// <summary>Builds a segment template (an inactive object with its <see cref="TerrainInformation"/>, slots and colliders) from catalogue data.</summary>
public sealed class SegmentBuilder(World world, SegmentArt art)
{
    /// <summary>
    /// Longest stretch one bonus-road tile covers along z; the last tile of a lane is cut to
    /// whatever length is left.
    /// </summary>
    private const float BonusTileLength = 10f;

    public GameObject Build(SegmentData data, Transform? parent = null)
    {
        var root = world.Create("Segment " + data.Code, parent);
        // Switched off before any component or child is added and returned that way, so the
        // finished template has to be activated by whoever uses it.
        root.SetActive(false);
        var info = root.Add<TerrainInformation>();
        info.codeTerrain = data.Code;
        info.lengthTerrain = data.Length;
        // The spread fills a new collection, so later changes to the terrain's list do not reach
        // the catalogue data.
        info.listTerrainRan = [.. data.Alternatives];
        info.percentRan = data.PercentRan;
        info.supportMenu = data.SupportMenu;

        BuildGround(root, data);
        var sides = world.Create("TwoSide", root.Transform);
        // Only z is filled in because the buildings are laid out from the segment's length alone;
        // their width and height come from the art.
        art.Create(ArtPiece.Buildings, sides.Transform, new Vector3(0f, 0f, data.Length), data.Theme);
        info.objectTwoSide = sides;

        // First choices and their alternatives live in separate containers, with coins apart from
        // the rest, and the terrain component gets a reference to each. Moving a child to another
        // container changes which group it belongs to.
        var displays = world.Create("Displays", root.Transform);
        var insteads = world.Create("Insteads", root.Transform);
        var coins = world.Create("Coins", root.Transform);
        var coinInsteads = world.Create("CoinInsteads", root.Transform);
        var items = world.Create("Items", root.Transform);
        info.containDisplays = displays;
        info.containInsteads = insteads;
        info.coinDisplays = coins;
        info.coinInsteads = coinInsteads;
        info.listObjectChilds = [items];

        var context = new Context(data, insteads.Transform, coinInsteads.Transform);
        foreach (var tunnel in data.Tunnels)
        {
            BuildTunnel(root, items, data, tunnel);
        }

        foreach (var slot in data.Slots)
        {
            // The order of the tests matters: whatever is neither "coins" nor an obstacle kind
            // counts as an item. "coins" is a whole line, whereas a single "coin" falls through to
            // the items.
            var target = slot.Kind == "coins" ? coins.Transform : PieceShapes.IsObstacle(slot.Kind) ? displays.Transform : items.Transform;
            BuildSlot(slot, target, context);
        }

        return root;
    }

    /// <summary>
    /// Shared by first choices and alternatives; only the parent differs. The choice of method must
    /// match the choice of container made by the callers.
    /// </summary>
    private GameObject BuildSlot(SlotData slot, Transform parent, Context context)
    {
        GameObject built;
        if (slot.Kind == "coins")
        {
            built = BuildCoinLine(slot, parent, context.Segment);
        }
        else if (PieceShapes.IsObstacle(slot.Kind))
        {
            built = BuildObstacle(slot, parent, context);
        }
        else
        {
            built = BuildItem(slot, parent, context);
        }

        return built;
    }

    private GameObject? BuildOther(SlotData? other, Context context)
    {
        if (other == null)
        {
            return null;
        }

        var parent = other.Kind == "coins" ? context.CoinInsteads : context.Insteads;
        return BuildSlot(other, parent, context);
    }

    private GameObject BuildObstacle(SlotData slot, Transform parent, Context context)
    {
        var segmentLength = context.Segment.Length;
        var o = world.Create(slot.Kind, parent);
        o.Layer = Layers.Of("VIZ-Barrier");
        // `slot.Z` is the obstacle's near edge, and the origin is its middle. At Z 10 with length
        // 20 in a segment of 60, the origin is 10 + 10 − 30 = −10, so it spans −20 to 0.
        o.Transform.LocalPosition = PieceShapes.OriginOf(slot, segmentLength);
        var barrier = o.Add<BarrierController>();
        // Taken from `LengthOf` and not from `slot.Length`, since low and high barriers have a
        // fixed depth whatever the slot says.
        barrier.lengthBarrier = PieceShapes.LengthOf(slot);
        barrier.percentShow = slot.PercentShow;
        barrier.speedMove = slot.SpeedMove;
        barrier.percentPlay = slot.PercentPlay;

        // The caller has already checked the kind against the obstacle list, so only "wall"
        // reaches the last arm. A kind added to that list needs its own arm here, or it will look
        // like a wall.
        var piece = slot.Kind switch
        {
            "train" => ArtPiece.Train,
            "trainMoving" => ArtPiece.TrainMoving,
            "low" => ArtPiece.Low,
            "high" => ArtPiece.High,
            "ramp" => ArtPiece.Ramp,
            _ => ArtPiece.Wall,
        };
        // One collider and one visual per box: a high barrier gives three of each, its bar and two
        // posts, while the other kinds give one.
        foreach (var shape in PieceShapes.Of(slot))
        {
            var body = world.Create("Body", o.Transform);
            body.Layer = o.Layer;
            body.Transform.LocalPosition = shape.Center;
            body.Transform.LocalEulerAngles = new Vector3(shape.PitchDegrees, 0f, 0f);
            body.Transform.LocalScale = shape.Size;
            body.Add<BoxCollider>();
            var info = body.Add<BarrierInformation>();
            // Leads from whichever box was hit back to the whole obstacle, which matters where
            // several boxes form one barrier.
            info.parentBarrier = o;
            info.typeBarrier = shape.Kind == ShapeKind.Ramp ? TypeBarrier.neverFall : TypeBarrier.normal;
            info.typeFalling = slot.Kind is "low" or "high" ? TypeFalling.back : TypeFalling.front;
            info.supportSkis = slot.Kind is "train" or "trainMoving" or "wall";

            // A sibling of the body with the same position and pitch, but unscaled. The art is
            // already given the box's size, so hanging it under the scaled body would apply that
            // size twice.
            var pivot = world.Create("Look", o.Transform);
            pivot.Transform.LocalPosition = shape.Center;
            pivot.Transform.LocalEulerAngles = new Vector3(shape.PitchDegrees, 0f, 0f);
            art.Create(piece, pivot.Transform, shape.Size, context.Segment.Theme);
        }

        if (slot.Kind == "trainMoving")
        {
            var lights = world.Create("Lights", o.Transform);
            // Half the length back from the origin is the train's near face, the end that meets
            // the runner. The lamps start switched off, and the barrier keeps the reference needed
            // to turn them on.
            lights.Transform.LocalPosition = new Vector3(0f, 1f, -barrier.lengthBarrier / 2f);
            art.Create(ArtPiece.TrainLights, lights.Transform, Vector3.One, context.Segment.Theme);
            lights.SetActive(false);
            barrier.listLights = lights;

            // An oncoming train sounds its horn along with its lights.
            barrier.audioHorn = SoundLibrary.Shared.Get(SoundNames.TrainHorn);
        }

        barrier.objectOther = BuildOther(slot.Other, context);
        return o;
    }

    /// <summary>
    /// Spreads `Count` coins from `slot.Z` onwards, `Spacing` apart, under one group; a count of
    /// zero leaves the group empty. Chance and height are set on each coin, not on the group.
    /// </summary>
    private GameObject BuildCoinLine(SlotData slot, Transform parent, SegmentData segment)
    {
        var group = world.Create("CoinLine", parent);
        for (var i = 0; i < slot.Count; i++)
        {
            // Runs from 0 at the first coin to 1 at the last. A single coin takes 0, as the
            // division would otherwise be 0 / 0 and give it no valid height.
            var t = slot.Count > 1 ? (float)i / (slot.Count - 1) : 0f;
            // A straight line from `Y` to `YEnd` (level if that is null) plus a parabola that is
            // zero at both ends and reaches `Arc` halfway. With Y 1, no YEnd, Arc 2 and five
            // coins, the heights are 1, 2.5, 3, 2.5 and 1.
            var y = slot.Y + (((slot.YEnd ?? slot.Y) - slot.Y) * t) + (slot.Arc * 4f * t * (1f - t));
            var coin = world.Create("Coin", group.Transform);
            coin.Transform.LocalPosition = new Vector3(slot.Lane * LaneSpacing, y, slot.Z + (i * slot.Spacing) - (segment.Length / 2f));
            var collider = coin.Add<BoxCollider>();
            collider.IsTrigger = true;
            collider.Size = new Vector3(CoinSize);
            var item = coin.Add<ItemInformation>();
            item.typeItem = TypeItems.coin;
            item.percentShow = slot.PercentShow;
            item.heightItem = slot.High;
            var look = world.Create("Look", coin.Transform);
            art.Create(ArtPiece.Coin, look.Transform, new Vector3(CoinSize * 0.8f), segment.Theme);
        }

        return group;
    }

    private GameObject BuildItem(SlotData slot, Transform parent, Context context)
    {
        // The slot's kind must be spelt exactly like a `TypeItems` member, case included; an
        // unknown name throws here and stops the whole segment from building.
        var kind = Enum.Parse<TypeItems>(slot.Kind);
        var o = world.Create(slot.Kind, parent);
        // Unlike an obstacle's, an item's `slot.Z` is its centre, so no half length is added.
        o.Transform.LocalPosition = new Vector3(slot.Lane * LaneSpacing, slot.Y, slot.Z - (context.Segment.Length / 2f));
        var collider = o.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(ItemSize);
        var item = o.Add<ItemInformation>();
        item.typeItem = kind;
        item.percentShow = slot.PercentShow;
        item.heightItem = slot.High;
        var look = world.Create("Look", o.Transform);
        // The pickup is drawn at 0.7 of its trigger's size, so it is collected slightly before the
        // visible shape is touched. The kind goes along as the variant, from which the art picks
        // the item's look.
        art.Create(kind == TypeItems.coin ? ArtPiece.Coin : ArtPiece.Item, look.Transform, new Vector3(ItemSize * 0.7f), context.Segment.Theme, slot.Kind);
        item.objectOther = BuildOther(slot.Other, context);
        return o;
    }

    private void BuildGround(GameObject root, SegmentData data)
    {
        var ground = world.Create("Ground", root.Transform);
        // Has to be set before the floors are made, because `Floor` copies its layer from this
        // object.
        ground.Layer = Layers.Of("VIZ-Terrain");
        var width = HalfGroundWidth * 2f;
        if (data.Theme == "bonus")
        {
            // The bonus road is laid in tiles, one per lane and stretch, that sink away once landed on.
            for (var lane = -1; lane <= 1; lane++)
            {
                for (var z = 0f; z < data.Length; z += BonusTileLength)
                {
                    // Cuts the last tile so the road ends with the segment. A length of 25 gives
                    // tiles of 10, 10 and 5, centred at −7.5, 2.5 and 10.
                    var tileLength = MathF.Min(BonusTileLength, data.Length - z);
                    var tile = Floor(ground, new Vector3(lane * LaneSpacing, -0.5f, z + (tileLength / 2f) - (data.Length / 2f)), new Vector3(LaneSpacing, 1f, tileLength), data.Theme);
                    // Each tile names itself as the object to move, so it drops without taking its
                    // neighbours along.
                    tile.Add<BonusRoadDown>().parentTran = tile;
                }
            }
        }
        else
        {
            Floor(ground, new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, data.Length), data.Theme);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var wall = world.Create(side < 0 ? "WallLeft" : "WallRight", ground.Transform);
            wall.Layer = Layers.Of("VIZ-Barrier");
            // Puts the wall's inner face a quarter of its thickness inside the ground's edge, so
            // no gap opens between them. With a thickness of 1, the wall runs from 0.25 inside the
            // edge to 0.75 outside.
            var x = side * (HalfGroundWidth + (SideWallThickness / 4f));
            // The collider uses the reach and the visual below uses the wall height, each raised
            // by half its own size so both stand on the ground.
            wall.Transform.LocalPosition = new Vector3(x, SideWallReach / 2f, 0f);
            wall.Transform.LocalScale = new Vector3(SideWallThickness, SideWallReach, data.Length);
            wall.Add<BoxCollider>();
            var info = wall.Add<BarrierInformation>();
            info.neverDestroy = true;
            info.supportSkis = true;
            info.parentBarrier = wall;
            var look = world.Create("Look", wall.Transform.Parent);
            // Must be set before the art is created: no side is passed, so `ModelSegmentArt` reads
            // it from the sign of this x.
            look.Transform.LocalPosition = new Vector3(x, SideWallHeight / 2f, 0f);
            art.Create(ArtPiece.SideWall, look.Transform, new Vector3(SideWallThickness, SideWallHeight, data.Length), data.Theme);
        }
    }

    private GameObject Floor(GameObject ground, Vector3 center, Vector3 size, string theme)
    {
        // The collider is sized rather than the object scaled, so the look can hang below the floor and sink with
        // a bonus-road tile instead of staying behind when the tile drops away.
        var floor = world.Create("Floor", ground.Transform);
        floor.Layer = ground.Layer;
        floor.Transform.LocalPosition = center;
        floor.Add<BoxCollider>().Size = size;
        var look = world.Create("Look", floor.Transform);
        art.Create(ArtPiece.Ground, look.Transform, size, theme);
        return floor;
    }

    /// <summary>
    /// Adds a ceiling slab spanning the ground and both side walls, which already close the sides.
    /// `tunnel.Z` is the near end, so half the tunnel's length is added to reach the centre.
    /// </summary>
    private void BuildTunnel(GameObject root, GameObject items, SegmentData data, TunnelData tunnel)
    {
        var o = world.Create("Tunnel", root.Transform);
        o.Layer = Layers.Of("VIZ-Barrier");
        var center = new Vector3(0f, CeilingBottom + (CeilingThickness / 2f), tunnel.Z + (tunnel.Length / 2f) - (data.Length / 2f));
        var size = new Vector3((HalfGroundWidth + SideWallThickness) * 2f, CeilingThickness, tunnel.Length);
        o.Transform.LocalPosition = center;
        o.Transform.LocalScale = size;
        o.Add<BoxCollider>();
        var info = o.Add<BarrierInformation>();
        info.neverDestroy = true;
        info.parentBarrier = o;
        // Parented to the root because the slab object is scaled to its size, which would stretch
        // the art a second time.
        var look = world.Create("Look", root.Transform);
        look.Transform.LocalPosition = center;
        art.Create(ArtPiece.Tunnel, look.Transform, size, data.Theme);

        // The hoverbike is not allowed inside a tunnel: the entry and the exit tell the run.
        TunnelGate(items, TypeItems.startTunner, tunnel.Z - (data.Length / 2f));
        // For a tunnel at Z 20 with length 30 in a segment of 100, the entry gate stands at −30
        // and the exit gate at 0.
        TunnelGate(items, TypeItems.endTunner, tunnel.Z + tunnel.Length - (data.Length / 2f));
    }

    /// <summary>
    /// Makes an invisible trigger one unit deep, as wide as the ground and reaching from the floor
    /// to the ceiling, so it covers all lanes at any height below the slab. It sits among the items
    /// and reports its kind through the same component as a pickup.
    /// </summary>
    private void TunnelGate(GameObject items, TypeItems kind, float z)
    {
        var gate = world.Create(kind.ToString(), items.Transform);
        gate.Transform.LocalPosition = new Vector3(0f, CeilingBottom / 2f, z);
        var collider = gate.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(HalfGroundWidth * 2f, CeilingBottom, 1f);
        gate.Add<ItemInformation>().typeItem = kind;
    }

    /// <summary>
    /// What the recursive slot methods need at any depth: the segment for its length and theme, and
    /// the two containers that receive alternatives.
    /// </summary>
    private sealed record Context(SegmentData Segment, Transform Insteads, Transform CoinInsteads);
}
