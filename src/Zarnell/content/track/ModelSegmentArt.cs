using System.Numerics;
using System.Runtime.CompilerServices;
using Zarnell.Content.Track.Art;
using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Track;

/// <summary>
/// The track's look made of the procedural low-poly models. Each piece is baked once per size and theme into
/// one mesh per material (shared through the world's model cache), so a piece costs one to three objects
/// however many copies the pool makes. Every obstacle is drawn inside its collider's box and fills it, so
/// what the runner sees is what it hits.
/// </summary>
public sealed class ModelSegmentArt : SegmentArt
{
    private static readonly ConditionalWeakTable<World, ArtKit> Kits = new();
    private int trains;
    private int streetsides;

    public override GameObject Create(ArtPiece piece, Transform parent, Vector3 size, string theme, string variant = "")
    {
        var kit = Kits.GetValue(parent.GameObject.World, static w => new ArtKit(w));
        var model = piece switch
        {
            ArtPiece.Ground => GroundArt.Build(kit, size, theme),
            ArtPiece.SideWall => SideWallArt.Build(kit, size, theme, SideOf(parent, variant)),
            ArtPiece.Buildings => StreetsideArt.Build(kit, size.Z, theme, streetsides++ % StreetsideArt.Arrangements),
            ArtPiece.Train => TrainArt.Carriage(kit, size, trains++),
            ArtPiece.TrainMoving => TrainArt.Locomotive(kit, size),
            ArtPiece.TrainLights => TrainArt.Lights(kit),
            ArtPiece.Low => BarrierArt.Low(kit, size),
            ArtPiece.High => BarrierArt.High(kit, size),
            ArtPiece.Wall => BarrierArt.Wall(kit, size, theme),
            ArtPiece.Ramp => RampArt.Build(kit, size),
            ArtPiece.Tunnel => TunnelArt.Build(kit, size, theme),
            ArtPiece.Coin => PickupArt.Coin(kit, size),
            ArtPiece.Item => PickupArt.Item(kit, size, variant),
            _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, "no art for this piece"),
        };
        return kit.Place(model, parent);
    }

    /// <summary>The side a side wall stands on: "left" or "right" when given, else the side of x = 0 its pivot is on.</summary>
    private static float SideOf(Transform parent, string variant) => variant switch
    {
        "left" => -1f,
        "right" => 1f,
        _ => parent.LocalPosition.X < 0f ? -1f : 1f,
    };
}
