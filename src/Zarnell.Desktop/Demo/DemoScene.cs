using System.Numerics;
using Zarnell.Engine;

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
        var ground = world.Create("Ground");
        ground.Transform.LocalScale = new Vector3(10f, 1f, 10f);

        var ball = world.Create("Ball");
        var startX = MathF.Round((random.NextSingle() * 4f) - 2f, 3);
        ball.Transform.Position = new Vector3(startX, 5f, 0f);
        var fall = ball.Add<DemoFall>();
        fall.ground = ground.Transform;

        var spinner = world.Create("Spinner");
        spinner.Transform.Position = new Vector3(0f, 1f, 3f);
        spinner.Add<DemoSpinner>();

        var director = world.Create("Director");
        director.Add<DemoTicker>();
        director.Add<DemoStages>().fall = fall;
        director.Add<DemoInputProbe>();
    }
}
