using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Track;

/// <summary>
/// Creates the visual of each piece of a segment, without colliders. This is the one place where the track's look
/// is made: plain boxes for now; the procedural models replace <see cref="Create"/> piece by piece.
/// </summary>
public class SegmentArt
{
    private readonly Mesh unitBox = MeshBuilder.Box(Vector3.One, "TrackBox");
    private readonly Dictionary<string, Material> materials = [];

    /// <summary>
    /// Adds the visual of <paramref name="piece"/>, sized <paramref name="size"/> and centred on <paramref name="parent"/>'s origin
    /// (the side buildings of a whole segment of length <paramref name="size"/>.Z stand either side of it).
    /// </summary>
    /// <param name="theme">"city", "harbour" or "bonus".</param>
    /// <param name="variant">What kind of pickup an <see cref="ArtPiece.Item"/> is, or which side a piece is on.</param>
    public virtual GameObject Create(ArtPiece piece, Transform parent, Vector3 size, string theme, string variant = "")
    {
        var art = parent.GameObject.World.Create("Art", parent);
        switch (piece)
        {
            case ArtPiece.Buildings:
                // A row of blocks either side, beyond the side walls.
                for (var side = -1; side <= 1; side += 2)
                {
                    var x = side * (TrackDimensions.HalfGroundWidth + 6f);
                    for (var z = -size.Z / 2f; z < size.Z / 2f; z += 12f)
                    {
                        var height = 14f + (MathF.Abs(MathF.Sin((z + side) * 0.37f)) * 16f);
                        Block(art, new Vector3(x, height / 2f, z + 6f), new Vector3(10f, height, 11f), theme + ".building" + (((int)z & 1) == 0 ? "A" : "B"));
                    }
                }

                break;
            case ArtPiece.Train:
            case ArtPiece.TrainMoving:
                Block(art, Vector3.Zero, size, piece == ArtPiece.Train ? "train" : "trainMoving");
                Block(art, new Vector3(0f, size.Y * 0.1f, -size.Z / 2f), new Vector3(size.X * 0.8f, size.Y * 0.3f, 0.1f), "window");
                break;
            case ArtPiece.TrainLights:
                Block(art, new Vector3(-1.4f, 0f, -0.05f), new Vector3(0.6f, 0.6f, 0.1f), "lamp");
                Block(art, new Vector3(1.4f, 0f, -0.05f), new Vector3(0.6f, 0.6f, 0.1f), "lamp");
                break;
            case ArtPiece.Coin:
                Block(art, Vector3.Zero, new Vector3(size.X, size.Y, size.Z * 0.2f), "coin");
                break;
            case ArtPiece.Item:
                Block(art, Vector3.Zero, size, "item." + variant);
                break;
            default:
                Block(art, Vector3.Zero, size, theme + "." + piece);
                break;
        }

        return art;
    }

    private void Block(GameObject parent, Vector3 center, Vector3 size, string materialName)
    {
        var block = parent.World.Create("Block", parent.Transform);
        block.Transform.LocalPosition = center;
        block.Transform.LocalScale = size;
        var renderer = block.Add<MeshRenderer>();
        renderer.Mesh = unitBox;
        renderer.Material = MaterialOf(materialName);
    }

    private Material MaterialOf(string name)
    {
        if (!materials.TryGetValue(name, out var material))
        {
            material = new Material(name, ColorOf(name));
            if (name is "coin" or "lamp" || name.StartsWith("item.", StringComparison.Ordinal))
            {
                material.Emission = 0.4f;
            }

            materials[name] = material;
        }

        return material;
    }

    private static Color ColorOf(string name) => name switch
    {
        "train" => Color.FromBytes(196, 64, 52),
        "trainMoving" => Color.FromBytes(232, 170, 40),
        "window" => Color.FromBytes(40, 52, 70),
        "lamp" => Color.FromBytes(255, 240, 160),
        "coin" => Color.FromBytes(255, 205, 40),
        "item.key" => Color.FromBytes(90, 170, 255),
        "item.mysteryBox" => Color.FromBytes(170, 90, 230),
        _ when name.StartsWith("item.", StringComparison.Ordinal) => Color.FromBytes(80, 220, 120),
        _ when name.EndsWith(".Ground", StringComparison.Ordinal) => name.StartsWith("bonus", StringComparison.Ordinal) ? Color.FromBytes(230, 200, 120) : Color.FromBytes(92, 88, 84),
        _ when name.EndsWith(".Low", StringComparison.Ordinal) || name.EndsWith(".High", StringComparison.Ordinal) => Color.FromBytes(240, 240, 235),
        _ when name.EndsWith(".Ramp", StringComparison.Ordinal) => Color.FromBytes(150, 150, 160),
        _ when name.EndsWith(".Wall", StringComparison.Ordinal) || name.EndsWith(".SideWall", StringComparison.Ordinal) => Color.FromBytes(130, 110, 100),
        _ when name.EndsWith(".Tunnel", StringComparison.Ordinal) => Color.FromBytes(70, 70, 78),
        _ when name.StartsWith("harbour", StringComparison.Ordinal) => name.EndsWith('A') ? Color.FromBytes(90, 130, 160) : Color.FromBytes(200, 190, 170),
        _ => name.EndsWith('A') ? Color.FromBytes(180, 160, 140) : Color.FromBytes(120, 140, 170),
    };
}
