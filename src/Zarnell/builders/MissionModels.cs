/*
 * Fills the mission and challenge lists of a ListResourcesGame with 3D templates, pairing mission
 * models with icons and challenge models with their letters. HandTo creates an inactive holder and
 * an ArtKit, then has Item or Letter bake a named model and place it under that holder. Shapes
 * that exist as bare geometry go through Shape first, which turns them into an object that can be
 * fitted like the others.
 */
using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Content.Models;
using Zarnell.Content.Track.Art;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Builders;

/// <summary>
/// The models mission and challenge slots show inside their bubbles: for each mission item kind a small copy of
/// that item, and for each letter a gold block glyph. They are templates under one hidden holder kept for the
/// whole process; a slot copies one when it is laid.
/// </summary>
public static class MissionModels
{
    /// <summary>The box a model is fitted into: a little smaller than the pickup bubble around it.</summary>
    public static readonly Vector3 ModelBox = new(1.05f, 1.05f, 0.5f);

    /// <summary>The mission item kinds in the order of the score service's pool (a mission's third field indexes it).</summary>
    public static readonly string[] ItemKinds =
        ["coin", "key", "mysteryBox", "sneakers", "magnet", "jetpack", "trampoline", "multiplier", "hoverboard", "hoverbike", "balloon", "bonusRoad"];

    /// <summary>
    /// Both lists are replaced, and the models are made during this call. A second call would add
    /// another holder with its own set of templates beside the first.
    /// </summary>
    public static void HandTo(ListResourcesGame resources, Transform keptParent)
    {
        var world = keptParent.GameObject.World;
        var holder = world.Create("MissionModels", keptParent);
        // Switched off before anything is placed under it, so the templates are not shown in the
        // scene.
        holder.SetActive(false);
        var kit = new ArtKit(world);
        var icons = GameIcons.MissionItems();
        // Position is the link between the two sources: kind i takes icons[i], so "sneakers" at
        // index 3 gets the fourth icon. GameIcons.MissionItems must keep the order of ItemKinds
        // and be at least as long, or the models get wrong icons or the index fails.
        resources.listMissions = [.. ItemKinds.Select((kind, i) => new ListMissionsClass { icon = icons[i], model = Item(kit, holder.Transform, kind) })];
        resources.listChallenge = [.. BlockLetters.Letters.Select(letter => new ListChallengeClass { value = letter, model = Letter(kit, holder.Transform, letter) })];
    }

    private static GameObject Item(ArtKit kit, Transform holder, string kind)
    {
        // The "mission." prefix keeps these names apart from the "letter." models made with the
        // same kit.
        var model = kit.Model("mission." + kind, set =>
        {
            var world = set.World;
            var box = ModelBox;
            switch (kind)
            {
                case "coin":
                    set.FitModel(CoinBuilder.Build(world), box, Vector3.Zero, Quaternion.Identity, material: kit.Shine);
                    break;
                case "key":
                    set.FitModel(KeyBuilder.Build(world), box, Vector3.Zero, Quaternion.Identity, material: kit.Shine);
                    break;
                case "mysteryBox":
                    // Gets a smaller box than the other kinds, 0.8925 by 0.8925 by 0.425, and is
                    // turned on two axes so that more than one face shows.
                    set.FitModel(MysteryBoxBuilder.Build(world), box * 0.85f, Vector3.Zero, Turn(35f, -12f));
                    break;
                case "sneakers":
                    set.FitModel(SneakerBuilder.Build(world, left: false), box, Vector3.Zero, Turn(-60f, 0f));
                    break;
                case "magnet":
                    set.FitModel(MagnetBuilder.Build(world), box, Vector3.Zero, Turn(0f, -90f));
                    break;
                case "jetpack":
                    set.FitModel(JetpackBuilder.Build(world), box, Vector3.Zero, Turn(200f, 0f));
                    break;
                case "trampoline":
                    // Trampoline, multiplier and the ring come as geometry written into a mesh
                    // builder, so they pass through Shape and name their material here.
                    Shape(set, box, b => PickupShapes.Trampoline(b), Turn(0f, -20f), set.Cache.Painted);
                    break;
                case "multiplier":
                    Shape(set, box, b => PickupShapes.Multiplier(b, Palette.SignalGreen), Quaternion.Identity, set.Cache.Glowing);
                    break;
                case "hoverboard":
                    set.FitModel(HoverboardBuilder.Build(world, "001"), box, Vector3.Zero, Turn(0f, -70f));
                    break;
                case "hoverbike":
                    set.FitModel(HoverbikeBuilder.Build(world), box, Vector3.Zero, Turn(-60f, 0f));
                    break;
                case "balloon":
                    set.FitModel(BalloonBuilder.Build(world), box, Vector3.Zero, Quaternion.Identity);
                    break;
                default:
                    // From ItemKinds, "bonusRoad" is the one that lands here. A kind added to the
                    // list without its own case also becomes this ring, with no error to point it
                    // out.
                    Shape(set, box, b => PickupShapes.Ring(b, Palette.Gold, Palette.WindowSky), Quaternion.Identity, set.Cache.Glowing);
                    break;
            }
        });
        return kit.Place(model, holder, "Mission-" + kind);
    }

    private static GameObject Letter(ArtKit kit, Transform holder, string letter)
    {
        // The letter must have a glyph, since a null result is not checked; HandTo meets this by
        // passing letters taken from BlockLetters.Letters.
        var rows = BlockLetters.Glyph(letter)!;
        var model = kit.Model("letter." + letter, set =>
            Shape(set, ModelBox, b => PickupShapes.Glyph(b, rows, Palette.Gold), Quaternion.Identity, set.Cache.Glowing));
        return kit.Place(model, holder, "Letter-" + letter);
    }

    /// <summary>
    /// Runs the callback on an empty mesh builder, draws the finished mesh on a new object and fits
    /// that object into the box. The material is set when drawing, so FitModel is given none.
    /// </summary>
    private static void Shape(BakeSet set, Vector3 box, Action<Engine.Rendering.MeshBuilder> shape, Quaternion turn, Engine.Rendering.Material material)
    {
        var builder = new Engine.Rendering.MeshBuilder();
        shape(builder);
        var holder = set.World.Create("Shape");
        ModelParts.Draw(holder, builder.Build("shape"), material);
        set.FitModel(holder, box, Vector3.Zero, turn);
    }

    /// <summary>
    /// Angles are given in degrees and converted to radians: a pitch of -90 becomes about -1.571.
    /// Yaw turns about the y axis and pitch about the x axis; when both are given, pitch is applied
    /// before yaw.
    /// </summary>
    private static Quaternion Turn(float yaw, float pitch) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
}
