/*
 * Builds a fixed, repeatable street scene for looking at the world's appearance. Build sets up the
 * look first, because fitting the camera needs it, then sets the bend, lays the street and puts a
 * runner, obstacles and coins in front of the camera. Street fills both sides with buildings and
 * lamps, and Place positions each object. Nothing is random, so equal bends give the same layout.
 */
using System.Numerics;
using Zarnell.Builders.Scenery;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Tests.Content;

namespace Zarnell.Tests.Runner.CameraWorld;

/// <summary>A city street seen from the run camera under the world look: sky, clouds, backdrop, fog and a bent horizon.</summary>
internal static class WorldLookShowcase
{
    public static World Build(float horizontalBend, float verticalBend)
    {
        // Script errors are thrown, so a broken script stops the build or render instead of
        // leaving a faulty picture.
        var world = new World { ThrowScriptErrors = true };
        var look = WorldLook.Build(world);
        var camera = world.Create("MainCamera");
        camera.Add<Camera>().IsMain = true;
        CameraRig.Fit(camera, look);

        // Set here rather than by the drift, which runs only in a run.
        var curve = world.Rendering.Curve;
        curve.Enabled = true;
        (curve.HorizontalBend, curve.VerticalBend, curve.HorizontalBias, curve.VerticalBias) = (horizontalBend, verticalBend, 0f, 0f);

        Street(world);
        var runner = CharacterBuilder.Build(world, "001");
        runner.Transform.EulerAngles = new Vector3(0f, 0f, 0f);
        Place(BarrierBuilder.BuildLow(world), new Vector3(-5f, 0f, 14f));
        Place(TrainBuilder.BuildLocomotive(world, TrainLiveries.Sunset), new Vector3(5f, 0f, 40f), 180f);
        Place(TrainBuilder.BuildCarriage(world, TrainLiveries.Harbour), new Vector3(-5f, 0f, 62f));
        for (var i = 0; i < 6; i++)
        {
            // Six coins run from z = 8 to z = 18, each turned 25 degrees further than the last, up
            // to 125.
            Place(CoinBuilder.Build(world), new Vector3(0f, 1.1f, 8f + (i * 2f)), i * 25f);
        }

        return world;
    }

    private static void Street(World world)
    {
        for (var z = 0f; z < 200f; z += 20f)
        {
            Place(TrackBuilder.BuildGround(world), new Vector3(0f, 0f, z));
            Place(TrackBuilder.BuildVerges(world, width: 6f), new Vector3(0f, 0f, z));
        }

        BuildingStyle[] styles = [BuildingStyle.Shop, BuildingStyle.Apartment, BuildingStyle.Townhouse, BuildingStyle.Tower, BuildingStyle.Apartment];
        // As long as the style list, so each style keeps its floor count as the index wraps: Shop
        // 2, Apartment 5, Townhouse 3, Tower 8, Apartment 4.
        int[] floors = [2, 5, 3, 8, 4];
        foreach (var side in new[] { -1f, 1f })
        {
            // The sides start at different depths and list positions, so facing buildings do not
            // mirror each other.
            var z = side < 0 ? -4f : 2f;
            var i = side < 0 ? 0 : 2;
            while (z < 200f)
            {
                var style = styles[i % styles.Length];
                var frontage = style == BuildingStyle.Townhouse ? 6f : 9f;
                // A building is placed by the middle of its frontage. The first on the left starts
                // at z = -4 and is 9 wide, so it sits at 0.5, and the next starts at 5.6 after the
                // 0.6 gap.
                Place(BuildingBuilder.Build(world, style, floors[i % floors.Length], frontage, 8f, variant: i), new Vector3(side * 17.6f, 0.25f, z + (frontage / 2)), side < 0 ? 0f : 0f);
                z += frontage + 0.6f;
                i++;
            }
        }

        // Lamps stand 18 apart on each side, with the right row 9 further on and turned round, so
        // they alternate along the street.
        for (var z = 6f; z < 180f; z += 18f)
        {
            Place(StreetLampBuilder.Build(world), new Vector3(-9.2f, 0.25f, z));
            Place(StreetLampBuilder.Build(world), new Vector3(9.2f, 0.25f, z + 9f), 180f);
        }
    }

    private static void Place(GameObject o, Vector3 at, float yaw = 0f)
    {
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }
}
