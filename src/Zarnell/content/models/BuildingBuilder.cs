/*
 * Builds backdrop buildings as a single cached mesh per combination of style and size. Build
 * limits the storey count, names the mesh after its parameters and hands the drawing to the method
 * for the style. Each of these raises a wall block, calls Faces to put windows and bands on the
 * four sides, and then adds its own roof. Faces gives its callback a quad maker that works in wall
 * coordinates, distance along and height, so one piece of window code serves every side.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// Backdrop buildings for both sides of the track: a box of <c>floors</c> storeys on y = 0, centred on the
/// pivot, <c>frontage</c> along z and <c>depth</c> along x, windowed on every side so it needs no turning.
/// Windows and floor bands are colour quads; <c>variant</c> picks the wall colour from the style's set.
/// </summary>
public static class BuildingBuilder
{
    /// <summary>
    /// The window and band heights in the style methods are fixed numbers that reach up to 2.5
    /// within a storey. A smaller value here would push them into the floor above.
    /// </summary>
    public const float FloorHeight = 3f;
    /// <summary>
    /// Holds the colour quads just off the wall; in the same plane as the wall they would flicker
    /// against it.
    /// </summary>
    private const float Lip = 0.01f;

    /// <summary>
    /// In these four sets the order counts, because the variant number is an index into them:
    /// reordering recolours existing buildings.
    /// </summary>
    private static readonly Color[] ApartmentWalls = [Palette.Brick, Palette.Terracotta, Palette.Rose];
    private static readonly Color[] ShopWalls = [Palette.Cream, Palette.Peach, Palette.Mint];
    private static readonly Color[] TowerWalls = [Palette.Teal, Palette.Cream, Palette.Mustard];
    private static readonly Color[] TownhouseWalls = [Palette.Mustard, Palette.Rose, Palette.Mint, Palette.Peach];

    public static GameObject Build(World world, BuildingStyle style, int floors, float frontage = 8f, float depth = 8f, int variant = 0, Transform? parent = null)
    {
        // Zero or negative counts become one storey. This comes before the key is made, so 0 and 1
        // name the same mesh.
        floors = System.Math.Max(1, floors);
        var cache = ModelCache.Of(world);
        var building = world.Create(style + "Building", parent);
        // Holds everything that shapes or colours the mesh, and a new parameter has to be added
        // here too, or different buildings would ask for the same name. Sizes are written with at
        // most two decimals, so 8 and 8.001 give one key.
        var key = $"building.{style}.{floors}.{frontage:0.##}.{depth:0.##}.{variant}";
        ModelParts.Draw(building, cache.Mesh(key, b => style switch
        {
            BuildingStyle.Shop => Shop(b, floors, frontage, depth, Pick(ShopWalls, variant)),
            BuildingStyle.Tower => Tower(b, floors, frontage, depth, Pick(TowerWalls, variant)),
            BuildingStyle.Townhouse => Townhouse(b, floors, frontage, depth, Pick(TownhouseWalls, variant)),
            _ => Apartment(b, floors, frontage, depth, Pick(ApartmentWalls, variant)),
        }), cache.Painted);
        return building;
    }

    /// <summary>
    /// The remainder of a negative number is negative in C#, so the length is added and the
    /// remainder taken again. With three colours, variant 4 gives index 1 and −1 gives −1 + 3 = 2.
    /// </summary>
    private static Color Pick(Color[] set, int variant) => set[((variant % set.Length) + set.Length) % set.Length];

    private static MeshBuilder Apartment(MeshBuilder b, int floors, float frontage, float depth, Color wall)
    {
        var top = floors * FloorHeight;
        b.AddBlock(new Vector3(-depth / 2, 0, -frontage / 2), new Vector3(depth / 2, top, frontage / 2), wall, Palette.Roof);
        // In these callbacks, along is the wall's number from 0 to 3, not a distance. Added to the
        // floor number, it shifts the pattern of lit windows between floors and walls.
        Faces(b, frontage, depth, (face, along, length) =>
        {
            for (var f = 0; f < floors; f++)
            {
                var y = f * FloorHeight;
                face(0, length, y + 0.05f, y + 0.3f, Palette.Shade(wall, 1.25f));
                // Passing 0 for lit on the ground floor keeps its windows dark; higher floors
                // light one in three.
                WindowRow(face, length, y + 0.9f, y + 2.4f, 1.1f, 2.3f, f + along, lit: f == 0 ? 0 : 3);
            }
        });
        b.AddBlock(new Vector3((-depth / 2) - 0.25f, top, (-frontage / 2) - 0.25f), new Vector3((depth / 2) + 0.25f, top + 0.5f, (frontage / 2) + 0.25f), Palette.Cream);
        // Stands on the cornice, hence the 0.5 added to the wall top.
        WaterTank(b, new Vector3(depth * 0.15f, top + 0.5f, frontage * 0.15f));
        return b;
    }

    private static MeshBuilder Shop(MeshBuilder b, int floors, float frontage, float depth, Color wall)
    {
        var top = floors * FloorHeight;
        b.AddBlock(new Vector3(-depth / 2, 0, -frontage / 2), new Vector3(depth / 2, top, frontage / 2), wall, Palette.Roof);
        Faces(b, frontage, depth, (face, along, length) =>
        {
            face(0.4f, length - 0.4f, 0.3f, 2.4f, Palette.WindowSky);
            face(0.4f, length - 0.4f, 2.55f, 2.9f, Palette.Frame);
            // Starts at 1 because the ground floor is the glass front drawn above; a one-storey
            // shop gets no window row.
            for (var f = 1; f < floors; f++)
            {
                var y = f * FloorHeight;
                WindowRow(face, length, y + 0.8f, y + 2.3f, 1.3f, 2.6f, f + along, lit: 2);
            }
        });

        // Striped awning over every shop front.
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = side * depth / 2;
            var x1 = side * ((depth / 2) + 1.2f);
            // Rounded down, then stretched to fill the front: 6 / 0.8 = 7.5 gives 7 stripes of
            // about 0.86. A front under 0.8 gives none, and the loop with its division is skipped.
            var stripes = (int)(frontage / 0.8f);
            for (var i = 0; i < stripes; i++)
            {
                var z0 = (-frontage / 2) + (i * frontage / stripes);
                var z1 = z0 + (frontage / stripes);
                var c = i % 2 == 0 ? Palette.BarrierRed : Palette.BarrierWhite;
                // Falls 0.6 over a reach of 1.2, so (0.5, 1) is square to the slope; side turns it
                // outward on either face.
                b.AddFace(new Vector3(x0, 3.3f, z0), new Vector3(x0, 3.3f, z1), new Vector3(x1, 2.7f, z1), new Vector3(x1, 2.7f, z0), new Vector3(side * 0.5f, 1, 0), c);
            }
        }

        b.AddBlock(new Vector3((-depth / 2) - 0.15f, top, (-frontage / 2) - 0.15f), new Vector3((depth / 2) + 0.15f, top + 0.4f, (frontage / 2) + 0.15f), Palette.Shade(wall, 0.8f));
        return b;
    }

    private static MeshBuilder Tower(MeshBuilder b, int floors, float frontage, float depth, Color wall)
    {
        var top = floors * FloorHeight;
        b.AddBlock(new Vector3(-depth / 2, 0, -frontage / 2), new Vector3(depth / 2, top, frontage / 2), wall, Palette.ConcreteDark);
        Faces(b, frontage, depth, (face, along, length) =>
        {
            for (var f = 0; f < floors; f++)
            {
                var y = f * FloorHeight;
                // One ribbon per storey instead of separate windows. Wall 0 glows on floors 1, 5,
                // 9 and wall 1 on floors 0, 4, 8, so the lit bands don't line up round the corner.
                face(0.3f, length - 0.3f, y + 0.8f, y + 2.5f, (f + along) % 4 == 1 ? Palette.WindowLit : Palette.WindowSky);
            }
        });
        b.AddFrustum(new Vector3(0, top, 0), new Vector2(depth * 0.7f, frontage * 0.7f), new Vector2(depth * 0.45f, frontage * 0.45f), 2.5f, Palette.Shade(wall, 0.85f), Palette.Cream);
        // Begins where the crown, 2.5 high, ends.
        b.AddBlock(new Vector3(-0.1f, top + 2.5f, -0.1f), new Vector3(0.1f, top + 5f, 0.1f), Palette.Steel);
        return b;
    }

    private static MeshBuilder Townhouse(MeshBuilder b, int floors, float frontage, float depth, Color wall)
    {
        var top = floors * FloorHeight;
        b.AddBlock(new Vector3(-depth / 2, 0, -frontage / 2), new Vector3(depth / 2, top, frontage / 2), wall);
        Faces(b, frontage, depth, (face, along, length) =>
        {
            for (var f = 0; f < floors; f++)
            {
                var y = f * FloorHeight;
                WindowRow(face, length, y + 0.9f, y + 2.3f, 0.9f, 1.9f, f + along, lit: 4);
                face(0, length, y + 0.75f, y + 0.9f, Palette.Frame);
            }
        });

        // Pitched roof, ridge along z, with overhanging eaves.
        Vector2[] gable = [new((-depth / 2) - 0.4f, top), new(0, top + (depth * 0.45f)), new((depth / 2) + 0.4f, top)];
        // Starts 0.3 before the front and is 0.6 longer than it, giving an equal overhang at both
        // ends. The ridge rises by 0.45 of the depth: 3.6 for a depth of 8.
        b.AddExtrusion(new Vector3(0, 0, (-frontage / 2) - 0.3f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, gable, frontage + 0.6f, Palette.Terracotta, Palette.Cream);
        // The chimney's foot is buried in the roof and its top is level with the ridge, so it
        // shows because the roof has already fallen away there.
        b.AddBlock(new Vector3(depth * 0.15f, top + 0.5f, frontage * 0.15f), new Vector3((depth * 0.15f) + 0.7f, top + (depth * 0.45f), (frontage * 0.15f) + 0.7f), Palette.Brick);
        return b;
    }

    /// <summary>Runs <paramref name="decorate"/> on each of the four walls with a quad maker in that wall's coordinates.</summary>
    private static void Faces(MeshBuilder b, float frontage, float depth, Action<Action<float, float, float, float, Color>, int, float> decorate)
    {
        // Opposite walls run along the same axis, so their corners wind opposite ways when seen
        // from outside. That is why each entry carries its outward direction for AddFace.
        var sides = new (Vector3 Origin, Vector3 Along, Vector3 Out, float Length)[]
        {
            (new Vector3((-depth / 2) - Lip, 0, -frontage / 2), Vector3.UnitZ, -Vector3.UnitX, frontage),
            (new Vector3((depth / 2) + Lip, 0, -frontage / 2), Vector3.UnitZ, Vector3.UnitX, frontage),
            (new Vector3(-depth / 2, 0, (-frontage / 2) - Lip), Vector3.UnitX, -Vector3.UnitZ, depth),
            (new Vector3(-depth / 2, 0, (frontage / 2) + Lip), Vector3.UnitX, Vector3.UnitZ, depth),
        };
        for (var i = 0; i < sides.Length; i++)
        {
            var (origin, along, outward, length) = sides[i];
            void Quad(float a0, float a1, float y0, float y1, Color c) => b.AddFace(
                origin + (along * a0) + new Vector3(0, y0, 0),
                origin + (along * a0) + new Vector3(0, y1, 0),
                origin + (along * a1) + new Vector3(0, y1, 0),
                origin + (along * a1) + new Vector3(0, y0, 0),
                outward,
                c);
            decorate(Quad, i, length);
        }
    }

    /// <summary>Evenly spaced windows across a wall; every <paramref name="lit"/>-th one glows warm.</summary>
    private static void WindowRow(Action<float, float, float, float, Color> face, float length, float y0, float y1, float width, float pitch, int seed, int lit)
    {
        // A wall narrower than one pitch still gets a window. For a length of 8 and a pitch of 2.3
        // there are 3 windows and 0.55 is left over at each end.
        var count = System.Math.Max(1, (int)MathF.Floor(length / pitch));
        var start = (length - (count * pitch)) / 2;
        for (var i = 0; i < count; i++)
        {
            var a0 = start + (i * pitch) + ((pitch - width) / 2);
            // The check on lit comes first, as a remainder by 0 would throw. The step of 7 shares
            // no factor with the 2, 3 and 4 in use, so exactly every lit-th window glows; a lit of
            // 7 would make a row all alike.
            var glow = lit > 0 && (seed + (i * 7)) % lit == 0;
            face(a0 - 0.08f, a0 + width + 0.08f, y0 - 0.12f, y0, Palette.Frame);
            face(a0, a0 + width, y0, y1, glow ? Palette.WindowLit : Palette.WindowDark);
        }
    }

    private static void WaterTank(MeshBuilder b, Vector3 basePoint)
    {
        foreach (var (x, z) in new[] { (-0.6f, -0.6f), (0.6f, -0.6f), (-0.6f, 0.6f), (0.6f, 0.6f) })
        {
            b.AddBlock(basePoint + new Vector3(x - 0.08f, 0, z - 0.08f), basePoint + new Vector3(x + 0.08f, 1.2f, z + 0.08f), Palette.SteelDark);
        }

        // The tube is placed by its centre: 2.2 with a length of 2 spans 1.2, the top of the legs,
        // to 3.2, where the lid begins.
        b.AddTube(basePoint + new Vector3(0, 2.2f, 0), Vector3.UnitY, 1f, 2f, 8, Palette.Sleeper, Palette.Roof);
        b.AddCone(basePoint + new Vector3(0, 3.2f, 0), Vector3.UnitY, 1.1f, 0.7f, 8, Palette.Roof, open: true);
    }
}
