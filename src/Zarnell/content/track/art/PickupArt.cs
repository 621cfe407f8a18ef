/*
 * Builds baked models for coins and pickups through ArtKit.Model, under names made from the size
 * to two decimals and, for items, the kind. Item runs two switches: the first handles kinds that
 * float without a housing and returns, and whatever is left gets the bubble and then its content,
 * fitted to a smaller box. Ready-made models go straight to FitModel, while PickupShapes emblems
 * go through Emblem, which wraps their mesh in a world object first. The class keeps no state
 * between calls.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Track.Art;

/// <summary>
/// Coins and pickups, each fitted inside its look box (centred, <c>size</c> given). Coins are bright self-lit
/// gold discs facing the runner; keys, mystery boxes and balloons float bare; every power-up sits in a clear
/// bubble with a gold band, its own model inside, so any bubble reads as "power-up" and its content says which.
/// </summary>
public static class PickupArt
{
    /// <summary>
    /// Fraction of the bubble's box given to its content on each axis: a box 1 wide leaves 0.62 for
    /// the model and 0.19 of margin on either side.
    /// </summary>
    private const float ContentShare = 0.62f;

    public static BakedModel Coin(ArtKit kit, Vector3 size) =>
        kit.Model($"coin.{size.X:0.##}.{size.Y:0.##}", set =>
            set.FitModel(CoinBuilder.Build(set.World), new Vector3(size.X, size.Y, size.Z * 0.25f), Vector3.Zero, Quaternion.Identity, material: kit.Shine));

    /// <param name="kind">The pickup kind as named in the catalogue ("magnet", "jetpack", "key", …).</param>
    public static BakedModel Item(ArtKit kit, Vector3 size, string kind) =>
        kit.Model($"item.{kind}.{size.X:0.##}.{size.Y:0.##}.{size.Z:0.##}", set =>
        {
            var world = set.World;
            // These cases return instead of breaking, which is what keeps the bubble below from
            // being added around them.
            switch (kind)
            {
                case "key":
                    set.FitModel(KeyBuilder.Build(world), size, Vector3.Zero, Quaternion.Identity, material: kit.Shine);
                    return;
                case "mysteryBox":
                    set.FitModel(MysteryBoxBuilder.Build(world), size * 0.8f, Vector3.Zero, Turn(35f, -12f, 0f));
                    return;
                case "balloon":
                    set.FitModel(BalloonBuilder.Build(world), size, Vector3.Zero, Quaternion.Identity);
                    return;
                case "boxBonus":
                    Emblem(set, size, b => PickupShapes.Chest(b), Turn(25f, -15f, 0f), set.Cache.Painted, 0.9f);
                    return;
                case "roadBonus":
                    Emblem(set, size, b => PickupShapes.Ring(b, Palette.Gold, Palette.WindowSky), Quaternion.Identity, set.Cache.Glowing, 1f);
                    return;
            }

            // Reached by any kind not returned above, unknown names included, so a new kind floats
            // bare only if it gets a case in the first switch.
            Bubble(set, size);
            var inner = size * ContentShare;
            switch (kind)
            {
                case "magnet":
                    set.FitModel(MagnetBuilder.Build(world), inner, Vector3.Zero, Turn(0f, -90f, 0f));
                    break;
                case "jetpack":
                    set.FitModel(JetpackBuilder.Build(world), inner, Vector3.Zero, Turn(200f, 0f, 0f));
                    break;
                case "sneaker":
                    set.FitModel(SneakerBuilder.Build(world, left: false), inner, Vector3.Zero, Turn(-60f, 0f, 0f));
                    break;
                case "hoverboard":
                    set.FitModel(HoverboardBuilder.Build(world, HoverboardBuilder.Codes[0]), inner, Vector3.Zero, Turn(90f, 0f, 35f));
                    break;
                case "hoverbike":
                    set.FitModel(HoverbikeBuilder.Build(world), inner, Vector3.Zero, Turn(-60f, 0f, 0f));
                    break;
                case "trampoline":
                    Content(set, inner, b => PickupShapes.Trampoline(b), Turn(0f, -20f, 0f), set.Cache.Painted);
                    break;
                case "xpoint":
                    Content(set, inner, b => PickupShapes.Multiplier(b, Palette.SignalGreen), Quaternion.Identity, set.Cache.Glowing);
                    break;
                case "scoreBooster":
                    Content(set, inner, b => PickupShapes.Multiplier(b, Palette.MysteryPurple), Quaternion.Identity, set.Cache.Glowing);
                    break;
                case "headStart":
                    Content(set, inner, b => PickupShapes.Rocket(b), Turn(0f, 0f, -30f), set.Cache.Painted);
                    break;
                case "missions":
                case "challenge":
                    // The slot puts the mission's item or the next letter in the bubble when it is laid.
                    break;
                case "nextGate":
                    Content(set, inner, b => PickupShapes.Ring(b, Palette.SignalGreen, Palette.WindowSky), Quaternion.Identity, set.Cache.Glowing);
                    break;
                // An unknown kind does not throw: it shows as a mint gem in a bubble, so a
                // misspelt name appears on the track as a gem.
                default:
                    Content(set, inner, b => PickupShapes.Gem(b, Palette.Mint), Quaternion.Identity, set.Cache.Glowing);
                    break;
            }
        });

    private static void Bubble(BakeSet set, Vector3 size) =>
        set.FitModel(PickupHousingBuilder.Build(set.World), size, Vector3.Zero, Quaternion.Identity);

    /// <summary>An emblem fitted inside the bubble.</summary>
    private static void Content(BakeSet set, Vector3 box, Action<MeshBuilder> shape, Quaternion turn, Material material) =>
        Emblem(set, box, shape, turn, material, 1f);

    /// <summary>
    /// Lets the shape draw in its own units into a fresh builder, then hangs the mesh on a new
    /// object in the set's world, because FitModel takes an object and not a mesh. The box sets the
    /// final size, so shapes need not match it. A share of 1 offers the whole box; 0.9 leaves 5%
    /// free at either side.
    /// </summary>
    private static void Emblem(BakeSet set, Vector3 box, Action<MeshBuilder> shape, Quaternion turn, Material material, float share)
    {
        var builder = new MeshBuilder();
        shape(builder);
        var holder = set.World.Create("Emblem");
        ModelParts.Draw(holder, builder.Build("emblem"), material);
        set.FitModel(holder, box * share, Vector3.Zero, turn);
    }

    /// <summary>
    /// Takes degrees: yaw about y, pitch about x, roll about z. Roll acts first, then pitch, then
    /// yaw, so the hoverboard's 35 roll happens before its 90 yaw. A roll of -30 leans the rocket's
    /// tip toward +x.
    /// </summary>
    private static Quaternion Turn(float yaw, float pitch, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
}
