using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// The attachment records of the item models for the shared skeleton (body <see cref="HumanBones.BodyCode"/>):
/// the data item attachment entries are filled from. Boards mount at the soles; riding clips raise
/// <see cref="HumanBones.Hips"/> and <see cref="HumanBones.BoardMount"/> together to hover. Each character's
/// build adjusts them (<see cref="For(string, CharacterLook)"/>).
/// </summary>
public static class ItemMounts
{
    public static IReadOnlyList<ItemMount> All { get; } =
    [
        new(ItemNames.Skis, HumanBones.BoardMount, Vector3.Zero, Vector3.Zero, Vector3.One),
        new(ItemNames.Cable, HumanBones.BoardMount, Vector3.Zero, Vector3.Zero, Vector3.One),
        new(ItemNames.ShoeLeft, HumanBones.FootLeft, Vector3.Zero, Vector3.Zero, Vector3.One),
        new(ItemNames.ShoeRight, HumanBones.FootRight, Vector3.Zero, Vector3.Zero, Vector3.One),
        new(ItemNames.Magnet, HumanBones.HandRight, new Vector3(0, -0.07f, 0.02f), Vector3.Zero, Vector3.One),
        new(ItemNames.Rocket, HumanBones.Back, Vector3.Zero, Vector3.Zero, Vector3.One),
        // Held out beyond the hand, so it opens overhead when a clip raises the arm.
        new(ItemNames.Parasol, HumanBones.HandRight, new Vector3(0, -0.05f, 0), new Vector3(180, 0, 0), Vector3.One),
        // Nose up, deck art facing out (toward the run camera), at a slight slant, small enough to clear the legs.
        new(ItemNames.StowedSkis, HumanBones.Back, new Vector3(0, -0.2f, -0.07f), new Vector3(-90, 0, 8), new Vector3(0.48f)),
    ];

    // A backpack is this deep: what hangs on the back goes behind it.
    private const float BackpackDepth = 0.19f;

    public static ItemMount? For(string item)
    {
        foreach (var m in All)
        {
            if (m.Item == item)
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>
    /// The record of <paramref name="item"/> for the build of <paramref name="look"/>: sneakers sized to its feet
    /// (an attached model keeps its template's world size, and feet grow with the stature), what hangs on the back
    /// moved out behind a backpack.
    /// </summary>
    public static ItemMount? For(string item, CharacterLook look)
    {
        if (For(item) is not { } mount)
        {
            return null;
        }

        var behind = new Vector3(0, 0, look.Backpack != null ? -BackpackDepth : 0f);
        return item switch
        {
            ItemNames.ShoeLeft or ItemNames.ShoeRight => mount with { LocalScale = mount.LocalScale * look.Stature },
            ItemNames.Rocket or ItemNames.StowedSkis => mount with { LocalPoint = mount.LocalPoint + behind },
            _ => mount,
        };
    }

    /// <summary>
    /// Puts <paramref name="model"/> on its bone of <paramref name="character"/> under the item's name; false
    /// (and nothing moved) when the item has no record or the character lacks the bone.
    /// </summary>
    public static bool Attach(GameObject character, GameObject model, string item, CharacterLook? look = null)
    {
        if ((look == null ? For(item) : For(item, look)) is not { } mount || character.Transform.FindDescendant(mount.Bone) is not { } bone)
        {
            return false;
        }

        model.Name = item;
        model.Transform.SetParent(bone, keepWorld: false);
        model.Transform.LocalPosition = mount.LocalPoint;
        model.Transform.LocalEulerAngles = mount.LocalAngle;
        model.Transform.LocalScale *= mount.LocalScale;
        return true;
    }
}
