/*
 * Builds the demo world in one pass and wires its scripts together by reference. The ground's
 * transform goes to DemoFall, which compares contacts with it, and that DemoFall goes to
 * DemoStages, whose routine waits for the landing. DemoStateSnapshot looks up Ball, Spinner and
 * Director by name, so renaming one here turns its entries there into null.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Desktop.Demo;

/// <summary>
/// The engine demo: a box, a ball falling onto it, a spinning marker, and a director object that runs a deferred
/// call, a routine and an input probe. The ball's start is drawn from the run's random source.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(World world, Random random)
    {
        var camera = world.Create("MainCamera");
        camera.Transform.Position = new Vector3(0f, 6f, -12f);
        camera.Transform.EulerAngles = new Vector3(20f, 0f, 0f);
        camera.Add<Camera>().IsMain = true;
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add<Light>();

        var ground = world.Create("Ground");
        ground.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        ground.Add<BoxCollider>();
        Paint(ground, MeshBuilder.Box(Vector3.One), new Color(0.45f, 0.5f, 0.55f));

        var ball = world.Create("Ball");
        // Maps a draw from 0 to 1 onto -2 to 2, rounded to three decimals: 0.75 gives 1. It is the
        // only draw made here, so the same random state gives the same start.
        var startX = MathF.Round((random.NextSingle() * 4f) - 2f, 3);
        ball.Transform.Position = new Vector3(startX, 5f, 0f);
        ball.Add<Body>().FreezeRotation = true;
        // The collider sits on a child while the body and DemoFall sit on the ball itself.
        var shape = world.Create("Shape", ball.Transform);
        shape.Add<BoxCollider>();
        Paint(ball, MeshBuilder.Sphere(0.5f), new Color(1f, 0.55f, 0.1f));
        var fall = ball.Add<DemoFall>();
        fall.ground = ground.Transform;

        var spinner = world.Create("Spinner");
        spinner.Transform.Position = new Vector3(0f, 1f, 3f);
        spinner.Add<DemoSpinner>();
        Paint(spinner, MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.6f)), new Color(0.2f, 0.6f, 1f));

        var director = world.Create("Director");
        director.Add<DemoTicker>();
        director.Add<DemoStages>().fall = fall;
        director.Add<DemoInputProbe>();
    }

    /// <summary>
    /// The material takes the object's name, so the object must be named before it is painted.
    /// </summary>
    private static void Paint(GameObject target, Mesh mesh, Color color)
    {
        var renderer = target.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(target.Name, color);
    }
}
