/*
 * Composes two scenes for looking at the models together: a street running away from the camera
 * along +z, and a close lineup of people, boards and items. Both start from LitWorld, which adds
 * fog to the shared stage, and then fill that world with built models. Place sets position and
 * yaw, while Bone and RunPose bend the figures' joints after they are built. The helpers pass
 * nothing to each other but the world, so objects that belong together, such as a ramp and its
 * train, are matched only by their coordinates.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>A lit street with every kind of model on it, for looking at the art as a whole.</summary>
internal static class ModelShowcase
{
    /// <summary>
    /// The camera stands behind the runners at z = -8.5 and looks along +z, pitched 9 degrees down.
    /// </summary>
    public static World BuildStreet()
    {
        var world = LitWorld(new Vector3(0, 3.4f, -8.5f), 9);
        Street(world);
        Obstacles(world);
        Pickups(world);
        People(world);
        return world;
    }

    /// <summary>Every person in rest pose facing the camera (two from behind), boards and items in front.</summary>
    public static World BuildLineup()
    {
        var world = LitWorld(new Vector3(0, 1.3f, -5.4f), 6);
        Place(TrackBuilder.BuildGround(world, 30f), Vector3.Zero);
        string[] codes = ["001", "002", "003", "004"];
        for (var i = 0; i < codes.Length; i++)
        {
            // A yaw of 180 turns a figure to the camera, and the 20 degrees either way shows a
            // little of its side. The four stand at x = -3, -1.5, 0 and 1.5 with yaws of 200, 160,
            // 200 and 160.
            Place(CharacterBuilder.Build(world, codes[i]), new Vector3(-3f + (i * 1.5f), 0, 0.5f), 180 + (i % 2 == 0 ? 20 : -20));
        }

        Place(ChaserBuilder.Build(world), new Vector3(3.1f, 0, 0.5f), 200);
        // This figure and the next have yaws near 0, so their backs face the camera and the
        // jetpack can be seen.
        var jet = CharacterBuilder.Build(world, "001");
        ItemMounts.Attach(jet, JetpackBuilder.Build(world), ItemNames.Rocket);
        Place(jet, new Vector3(-4.6f, 0, 1.5f), 30);
        Place(CharacterBuilder.Build(world, "004"), new Vector3(4.6f, 0, 1.5f), -30);

        // The first four boards; the whole set has its own lineup.
        for (var i = 0; i < 4; i++)
        {
            var board = HoverboardBuilder.Build(world, HoverboardBuilder.Codes[i]);
            board.Transform.Position = new Vector3(-3.3f + (i * 0.85f), 0.35f, -1.6f);
            // The pitch tips the top of the board toward the camera. Place cannot be used here, as
            // it would set the pitch back to 0.
            board.Transform.EulerAngles = new Vector3(-55, 0, 0);
        }

        var items = new[] { MagnetBuilder.Build(world), SneakerBuilder.Build(world, left: false), CoinBuilder.Build(world), KeyBuilder.Build(world), MysteryBoxBuilder.Build(world) };
        for (var i = 0; i < items.Length; i++)
        {
            // The first two items, the magnet and the sneaker, are enlarged and the rest shrunk so
            // they read at similar sizes. Reordering the array would change which ones grow. Place
            // leaves the scale alone.
            items[i].Transform.LocalScale = new Vector3(i < 2 ? 1.6f : 0.7f);
            // Items run from x = 0.3 to 3.3, clear of the boards, the last of which is centred at
            // -0.75.
            Place(items[i], new Vector3(0.3f + (i * 0.75f), 0.35f, -1.6f), 200);
        }

        return world;
    }

    private static World LitWorld(Vector3 cameraAt, float pitch)
    {
        var world = LitShowcase.Create(cameraAt, pitch);
        // Fog starts 70 units away, so it softens the far end of the street and leaves the lineup,
        // only a few units from the camera, untouched.
        world.Rendering.Fog.Enabled = true;
        world.Rendering.Fog.Start = 70;
        world.Rendering.Fog.End = 220;
        world.Rendering.Fog.Color = Color.FromHex("#F4DCC4");
        return world;
    }

    private static void Street(World world)
    {
        // Lays eight segments, centred on z = 0 to 140.
        for (var z = 0f; z < 160f; z += 20f)
        {
            Place(TrackBuilder.BuildGround(world), new Vector3(0, 0, z));
            Place(TrackBuilder.BuildVerges(world, width: 6f), new Vector3(0, 0, z));
        }

        BuildingStyle[] styles = [BuildingStyle.Shop, BuildingStyle.Apartment, BuildingStyle.Townhouse, BuildingStyle.Tower, BuildingStyle.Apartment, BuildingStyle.Shop];
        // Read with the same index as styles, so the two arrays must keep equal lengths to stay
        // paired: shop 2 floors, apartment 5, townhouse 2, tower 9, apartment 4, shop 3.
        int[] floors = [2, 5, 2, 9, 4, 3];
        foreach (var side in new[] { -1f, 1f })
        {
            // The sides start at different depths and at different places in the style list, so
            // the two rows do not mirror each other. The left begins with a shop at z = 2, the
            // right with a tower at z = -2.
            var z = side < 0 ? 2f : -2f;
            var i = side < 0 ? 0 : 3;
            while (z < 170f)
            {
                var style = styles[i % styles.Length];
                var frontage = style == BuildingStyle.Townhouse ? 6f : 9f;
                // z is the near edge of the plot, so half the frontage is added to reach the
                // centre. The first shop on the left is centred at 2 + 4.5 = 6.5, and the next
                // plot starts at 2 + 9 + 0.6 = 11.6. The variant uses the running index without
                // the remainder, so it keeps changing when the styles repeat.
                Place(BuildingBuilder.Build(world, style, floors[i % floors.Length], frontage, 8f, variant: i), new Vector3(side * 17.6f, 0.25f, z + (frontage / 2)));
                z += frontage + 0.6f;
                i++;
            }
        }

        for (var z = 4f; z < 140f; z += 16f)
        {
            // Lamps alternate across the road: the left ones stand at z = 4, 20, 36 and so on, the
            // right ones 8 further along and turned to face them.
            Place(StreetLampBuilder.Build(world), new Vector3(-9.2f, 0.25f, z));
            Place(StreetLampBuilder.Build(world), new Vector3(9.2f, 0.25f, z + 8f), yaw: 180);
        }

        Place(TrafficLightBuilder.Build(world), new Vector3(8.6f, 0.25f, 18f));
        Place(PoliceCarBuilder.Build(world), new Vector3(-11.3f, 0.25f, 7f), yaw: 8);
        Place(SkylineBuilder.Build(world), Vector3.Zero);
    }

    private static void Obstacles(World world)
    {
        // Obstacles stand in three lanes, at x = -5, 0 and 5. The ramp is centred on z = 14 and 10
        // long, so its high end is at 19, leading to the carriage centred at 31 in the same lane.
        Place(BarrierBuilder.BuildLow(world), new Vector3(-5, 0, 9));
        Place(BarrierBuilder.BuildHigh(world), new Vector3(0, 0, 16));
        Place(RampBuilder.Build(world), new Vector3(5, 0, 14));
        Place(TrainBuilder.BuildCarriage(world, TrainLiveries.Harbour), new Vector3(5, 0, 31));
        Place(TrainBuilder.BuildCarriage(world, TrainLiveries.Citrus), new Vector3(5, 0, 55.5f));
        Place(TrainBuilder.BuildLocomotive(world, TrainLiveries.Sunset), new Vector3(-5, 0, 34));
        Place(TrainBuilder.BuildCarriage(world, TrainLiveries.Plum), new Vector3(-5, 0, 57.5f));
        Place(BarrierBuilder.BuildLow(world), new Vector3(0, 0, 30));
        Place(TunnelBuilder.BuildTunnel(world, 30f), new Vector3(0, 0, 95));
        Place(TunnelBuilder.BuildWall(world, 20f, 2.5f), new Vector3(-2.5f, 0, 72));
    }

    private static void Pickups(World world)
    {
        for (var i = 0; i < 6; i++)
        {
            // Each coin is turned 25 degrees more than the one before, so the row shows the model
            // from several angles.
            Place(CoinBuilder.Build(world), new Vector3(0, 1.1f, 6.5f + (i * 1.8f)), yaw: i * 25);
        }

        for (var i = 0; i < 5; i++)
        {
            // This row hangs over the ramp's lane from z = 24 to 31.2, above the carriage, and has
            // to move with it.
            Place(CoinBuilder.Build(world), new Vector3(5, 5.6f, 24f + (i * 1.8f)), yaw: 20 + (i * 25));
        }

        // Hangs directly over the low barrier at the same x and z.
        Place(KeyBuilder.Build(world), new Vector3(-5, 2.3f, 9), yaw: 30);
        Place(MysteryBoxBuilder.Build(world), new Vector3(-2.2f, 0.7f, 3.2f), yaw: 25);
        var sneaker = SneakerBuilder.Build(world, left: false);
        sneaker.Transform.LocalScale = new Vector3(2.2f);
        var magnet = MagnetBuilder.Build(world);
        magnet.Transform.LocalScale = new Vector3(1.8f);
        // The magnet is handed to the housing and never placed itself. Only the housing gets a
        // position.
        var housing = PickupHousingBuilder.Build(world, magnet);
        Place(housing, new Vector3(1.8f, 1.5f, 11f), yaw: -30);
        var sneakers = PickupHousingBuilder.Build(world, sneaker);
        Place(sneakers, new Vector3(2.4f, 1.2f, 3.4f), yaw: -40);
        Place(BalloonBuilder.Build(world), new Vector3(-7.5f, 9.5f, 40), yaw: 20);
        Place(HoverbikeBuilder.Build(world), new Vector3(8.4f, 0.75f, 3.5f), yaw: -70);
    }

    private static void People(World world)
    {
        var runner = Rider(world, "001", new Vector3(-0.6f, 0, -0.5f), 200);
        RunPose(runner);

        var second = Rider(world, "002", new Vector3(1.4f, 0, -1.6f), 165);
        ItemMounts.Attach(second, MagnetBuilder.Build(world), ItemNames.Magnet);
        ItemMounts.Attach(second, SneakerBuilder.Build(world, left: true), ItemNames.ShoeLeft);
        ItemMounts.Attach(second, SneakerBuilder.Build(world, left: false), ItemNames.ShoeRight);
        // Raises the arm on the magnet's side forward. The angles replace the bone's rotation,
        // they do not add to it.
        Bone(second, HumanBones.UpperArmRightPath).LocalEulerAngles = new Vector3(-80, 0, 0);
        Bone(second, HumanBones.UpperArmLeftPath).LocalEulerAngles = new Vector3(20, 0, -15);

        var third = Rider(world, "003", new Vector3(-3.0f, 0, -1.2f), 140);
        ItemMounts.Attach(third, JetpackBuilder.Build(world), ItemNames.Rocket);
        RunPose(third);

        var fourth = Rider(world, "004", new Vector3(3.6f, 0, -0.4f), 200);
        ItemMounts.Attach(fourth, ParasolBuilder.Build(world), ItemNames.Parasol);
        // Lifts the arm almost straight up, to go with the parasol.
        Bone(fourth, HumanBones.UpperArmRightPath).LocalEulerAngles = new Vector3(-165, 0, 0);
        Bone(fourth, HumanBones.UpperArmLeftPath).LocalEulerAngles = new Vector3(10, 0, -12);

        var chaser = ChaserBuilder.Build(world);
        Place(chaser, new Vector3(-5.4f, 0, 0.6f), yaw: 170);
        // The chaser comes from a different builder but is posed by the same paths, so it must
        // have every bone RunPose names.
        RunPose(chaser);
    }

    /// <summary>A runner on its own board, hovering as a riding clip would hold it.</summary>
    private static GameObject Rider(World world, string code, Vector3 at, float yaw)
    {
        var person = CharacterBuilder.Build(world, code);
        // The given point is on the ground, and the figure is lifted 0.35 above it to leave room
        // for the board. The first runner's (-0.6, 0, -0.5) becomes (-0.6, 0.35, -0.5).
        Place(person, at + new Vector3(0, 0.35f, 0), yaw);
        // One code picks both the figure and the board, so it must be known to both builders.
        ItemMounts.Attach(person, HoverboardBuilder.Build(world, code), ItemNames.Skis);
        return person;
    }

    /// <summary>
    /// Sets each joint to a fixed angle, so posing a figure twice gives the same result. Bones not
    /// listed keep their rotation.
    /// </summary>
    private static void RunPose(GameObject person)
    {
        Bone(person, HumanBones.SpinePath).LocalEulerAngles = new Vector3(10, 0, 0);
        Bone(person, HumanBones.UpperArmLeftPath).LocalEulerAngles = new Vector3(-55, 0, 0);
        Bone(person, HumanBones.LowerArmLeftPath).LocalEulerAngles = new Vector3(-60, 0, 0);
        Bone(person, HumanBones.UpperArmRightPath).LocalEulerAngles = new Vector3(45, 0, 0);
        Bone(person, HumanBones.LowerArmRightPath).LocalEulerAngles = new Vector3(-40, 0, 0);
        Bone(person, HumanBones.UpperLegLeftPath).LocalEulerAngles = new Vector3(-40, 0, 0);
        Bone(person, HumanBones.LowerLegLeftPath).LocalEulerAngles = new Vector3(45, 0, 0);
        Bone(person, HumanBones.UpperLegRightPath).LocalEulerAngles = new Vector3(25, 0, 0);
        Bone(person, HumanBones.LowerLegRightPath).LocalEulerAngles = new Vector3(35, 0, 0);
    }

    /// <summary>
    /// A missing bone stops the build with the figure and path named, so a renamed bone cannot pass
    /// as a wrong pose in the picture.
    /// </summary>
    private static Transform Bone(GameObject person, string path) =>
        person.Transform.Find(path) ?? throw new InvalidOperationException($"{person.Name} has no {path}");

    /// <summary>
    /// Replaces the whole rotation, so any pitch or roll must be set after this call, not before
    /// it.
    /// </summary>
    private static void Place(GameObject o, Vector3 at, float yaw = 0)
    {
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }
}
