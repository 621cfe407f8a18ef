using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>The whole cast side by side: the seven runners facing the camera or turned away, and the ten boards.</summary>
internal static class CastShowcase
{
    /// <summary>The runners in strip order, a little turned, with the ten boards tilted up before them.</summary>
    public static World BuildFront()
    {
        var world = LitShowcase.Create(new Vector3(0, 2.1f, -6.6f), 13);
        Place(TrackBuilder.BuildGround(world, 30f), Vector3.Zero);
        var runners = CharacterLooks.Runners;
        for (var i = 0; i < runners.Count; i++)
        {
            Place(CharacterBuilder.Build(world, runners[i]), new Vector3(-3.9f + (i * 1.3f), 0, 0.5f), 180 + (i % 2 == 0 ? 15 : -15));
        }

        for (var i = 0; i < HoverboardBuilder.Codes.Count; i++)
        {
            var board = HoverboardBuilder.Build(world, HoverboardBuilder.Codes[i]);
            board.Transform.Position = new Vector3(-3.6f + (i * 0.8f), 0.3f, -2.4f);
            board.Transform.EulerAngles = new Vector3(-38, 0, 0);
        }

        return world;
    }

    /// <summary>
    /// The runners from behind, as the run camera sees them: each with a board stowed on its back, one with the
    /// jetpack instead, one riding its board and one in sneakers holding the magnet.
    /// </summary>
    public static World BuildBacks()
    {
        var world = LitShowcase.Create(new Vector3(0, 2.2f, -6.6f), 12);
        Place(TrackBuilder.BuildGround(world, 30f), Vector3.Zero);
        var runners = CharacterLooks.Runners;
        for (var i = 0; i < runners.Count; i++)
        {
            var look = runners[i];
            var person = CharacterBuilder.Build(world, look);
            Place(person, new Vector3(-3.9f + (i * 1.3f), 0, 0.5f), i % 2 == 0 ? 20 : -20);
            var code = HoverboardBuilder.Codes[(i * 3) % HoverboardBuilder.Codes.Count];
            switch (i)
            {
                case 0:
                    ItemMounts.Attach(person, JetpackBuilder.Build(world), ItemNames.Rocket, look);
                    break;
                case 3:
                    person.Transform.Position += new Vector3(0, 0.35f, 0);
                    ItemMounts.Attach(person, HoverboardBuilder.Build(world, code), ItemNames.Skis, look);
                    break;
                case 5:
                    ItemMounts.Attach(person, MagnetBuilder.Build(world), ItemNames.Magnet, look);
                    ItemMounts.Attach(person, SneakerBuilder.Build(world, left: true), ItemNames.ShoeLeft, look);
                    ItemMounts.Attach(person, SneakerBuilder.Build(world, left: false), ItemNames.ShoeRight, look);
                    Stowed(world, person, look, code);
                    break;
                default:
                    Stowed(world, person, look, code);
                    break;
            }
        }

        return world;
    }

    private static void Stowed(World world, GameObject person, CharacterLook look, string code)
    {
        var stowed = world.Create("Stowed");
        ModelParts.Draw(stowed, HoverboardBuilder.StowedMesh(world, code), ModelCache.Of(world).Painted);
        ItemMounts.Attach(person, stowed, ItemNames.StowedSkis, look);
    }

    private static void Place(GameObject o, Vector3 at, float yaw = 0)
    {
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }
}
