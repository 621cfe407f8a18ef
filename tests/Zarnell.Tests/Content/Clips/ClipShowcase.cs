/*
 * Builds a lit scene with two rows of figures, each stopped at one moment of a clip. Build sets up
 * the camera, light and ground, then has Row place the figures, give them their items and apply
 * the clips. The parameterless Build uses the two built-in rows, while the other overload accepts
 * any moments and camera.
 */
using System.Numerics;
using Zarnell.Content.Clips;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content.Clips;

/// <summary>The runner frozen at key moments of its clips, side by side, for judging the poses by eye.</summary>
internal static class ClipShowcase
{
    /// <summary>A frozen moment: a clip at a fraction of its length, the figure's yaw and lift, an item to wear.</summary>
    internal sealed record Moment(string Clip, float At, float Yaw, float Lift = 0, string? Item = null);

    /// <summary>
    /// The row nearer the camera, with nothing worn. Only the two jumps have a lift, which raises
    /// the whole figure off the ground.
    /// </summary>
    private static readonly Moment[] Front =
    [
        new("run", 0f, 100), new("jumpTuck", 0.4f, 100, 0.9f), new("jumpFlip", 0.42f, 100, 1.1f),
        new("rollTuck", 0.45f, 100), new("rollSlide", 0.4f, 100), new("leanLeft", 0.45f, 180), new("crashFront", 1f, 180),
        new("caught", 0.3f, 150),
    ];

    /// <summary>
    /// The further row, where the ridden or worn items appear. An item named here also needs a
    /// fitting model in Row's switch.
    /// </summary>
    private static readonly Moment[] Back =
    [
        new("rideBoard", 0f, 180, 0, ItemNames.Skis), new("boardCarveRight", 0.5f, 180, 0, ItemNames.Skis),
        new("boardSpinMagnet", 0.45f, 180, 0.6f, ItemNames.Skis), new("flyJetpack", 0f, 130, 1.0f, ItemNames.Rocket),
        new("rideBike", 0f, 130, 0, ItemNames.Cable), new("crashBack", 1f, 150), new("idle", 0.35f, 180), new("cheer", 0.25f, 180),
        new("ohNo", 0.3f, 180),
    ];

    public static World Build() => Build(Front, Back, new Vector3(0, 7.2f, -13.8f), 24);

    public static World Build(Moment[] front, Moment[] back, Vector3 cameraAt, float pitch)
    {
        var world = LitShowcase.Create(cameraAt, pitch);
        var ground = TrackBuilder.BuildGround(world, 60f);
        ground.Transform.Position = new Vector3(0, 0, -20);

        Row(world, front, z: -4.5f, spacing: 1.6f);
        Row(world, back, z: 2.2f, spacing: 1.75f);
        return world;
    }

    private static void Row(World world, Moment[] moments, float z, float spacing)
    {
        // Centres the row on x = 0: eight moments spaced 1.6 apart run from -5.6 to 5.6. An empty
        // row places nothing.
        var left = -(moments.Length - 1) * spacing / 2;
        for (var i = 0; i < moments.Length; i++)
        {
            var m = moments[i];
            var person = CharacterBuilder.Build(world, "001");
            person.Transform.Position = new Vector3(left + (i * spacing), m.Lift, z);
            person.Transform.EulerAngles = new Vector3(0, m.Yaw, 0);
            if (m.Item is { } item)
            {
                // Any item other than Skis or Rocket gets the hoverbike, so a new kind of item
                // needs its own case before it is used in a moment.
                var model = item switch
                {
                    ItemNames.Skis => HoverboardBuilder.Build(world, "001"),
                    ItemNames.Rocket => JetpackBuilder.Build(world),
                    _ => HoverbikeBuilder.Build(world),
                };
                ItemMounts.Attach(person, model, item);
            }

            // The clip's name alone calls for the magnet, in addition to any item: boardSpinMagnet
            // gets both the board and the magnet.
            if (m.Clip.EndsWith("Magnet", StringComparison.Ordinal))
            {
                ItemMounts.Attach(person, MagnetBuilder.Build(world), ItemNames.Magnet);
            }

            var clip = RunnerClips.ByName[m.Clip];
            // At is a fraction, so it is scaled by the clip's length. The clip is applied once and
            // the figure stays in that pose.
            clip.Apply(person, m.At * clip.Length);
        }
    }
}
