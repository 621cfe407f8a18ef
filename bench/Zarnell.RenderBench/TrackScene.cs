/*
 * Builds the world that RawRun draws: a camera, a sun, fog, curve settings and a street of
 * repeated segments. Build makes the shared meshes and materials once, then walks the segments
 * from near to far, and Add turns each piece into an object with a renderer, sized by scaling its
 * mesh. Building sizes, offsets, walls and lanes come from one seeded random sequence, so adding,
 * removing or reordering a random call can change the choices after it.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.RenderBench;

/// <summary>
/// A fixed stretch of three-lane street as the game shows it: road slabs, lane lines, buildings, lamps, obstacles
/// and coin rows, about 600 renderers over three shared meshes and eight materials, with fog and the curve on.
/// Seeded, so every run draws the same picture.
/// </summary>
internal static class TrackScene
{
    /// <summary>
    /// Each segment adds 16 renderers: 1 slab, 2 lines, 4 buildings, 2 posts, 2 lamps, 1 barrier
    /// and 4 coins, so 38 segments make 608.
    /// </summary>
    public const int Segments = 38;
    public const float SegmentLength = 8f;

    public static World Build()
    {
        var world = new World { ThrowScriptErrors = true, Log = static _ => { } };
        var cam = world.Create("MainCamera");
        cam.Transform.Position = new Vector3(0, 7, -12);
        cam.Transform.EulerAngles = new Vector3(18, 0, 0);
        var camera = cam.Add<Camera>();
        camera.IsMain = true;
        camera.Far = 400f;
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);
        sun.Add<Light>();

        var fog = world.Rendering.Fog;
        fog.Enabled = true;
        fog.Start = 60f;
        // The last slab is centred at z = 280, well over 220 from the camera at z = -12, so the
        // street's far end lies beyond the fog's end.
        fog.End = 220f;
        var curve = world.Rendering.Curve;
        curve.HorizontalBend = 1.5f;
        curve.VerticalBend = 2.5f;
        curve.HorizontalBias = 10f;
        curve.VerticalBias = 10f;

        var box = MeshBuilder.Box(Vector3.One);
        var post = MeshBuilder.Cylinder(0.5f, 1f, 12);
        var coin = MeshBuilder.Cylinder(0.5f, 1f, 20, "Coin");
        var road = new Material("Road", new Color(0.33f, 0.33f, 0.36f));
        var line = new Material("Line", new Color(0.9f, 0.9f, 0.85f));
        Material[] walls =
        [
            new("WallBrick", new Color(0.72f, 0.4f, 0.3f)),
            new("WallStone", new Color(0.7f, 0.68f, 0.6f)),
            new("WallGlass", new Color(0.4f, 0.6f, 0.75f)),
        ];
        var metal = new Material("Metal", new Color(0.25f, 0.27f, 0.3f));
        var lamp = new Material("Lamp", new Color(1f, 0.95f, 0.7f)) { Unlit = true };
        var gold = new Material("Gold", new Color(1f, 0.8f, 0.2f)) { Emission = 0.3f };
        var barrier = new Material("Barrier", new Color(0.85f, 0.2f, 0.15f));

        var random = new Random(7);
        for (var i = 0; i < Segments; i++)
        {
            // Two segments behind the camera, so the road reaches the bottom of the screen.
            var z = (i - 2) * SegmentLength;
            Add(world, box, road, new Vector3(0, -0.5f, z), new Vector3(16, 1, SegmentLength));
            // 0.6 of a segment is 4.8 long, which leaves gaps of 3.2 and makes the line dashed.
            // Its top sits at 0.045, just above the slab's top at 0, so the two surfaces do not
            // coincide.
            Add(world, box, line, new Vector3(-2.5f, 0.02f, z), new Vector3(0.2f, 0.05f, SegmentLength * 0.6f));
            Add(world, box, line, new Vector3(2.5f, 0.02f, z), new Vector3(0.2f, 0.05f, SegmentLength * 0.6f));
            for (var side = -1; side <= 1; side += 2)
            {
                for (var k = 0; k < 2; k++)
                {
                    // Heights run from 6 to just under 24; centring the box at half its height
                    // stands its base on y = 0.
                    var height = 6f + (random.NextSingle() * 18f);
                    var at = new Vector3(side * (12f + (random.NextSingle() * 2f)), height / 2f, z + (k * SegmentLength / 2f));
                    // A depth of 3.6 with buildings 4 apart leaves a gap of 0.4 between
                    // neighbours.
                    Add(world, box, walls[random.Next(walls.Length)], at, new Vector3(6, height, (SegmentLength / 2f) - 0.4f));
                }

                Add(world, post, metal, new Vector3(side * 8.5f, 2.5f, z), new Vector3(0.3f, 5f, 0.3f));
                Add(world, box, lamp, new Vector3(side * 7.9f, 5.1f, z), new Vector3(1.4f, 0.25f, 0.5f));
            }

            // Lanes are -1, 0 and 1, placed at x = -5, 0 and 5.
            var obstacleLane = random.Next(3) - 1;
            Add(world, box, barrier, new Vector3(obstacleLane * 5f, 0.75f, z + 2f), new Vector3(3.5f, 1.5f, 0.6f));
            // Takes the next lane, wrapping round, so coins never share the barrier's lane:
            // barrier -1 gives coins 0, 0 gives 1, and 1 gives 3 % 3 - 1 = -1.
            var coinLane = (obstacleLane + 2) % 3 - 1;
            for (var c = 0; c < 4; c++)
            {
                var o = Add(world, coin, gold, new Vector3(coinLane * 5f, 1.2f, z + (c * 2f)), new Vector3(1f, 0.15f, 1f));
                // The thin Y scale makes a flat disc; the quarter turn about X stands it upright,
                // facing along the street.
                o.Transform.EulerAngles = new Vector3(90, 0, 0);
            }
        }

        return world;
    }

    private static GameObject Add(World world, Mesh mesh, Material material, Vector3 at, Vector3 scale)
    {
        var o = world.Create(mesh.Name);
        o.Transform.Position = at;
        o.Transform.LocalScale = scale;
        var r = o.Add<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
