/*
 * Builds the ten rideable hoverboards from flat slabs, painted stripes and a few solid shapes. A
 * board's code picks a BoardDesign in Design, which carries the sizes, the colours and the drawing
 * method; that method then runs inside a ModelCache mesh callback. Build makes a scene object with
 * a painted deck and a separate glowing part, while StowedMesh puts both into one mesh. The
 * drawing methods return their builder so that Pads can follow them, and their main slab reaches
 * down to -Thick, where Pads hangs the hover pads.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// Hoverboards by code ("001" to "010", in the order of their description cards): a deck along z, nose toward +z,
/// deck top at y = 0 (the rider's soles), with glowing hover pads underneath as their own part ("Glow"). Each board
/// has its own outline, size (from its card's length and width) and decoration.
/// </summary>
public static class HoverboardBuilder
{
    public const string GlowName = "Glow";

    /// <summary>
    /// Lifts flat decoration just above the deck's top at y = 0; at exactly 0 the two faces would
    /// share a plane and flicker against each other.
    /// </summary>
    private const float Top = 0.004f;

    /// <summary>
    /// Has to match the arms of Design: a code listed only here makes Build throw, and an arm added
    /// only there is missing from this list.
    /// </summary>
    public static IReadOnlyList<string> Codes { get; } = ["001", "002", "003", "004", "005", "006", "007", "008", "009", "010"];

    /// <summary>
    /// Design runs before the object is created, so an unknown code throws without leaving a
    /// half-built board in the world.
    /// </summary>
    public static GameObject Build(World world, string code, Transform? parent = null)
    {
        var design = Design(code);
        var cache = ModelCache.Of(world);
        var board = world.Create("Hoverboard" + code, parent);
        ModelParts.Draw(board, DeckMesh(world, code), cache.Painted);
        ModelParts.Part(world, GlowName, board.Transform, Vector3.Zero, cache.Mesh("board.glow." + code, b => Pads(b, design)), cache.Glowing);
        return board;
    }

    /// <summary>The deck of the board with <paramref name="code"/>, shared by every copy.</summary>
    public static Mesh DeckMesh(World world, string code)
    {
        var design = Design(code);
        // The key has to stay apart from "board.glow." and "board.stowed.", because the three
        // meshes of a code share one cache: "001" gives "board.001" here.
        return ModelCache.Of(world).Mesh("board." + code, b => design.Draw(b, design));
    }

    /// <summary>The whole board as one painted mesh (deck and pads), for a board carried rather than ridden.</summary>
    public static Mesh StowedMesh(World world, string code)
    {
        var design = Design(code);
        // The builder returned by the drawing method goes straight into Pads. In the joint mesh
        // the pads keep their colour but not the glowing material that Build gives them.
        return ModelCache.Of(world).Mesh("board.stowed." + code, b => Pads(design.Draw(b, design), design));
    }

    /// <summary>
    /// The last argument is the drawing method itself, so a new board needs an arm here, a method
    /// of that shape and an entry in Codes. Codes match exactly: "1" or null ends in the exception.
    /// </summary>
    private static BoardDesign Design(string code) => code switch
    {
        "001" => new(75, 24, 0.08f, Palette.Terracotta, Palette.BarrierWhite, Palette.KeyLight, Tourister),
        "002" => new(70, 22, 0.08f, Palette.Teal, Palette.Shade(Palette.Teal, 0.6f), Palette.WarningYellow, Outspace),
        "003" => new(65, 20, 0.07f, Palette.MysteryPurple, Palette.Shade(Palette.MysteryPurple, 0.6f), Palette.HairPink, Splitex),
        "004" => new(80, 26, 0.08f, Palette.WarningYellow, Palette.WarningBlack, Palette.BarrierRed, Speedster),
        "005" => new(82, 30, 0.14f, Palette.BarrierRed, Palette.SteelDark, Palette.SignalAmber, Impedus),
        "006" => new(78, 25, 0.08f, Palette.Rose, Palette.BarrierWhite, Palette.HairPink, HunnyBunny),
        "007" => new(88, 23, 0.08f, Palette.BarrierRed, Palette.WarningBlack, Palette.KeyLight, RockGuitar),
        "008" => new(80, 28, 0.07f, Palette.Gold, Palette.GoldDark, Palette.KeyBlue, GoldWings),
        "009" => new(75, 40, 0.1f, Color.FromHex("#5E9E4A"), Color.FromHex("#3E6B33"), Palette.Mint, Kareta),
        "010" => new(80, 50, 0.1f, Palette.PoliceBlue, Palette.BarrierWhite, Palette.KeyLight, TurboGx),
        _ => throw new ArgumentException($"no hoverboard has the code '{code}'", nameof(code)),
    };

    /// <summary>
    /// Corners run from the tail up the left side to the nose and back down the right, with z held
    /// in Y. The chamfer must not exceed the smaller half size, or corners cross and the outline is
    /// no longer convex. Octagon(0.09, 0.42, 0.02) has ends from x = -0.07 to 0.07 and sides from z
    /// = -0.4 to 0.4.
    /// </summary>
    private static Vector2[] Octagon(float halfWidth, float halfLength, float chamfer) =>
    [
        new(-halfWidth + chamfer, -halfLength), new(-halfWidth, -halfLength + chamfer),
        new(-halfWidth, halfLength - chamfer), new(-halfWidth + chamfer, halfLength),
        new(halfWidth - chamfer, halfLength), new(halfWidth, halfLength - chamfer),
        new(halfWidth, -halfLength + chamfer), new(halfWidth - chamfer, -halfLength),
    ];

    /// <summary>A flat slab of a convex outline whose top lies at <paramref name="top"/>.</summary>
    private static void Slab(MeshBuilder b, IReadOnlyList<Vector2> outline, float top, float thick, Color sides, Color caps) =>
        b.AddExtrusion(new Vector3(0, top - thick, 0), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, outline, thick, sides, caps);

    /// <summary>
    /// The height y counts from the model's origin, not from what lies below. AddFace picks the
    /// winding from the up vector, so swapped x or z bounds still face up. A stripe painted over
    /// another needs a higher y, as the guitar strings have.
    /// </summary>
    private static void Stripe(MeshBuilder b, float x0, float x1, float z0, float z1, Color color, float y = Top) =>
        b.AddFace(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), Vector3.UnitY, color);

    /// <summary>
    /// The stripes have fixed coordinates while the slab follows the design's size, so a change of
    /// size doesn't move them.
    /// </summary>
    private static MeshBuilder Tourister(MeshBuilder b, BoardDesign d)
    {
        Slab(b, Octagon(d.HalfWidth, d.HalfLength, 0.17f), 0, d.Thick, d.Edge, d.Deck);
        Stripe(b, -0.05f, 0.05f, -0.7f, 0.7f, Palette.BarrierWhite);
        Stripe(b, -0.18f, 0.18f, -0.55f, -0.45f, Palette.Teal);
        Stripe(b, -0.18f, 0.18f, 0.45f, 0.55f, Palette.Teal);
        return b;
    }

    private static MeshBuilder Outspace(MeshBuilder b, BoardDesign d)
    {
        Slab(b, Octagon(d.HalfWidth, d.HalfLength, 0.17f), 0, d.Thick, d.Edge, d.Deck);

        // Chevrons pointing at the nose, and a tail fin on each side.
        foreach (var z in new[] { -0.3f, 0f, 0.3f })
        {
            // The tip lies 0.06 ahead of z and the back corners 0.11 behind it, so the middle
            // chevron runs from -0.11 to 0.06.
            b.AddFace(new Vector3(-0.18f, Top, z - 0.11f), new Vector3(0, Top, z + 0.06f), new Vector3(0.18f, Top, z - 0.11f), Vector3.UnitY, d.Glow);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // The top is shorter and shifted back, which sweeps the fin: measured from the tail
            // end it covers 0.07 to 0.29 at the deck and 0.09 to 0.15 at the top.
            b.AddFrustum(new Vector3(side * (d.HalfWidth - 0.02f), 0, -d.HalfLength + 0.18f), new Vector2(0.03f, 0.22f), new Vector2(0.03f, 0.06f), 0.14f, d.Glow, topOffset: new Vector2(0, -0.06f));
        }

        return b;
    }

    private static MeshBuilder Splitex(MeshBuilder b, BoardDesign d)
    {
        // A split tail: the front of the deck and two prongs behind it.
        var w = d.HalfWidth;
        var l = d.HalfLength;
        // AddExtrusion fans its caps from the first corner and turns its sides away from the
        // centre, so it needs a convex outline. The notched deck is therefore three slabs meeting
        // at z = -0.2.
        Slab(b, [new(-w, -0.2f), new(-w, l - 0.2f), new(-w + 0.12f, l), new(w - 0.12f, l), new(w, l - 0.2f), new(w, -0.2f)], 0, d.Thick, d.Edge, d.Deck);
        foreach (var side in new[] { -1f, 1f })
        {
            var inner = side * 0.05f;
            var outer = side * w;
            // Both lists go up the left edge and down the right one, so one prong mirrors the
            // other with its corners reversed. The inner edges at x = ±0.05 leave a gap of 0.1,
            // and ending them 0.15 short of the tail slants the prongs.
            Slab(b, side < 0 ? [new(outer, -l), new(outer, -0.2f), new(inner, -0.2f), new(inner, -l + 0.15f)] : [new(inner, -l + 0.15f), new(inner, -0.2f), new(outer, -0.2f), new(outer, -l)], 0, d.Thick, d.Edge, d.Deck);
        }

        // Flames licking back from the nose.
        foreach (var x in new[] { -0.12f, 0f, 0.12f })
        {
            // The middle flame is the longest, with its tip at -0.15. That is still ahead of z =
            // -0.2, where the gap between the prongs begins.
            b.AddFace(new Vector3(x - 0.08f, Top, l - 0.12f), new Vector3(x, Top, x == 0 ? -0.15f : 0.02f), new Vector3(x + 0.08f, Top, l - 0.12f), Vector3.UnitY, d.Glow);
        }

        Stripe(b, -0.17f, 0.17f, l - 0.12f, l - 0.04f, Palette.WarningYellow);
        return b;
    }

    private static MeshBuilder Speedster(MeshBuilder b, BoardDesign d)
    {
        // A pointed nose, square tail, hazard checks.
        var w = d.HalfWidth;
        var l = d.HalfLength;
        Slab(b, [new(-w, -l), new(-w, l - 0.35f), new(0, l), new(w, l - 0.35f), new(w, -l)], 0, d.Thick, d.Edge, d.Deck);
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 2; col++)
            {
                // Fills one cell per row: row 0 the left one (x from -0.2 to 0), row 1 the right
                // one. The six rows end 1.3 ahead of the tail.
                if ((row + col) % 2 == 0)
                {
                    var x0 = -0.2f + (col * 0.2f);
                    var z0 = -l + 0.1f + (row * 0.2f);
                    Stripe(b, x0, x0 + 0.2f, z0, z0 + 0.2f, Palette.WarningBlack);
                }
            }
        }

        return b;
    }

    /// <summary>
    /// The rim's top is lowered by 0.02 and its thickness cut by as much, so its underside stays at
    /// -Thick for the pads. The inner deck spans -0.03 to 0: it sinks 0.01 into the rim and keeps
    /// the standing surface at y = 0.
    /// </summary>
    private static MeshBuilder Impedus(MeshBuilder b, BoardDesign d)
    {
        // Thick and heavy: a steel rim round a red deck, two big thrusters at the tail.
        Slab(b, Octagon(d.HalfWidth, d.HalfLength, 0.12f), -0.02f, d.Thick - 0.02f, d.Edge, d.Edge);
        Slab(b, Octagon(d.HalfWidth - 0.05f, d.HalfLength - 0.05f, 0.1f), 0, 0.03f, d.Deck, d.Deck);
        Stripe(b, -0.12f, 0.12f, 0.3f, 0.55f, Palette.WarningYellow, Top + 0.0f);
        foreach (var side in new[] { -1f, 1f })
        {
            // AddTube centres the tube on its point, so a length of 0.3 runs from 0.1 behind the
            // tail to 0.2 ahead of it.
            b.AddTube(new Vector3(side * (d.HalfWidth - 0.06f), -0.05f, -d.HalfLength + 0.05f), Vector3.UnitZ, 0.09f, 0.3f, 8, Palette.Steel, Palette.SteelDark);
        }

        return b;
    }

    private static MeshBuilder HunnyBunny(MeshBuilder b, BoardDesign d)
    {
        // A round-ended pink deck with a bunny's ears up at the nose, a white tail and honey spots.
        Slab(b, Octagon(d.HalfWidth, d.HalfLength, 0.22f), 0, d.Thick, d.Edge, d.Deck);
        foreach (var side in new[] { -1f, 1f })
        {
            b.AddFrustum(new Vector3(side * 0.11f, 0, d.HalfLength - 0.12f), new Vector2(0.08f, 0.04f), new Vector2(0.11f, 0.03f), 0.3f, Palette.BarrierWhite, Palette.Rose, topOffset: new Vector2(side * 0.05f, -0.04f));
            // Leans slightly less than the white ear so that it stays about 0.011 in front of it:
            // relative to HalfLength, its front face is at -0.092 against -0.103 at the foot, and
            // -0.127 against -0.139 at the tip.
            b.AddFrustum(new Vector3(side * 0.11f, 0.02f, d.HalfLength - 0.097f), new Vector2(0.04f, 0.01f), new Vector2(0.06f, 0.01f), 0.24f, Palette.HairPink, topOffset: new Vector2(side * 0.045f, -0.035f));
        }

        b.AddSphere(new Vector3(0, 0.02f, -d.HalfLength + 0.02f), 0.09f, 3, 6, Palette.BarrierWhite);
        foreach (var (x, z) in new[] { (-0.12f, 0.2f), (0.1f, -0.05f), (-0.08f, -0.35f), (0.14f, 0.35f) })
        {
            Stripe(b, x - 0.05f, x + 0.05f, z - 0.05f, z + 0.05f, Palette.WarningYellow);
        }

        return b;
    }

    private static MeshBuilder RockGuitar(MeshBuilder b, BoardDesign d)
    {
        // A guitar: a wide body at the tail, a long neck and a headstock at the nose, strings along the top.
        var l = d.HalfLength;
        // The octagon is centred on the origin, so it is shifted by its own half length to start
        // at the tail: z runs from -l to -l + 0.76.
        var body = Octagon(d.HalfWidth + 0.06f, 0.38f, 0.16f).Select(p => p + new Vector2(0, -l + 0.38f)).ToArray();
        Slab(b, body, 0, d.Thick, d.Edge, d.Deck);
        // Covers -l + 0.7 to -l + 1.54, tucking 0.06 into the body. The headstock starts at l -
        // 0.26, so the neck reaches it only while 2 * l is at most 1.8.
        Slab(b, Octagon(0.09f, 0.42f, 0.02f).Select(p => p + new Vector2(0, -l + 1.12f)).ToArray(), 0, d.Thick * 0.8f, Palette.Leather, Palette.Leather);
        Slab(b, Octagon(0.14f, 0.14f, 0.05f).Select(p => p + new Vector2(0, l - 0.12f)).ToArray(), 0, d.Thick, d.Edge, Palette.WarningBlack);
        Stripe(b, -0.16f, 0.16f, -l + 0.3f, -l + 0.55f, Palette.WarningBlack);
        foreach (var x in new[] { -0.045f, -0.015f, 0.015f, 0.045f })
        {
            // Raised over the black patch, which the strings cross at height Top.
            Stripe(b, x - 0.005f, x + 0.005f, -l + 0.15f, l - 0.26f, Palette.BarrierWhite, Top + 0.002f);
        }

        return b;
    }

    private static MeshBuilder GoldWings(MeshBuilder b, BoardDesign d)
    {
        // Gold deck with a wing swept back from each side, feathers tipped with lapis, an eye on the deck.
        Slab(b, Octagon(d.HalfWidth, d.HalfLength, 0.2f), 0, d.Thick, d.Edge, d.Deck);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                var z = 0.25f - (i * 0.2f);
                var reach = 0.32f - (i * 0.07f);
                var root0 = new Vector2(side * (d.HalfWidth - 0.05f), z);
                var root1 = new Vector2(side * (d.HalfWidth - 0.05f), z - 0.22f);
                var tip = new Vector2(side * (d.HalfWidth + reach), z - 0.3f);
                Vector2[] feather = side < 0 ? [root1, root0, tip] : [root0, root1, tip];
                // Roots are 0.22 long but only 0.2 apart, so neighbouring feathers overlap; each
                // lies 0.005 lower than the one before to keep their faces out of one plane.
                Slab(b, feather, -0.01f - (i * 0.005f), 0.025f, d.Edge, i == 0 ? Palette.GoldLight : d.Deck);
                var mid = Vector2.Lerp(root1, tip, 0.8f);
                // On the left wing the tip has the smaller x, so Min and Max keep the 0.02 margins
                // pointing outward on both sides. The height is 0.005 above this feather's top.
                Stripe(b, Math.Min(mid.X, tip.X) - 0.02f, Math.Max(mid.X, tip.X) + 0.02f, tip.Y - 0.01f, tip.Y + 0.05f, Palette.Lapis, -0.005f - (i * 0.005f));
            }
        }

        Stripe(b, -0.13f, 0.13f, 0.1f, 0.2f, Palette.Lapis);
        Stripe(b, -0.04f, 0.04f, 0.12f, 0.18f, Palette.WarningBlack, Top + 0.002f);
        Stripe(b, -0.015f, 0.015f, -0.2f, 0.1f, Palette.Lapis);
        return b;
    }

    private static MeshBuilder Kareta(MeshBuilder b, BoardDesign d)
    {
        // Wide and round like a turtle's shell: raised plates on top, a flipper at each corner.
        Slab(b, Octagon(d.HalfWidth, d.HalfLength, 0.28f), 0, d.Thick, d.Edge, d.Deck);
        var plate = LowPolyShapes.RegularPolygon(6, 0.12f, 30f);
        foreach (var (x, z) in new[] { (0f, 0f), (0f, 0.3f), (0f, -0.3f), (-0.22f, 0.15f), (0.22f, 0.15f), (-0.22f, -0.15f), (0.22f, -0.15f) })
        {
            // Top and thickness are equal, so the plates stand on the deck from y = 0 to 0.03.
            Slab(b, plate.Select(p => p + new Vector2(x, z)).ToArray(), 0.03f, 0.03f, d.Edge, Color.FromHex("#C8A64A"));
        }

        foreach (var (sx, sz) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            // The root's centre falls 0.32 short of the full corner (0.12 in x plus 0.2 in z)
            // while the chamfer cuts off 0.28, so it still lies inside the deck.
            var at = new Vector2(sx * (d.HalfWidth - 0.12f), sz * (d.HalfLength - 0.2f));
            var tip = at + new Vector2(sx * 0.22f, sz * 0.12f);
            Vector2[] flipper = sx * sz < 0 ? [at + new Vector2(0, 0.08f), tip, at - new Vector2(0, 0.08f)] : [at - new Vector2(0, 0.08f), tip, at + new Vector2(0, 0.08f)];
            Slab(b, flipper, -0.03f, 0.03f, d.Edge, d.Edge);
        }

        return b;
    }

    private static MeshBuilder TurboGx(MeshBuilder b, BoardDesign d)
    {
        // Wide and sporty: racing stripes, a rear wing on two struts, twin exhausts.
        var w = d.HalfWidth;
        var l = d.HalfLength;
        Slab(b, [new(-w, -l), new(-w, l - 0.3f), new(-w + 0.2f, l), new(w - 0.2f, l), new(w, l - 0.3f), new(w, -l)], 0, d.Thick, d.Edge, d.Deck);
        Stripe(b, -0.14f, -0.06f, -l, l - 0.02f, Palette.BarrierWhite);
        Stripe(b, 0.06f, 0.14f, -l, l - 0.02f, Palette.BarrierWhite);
        foreach (var side in new[] { -1f, 1f })
        {
            // The 0.02 is applied after the side's sign, which keeps min below max on the left as
            // well. The struts end at 0.14, where the wing's underside begins.
            b.AddBlock(new Vector3((side * (w - 0.12f)) - 0.02f, 0, -l + 0.05f), new Vector3((side * (w - 0.12f)) + 0.02f, 0.14f, -l + 0.15f), Palette.SteelDark);
            b.AddTube(new Vector3(side * 0.2f, -0.04f, -l - 0.02f), Vector3.UnitZ, 0.05f, 0.12f, 6, Palette.Steel, Palette.WarningBlack);
        }

        b.AddBlock(new Vector3(-w + 0.04f, 0.14f, -l + 0.02f), new Vector3(w - 0.04f, 0.17f, -l + 0.2f), Palette.BarrierRed, Palette.BarrierRed);
        Stripe(b, -0.1f, 0.1f, 0.5f, 0.62f, Palette.BarrierRed);
        return b;
    }

    private static MeshBuilder Pads(MeshBuilder b, BoardDesign d)
    {
        var z = d.HalfLength * 0.55f;
        // Limits the pads to half the deck's width on boards with a HalfWidth under 0.26.
        var r = Math.Min(0.13f, d.HalfWidth * 0.5f);
        // Centred 0.02 below the underside with a height of 0.04, so the pad's top touches -Thick.
        b.AddTube(new Vector3(0, -d.Thick - 0.02f, z), Vector3.UnitY, r, 0.04f, 8, d.Glow);
        b.AddTube(new Vector3(0, -d.Thick - 0.02f, -z), Vector3.UnitY, r, 0.04f, 8, d.Glow);
        // Past this width the radius is fixed at 0.13 and side pads fit: at 0.35 they would span
        // 0.0625 to 0.3225 from the middle, clear of each other and inside the edge.
        if (d.HalfWidth > 0.35f)
        {
            // A wide board hovers on four pads.
            b.AddTube(new Vector3(-d.HalfWidth * 0.55f, -d.Thick - 0.02f, 0), Vector3.UnitY, r, 0.04f, 8, d.Glow);
            b.AddTube(new Vector3(d.HalfWidth * 0.55f, -d.Thick - 0.02f, 0), Vector3.UnitY, r, 0.04f, 8, d.Glow);
        }

        return b;
    }
}
