/*
 * Checks the model-based segment art by building the whole shipped catalogue with it and measuring
 * what comes out. BuildCatalogue runs the real loader with a RecordingArt, which passes each
 * request on to ModelSegmentArt and notes the request beside the object made for it. PointsIn
 * turns the vertices of such an object into the frame of its pivot, where the collider's box is
 * centred on the origin, and Inside, Covers and Bounds compare the two. The other tests look at
 * built segments directly: object budget, sharing of meshes between copies, train lights and
 * sinking bonus tiles.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Content.Track;
using Zarnell.Content.Track.Art;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.Tests.State;
using static Zarnell.Content.Track.TrackDimensions;

namespace Zarnell.Tests.Runner.Track;

[Collection(ModulesCollection.Name)]
public sealed class ModelSegmentArtTests : ModulesTestBase
{
    /// <summary>Drawn objects a segment of the shipped catalogue may have at most, coins and alternatives included.</summary>
    public const int MaxDrawnPerSegment = 140;

    /// <summary>
    /// How far a vertex may stand outside the limit it is checked against before it counts as a
    /// fault.
    /// </summary>
    private const float Tolerance = 0.05f;
    /// <summary>
    /// How far the drawing may stop short of a face of the box and still count as reaching it. With
    /// a half size of 1, the default case accepts an extent that ends anywhere from 0.88 to 1.05.
    /// </summary>
    private const float Gap = 0.12f;

    /// <summary>
    /// One theory case per enum value, so a newly added piece is tested at once and fails until the
    /// shipped catalogue uses it.
    /// </summary>
    public static TheoryData<ArtPiece> Pieces => [.. Enum.GetValues<ArtPiece>()];

    /// <summary>
    /// Every piece the shipped catalogue asks for is drawn inside its collider's box and fills it: a runner sees exactly
    /// what it hits. Scenery may only stand outside the side walls; a tunnel's walls too, its ceiling is its box.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPieceOfTheShippedCatalogueIsDrawnWhereItsColliderIs(ArtPiece piece)
    {
        var calls = BuildCatalogue().Where(c => c.Piece == piece).ToList();
        // Without this a piece the catalogue never asks for would pass with nothing checked.
        Assert.NotEmpty(calls);
        // Faults are gathered and asserted once at the end, so one run lists each bad drawing
        // instead of stopping at the first.
        var faults = new List<string>();
        foreach (var call in calls)
        {
            var points = PointsIn(call.Art, call.Parent);
            Assert.NotEmpty(points);
            var (min, max) = Bounds(points);
            // Points are relative to the box's centre, so half the size is the limit on both sides
            // of each axis.
            var half = call.Size / 2f;
            var name = $"{piece} {call.Theme} {call.Variant} {call.Size} drawn {min}..{max}";
            switch (piece)
            {
                // Buildings have no box to fill: they must keep clear of the track sideways and
                // stay within the segment's length, while their height is left open.
                case ArtPiece.Buildings:
                    Check(faults, name, points.All(p => MathF.Abs(p.X) >= StreetsideArt.Inner - Tolerance), "stands on the track");
                    Check(faults, name, points.All(p => MathF.Abs(p.Z) <= half.Z + Tolerance), "reaches into the next segment");
                    break;
                case ArtPiece.Tunnel:
                    // Each vertex must satisfy one of two rules: lie in the ceiling's box, here
                    // with a wider slack of 0.15, or stand out at the side walls. A vertex over
                    // the lanes and below the ceiling meets neither.
                    Check(faults, name, points.All(p => Inside(p, half, 0.15f) || MathF.Abs(p.X) >= StreetsideArt.Inner - Tolerance), "hangs into the lanes below the ceiling");
                    Check(faults, name, Covers(min, max, half), "leaves part of the ceiling undrawn");
                    break;
                case ArtPiece.TrainLights:
                    // Lights are judged by position only: above the pivot, and from just behind it
                    // to less than 3 units ahead along z.
                    Check(faults, name, points.All(p => p.Y > 0f && p.Z > -Tolerance && p.Z < 3f), "floats off the locomotive's nose");
                    break;
                case ArtPiece.Ground:
                    // The floor's box is made 0.2 taller on both sides before the slack is added,
                    // so low relief on the surface is accepted; x and z stay strict.
                    Check(faults, name, points.All(p => Inside(p, half + new Vector3(0f, 0.2f, 0f), Tolerance)), "sticks out of the floor");
                    Check(faults, name, Covers(min, max, half), "leaves part of the floor undrawn");
                    break;
                case ArtPiece.Coin:
                    Check(faults, name, points.All(p => Inside(p, half, Tolerance)), "is bigger than its box");
                    // The face of a coin must span over 95% of the box in width and height. Its
                    // thickness is only limited from above, by the check before.
                    Check(faults, name, max.X - min.X > call.Size.X * 0.95f && max.Y - min.Y > call.Size.Y * 0.95f, "is smaller than its box");
                    break;
                case ArtPiece.Item:
                    Check(faults, name, points.All(p => Inside(p, half, Tolerance)), "is bigger than its box");
                    // Pickups differ in shape, so only the larger of width and height has to
                    // exceed 60% of the box's width.
                    Check(faults, name, MathF.Max(max.X - min.X, max.Y - min.Y) > call.Size.X * 0.6f, "is too small to see");
                    break;
                default:
                    // Obstacles are held to both directions: nothing drawn outside the box, and no
                    // face of the box left without drawing near it.
                    Check(faults, name, points.All(p => Inside(p, half, Tolerance)), "shows more than it hits with");
                    Check(faults, name, Covers(min, max, half), "hits with more than it shows");
                    break;
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void EachPickupKindOfTheCatalogueHasAModelOfItsOwn()
    {
        var items = BuildCatalogue().Where(c => c.Piece == ArtPiece.Item).GroupBy(c => c.Variant).ToList();
        Assert.True(items.Count >= 10);
        // A look is the list of mesh names in traversal order, taken from the first drawing of
        // each variant. Two kinds that differ only in material or pose give the same string, and
        // then the distinct count falls below the number of kinds.
        var looks = items.ToDictionary(g => g.Key, g => string.Join(",", Renderers(g.First().Art).Select(r => r.Mesh!.Name)));
        Assert.Equal(looks.Count, looks.Values.Distinct().Count());
    }

    [Fact]
    public void SegmentsStayUnderTheirObjectBudgetAndCopiesShareEveryMeshAndMaterial()
    {
        var holder = World.Create("Templates");
        var templates = new TrackLoader(World, new ModelSegmentArt()).BuildTemplates(TrackData.Shipped(), holder.Transform);
        // Read after the templates are built and before anything is copied, so any mesh built for
        // a copy shows up as a difference.
        var built = ModelCache.Of(World).MeshesBuilt;
        var meshes = templates.SelectMany(Renderers).Select(r => r.Mesh!).ToHashSet();
        var materials = templates.SelectMany(Renderers).Select(r => r.Material!).ToHashSet();

        Assert.All(templates, t => Assert.InRange(Renderers(t).Count(), 1, MaxDrawnPerSegment));
        // The index wraps around: with 24 templates, copies 24 to 39 repeat the first 16.
        var copies = Enumerable.Range(0, 40).Select(i => World.Copy(templates[i % templates.Count])).ToList();

        Assert.Equal(built, ModelCache.Of(World).MeshesBuilt);
        // The first argument is the allowed superset: a copy may use only meshes that its
        // templates already had.
        Assert.Subset(meshes, copies.SelectMany(Renderers).Select(r => r.Mesh!).ToHashSet());
        Assert.Subset(materials, copies.SelectMany(Renderers).Select(r => r.Material!).ToHashSet());
        Assert.True(meshes.Count < 160, $"{meshes.Count} distinct meshes for the whole catalogue");
        Assert.True(materials.Count <= 6, $"{materials.Count} materials");
    }

    [Fact]
    public void AMovingTrainKeepsItsLightsAsAHiddenChildOfTheirOwn()
    {
        var segment = new SegmentBuilder(World, new ModelSegmentArt()).Build(TrackData.Shipped().Find("C06")!);
        var train = segment.Transform.Find("Displays/trainMoving")!.GameObject;
        var lights = train.Get<BarrierController>()!.listLights!;

        Assert.False(lights.ActiveSelf);
        Assert.Equal(train.Transform, lights.Transform.Parent);
        Assert.NotEmpty(Renderers(lights));
        Assert.All(Renderers(lights), r => Assert.True(r.Material!.Emission > 0.5f));
        // Except takes the light renderers out of the train's own, since the recursive walk from
        // the train reaches them too.
        Assert.All(Renderers(train).Except(Renderers(lights)), r => Assert.True(r.Material!.Emission < 0.5f, "the locomotive's own beacons stay off until the horn"));
    }

    [Fact]
    public void ABonusRoadTileCarriesItsLookSoBothSinkTogether()
    {
        var segment = new SegmentBuilder(World, new ModelSegmentArt()).Build(TrackData.Shipped().Find("B01")!);
        var tiles = segment.Transform.Find("Ground")!.Children.Where(t => t.GameObject.Get<BonusRoadDown>() != null).ToList();

        Assert.Equal(18, tiles.Count);
        Assert.All(tiles, t => Assert.NotEmpty(Renderers(t.GameObject)));
        // Only the tile is moved. A renderer hanging anywhere but beneath it would keep its height
        // and fail the next check.
        tiles[0].LocalPosition -= new Vector3(0f, 3f, 0f);
        Assert.All(Renderers(tiles[0].GameObject), r => Assert.True(r.Transform.Position.Y < -3f, "the tile's look sank with it"));
    }

    /// <summary>
    /// Builds the catalogue for its side effect on the recorder. The templates stay in the test's
    /// world, so the recorded transforms can still be read afterwards.
    /// </summary>
    private List<Call> BuildCatalogue()
    {
        var art = new RecordingArt();
        var holder = World.Create("Templates");
        new TrackLoader(World, art).BuildTemplates(TrackData.Shipped(), holder.Transform);
        return art.Calls;
    }

    private static void Check(List<string> faults, string name, bool ok, string fault)
    {
        if (!ok)
        {
            faults.Add(name + " " + fault);
        }
    }

    private static bool Inside(Vector3 p, Vector3 half, float tolerance) =>
        MathF.Abs(p.X) <= half.X + tolerance && MathF.Abs(p.Y) <= half.Y + tolerance && MathF.Abs(p.Z) <= half.Z + tolerance;

    /// <summary>The drawing reaches every face of the box, give or take a wheel's rim or a rounded edge.</summary>
    private static bool Covers(Vector3 min, Vector3 max, Vector3 half) =>
        min.X <= -half.X + Gap && max.X >= half.X - Gap &&
        min.Y <= -half.Y + Gap && max.Y >= half.Y - Gap &&
        min.Z <= -half.Z + Gap && max.Z >= half.Z - Gap;

    /// <summary>
    /// The seeds are the opposite extremes, so the first point replaces both. An empty list would
    /// return the seeds themselves, which is why the caller asserts that there are points first.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(List<Vector3> points) =>
        (points.Aggregate(new Vector3(float.MaxValue), Vector3.Min), points.Aggregate(new Vector3(float.MinValue), Vector3.Max));

    /// <summary>Every vertex drawn by <paramref name="art"/>, in the frame of the pivot the builder made for it.</summary>
    private static List<Vector3> PointsIn(GameObject art, Transform pivot)
    {
        Matrix4x4.Invert(pivot.WorldMatrix, out var toPivot);
        // System.Numerics multiplies row vectors, so the left factor applies first: from mesh to
        // world, then from world into the pivot's frame. Wherever the segment stands cancels out.
        return [.. Renderers(art).SelectMany(r => r.Mesh!.Vertices.Select(v => Vector3.Transform(v, r.Transform.WorldMatrix * toPivot)))];
    }

    /// <summary>
    /// Walks depth first, an object's own renderers before its children's, without asking whether a
    /// child is active; hidden alternatives and lights are therefore counted.
    /// </summary>
    private static IEnumerable<MeshRenderer> Renderers(GameObject root) =>
        root.GetAll<MeshRenderer>().Concat(root.Transform.Children.SelectMany(c => Renderers(c.GameObject)));

    private sealed record Call(ArtPiece Piece, Transform Parent, Vector3 Size, string Theme, string Variant, GameObject Art);

    /// <summary>
    /// Hands back exactly the object the real art made, so the loader builds the same segments as
    /// it would without the recorder.
    /// </summary>
    private sealed class RecordingArt : SegmentArt
    {
        private readonly ModelSegmentArt art = new();

        public List<Call> Calls { get; } = [];

        public override GameObject Create(ArtPiece piece, Transform parent, Vector3 size, string theme, string variant = "")
        {
            var made = art.Create(piece, parent, size, theme, variant);
            Calls.Add(new Call(piece, parent, size, theme, variant, made));
            return made;
        }
    }
}
