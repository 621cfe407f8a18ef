using System.Globalization;
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// What the run camera shows at each window shape the game supports, measured by projecting the drawn models'
/// boxes through the main camera's own lens and bend every frame: the runner stays wholly in the picture through
/// lane changes, jumps and bounces off the side walls, and the chaser close behind never rises over the runner's lane.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class RunFramingTests
{
    private const string Catalogue = """
        { "segments": [ { "code": "E", "theme": "city", "length": 60, "slots": [] } ] }
        """;

    private static readonly string[] Route = ["E", "E", "E", "E", "E", "E"];

    private static readonly (int Width, int Height)[] Windows = [(540, 960), (1080, 1920), (1280, 720), (1920, 1080), (2560, 1080)];

    // Past the first 5 s, when a side hit is a stumble rather than a catch.
    private static readonly (string What, string Script)[] Moves =
    [
        ("to the right lane and into the right wall", "5.5 swipe right\n6.0 swipe right"),
        ("to the left lane and into the left wall", "5.5 swipe left\n6.0 swipe left"),
        ("lane changes in mid-jump, the last into the wall", "5.5 swipe up\n5.6 swipe right\n6.6 swipe up\n6.7 swipe right\n7.6 swipe up\n7.65 swipe left\n7.9 swipe left"),
    ];

    public static TheoryData<int, int, string> RunnerCases()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in Windows)
        {
            foreach (var (what, _) in Moves)
            {
                cases.Add(width, height, what);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(RunnerCases))]
    public void TheRunnerStaysWhollyInThePicture(int width, int height, string what)
    {
        using var game = StartAt(width, height);
        game.Play(Moves.Single(m => m.What == what).Script);

        var worst = 0f;
        var worstAt = "";
        game.RunUntil(() =>
        {
            if (Modules.statusGame == StatusGame.play && DrawnBox(game, Modules.mainCharacter!) is { } box)
            {
                var reach = MathF.Max(MathF.Max(-box.Min.X, box.Max.X), MathF.Max(-box.Min.Y, box.Max.Y));
                if (reach > worst)
                {
                    (worst, worstAt) = (reach, string.Create(CultureInfo.InvariantCulture, $"{box} at {game.PlayTime:0.00} s, runner {Modules.mainCharacter!.Transform.Position} cam {game.World.Rendering.MainCamera!.Transform.Position} DEBUG {WorldBox(Modules.mainCharacter!)}"));
                }
            }

            return game.PlayTime > 9f;
        }, 20f);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(worst <= 1f, $"{what}: the runner reaches {worst:0.000} of the half picture: {worstAt}");
    }

    public static TheoryData<int, int> WindowCases()
    {
        var cases = new TheoryData<int, int>();
        foreach (var (width, height) in Windows)
        {
            cases.Add(width, height);
        }

        return cases;
    }

    /// <summary>
    /// In the first 5 s the chaser runs close behind and replays every jump a little late, when the camera has
    /// begun to come down again; its top must stay below the point where the runner's lane meets the runner.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowCases))]
    public void TheChaserCloseBehindNeverRisesOverTheRunnersLane(int width, int height)
    {
        using var game = StartAt(width, height);
        game.Play("0.3 swipe up\n1.3 swipe right\n1.4 swipe up\n2.4 swipe left\n2.5 swipe up\n3.5 swipe left\n3.55 swipe up");
        var chaser = game.World.Rendering.MainCamera!.GameObject.Get<PageMainGame>()!.createEnemyLeft!;

        var frames = 0;
        var worst = float.NegativeInfinity;
        var worstAt = "";
        game.RunUntil(() =>
        {
            if (Modules.statusGame == StatusGame.play && DrawnBox(game, chaser) is { } box)
            {
                frames++;
                var runner = Modules.mainCharacter!.Transform.Position;
                var laneStart = View(game).ToViewport(new Vector3(runner.X, 0f, 0f));
                var over = box.Max.Y - laneStart.Y;
                if (over > worst)
                {
                    (worst, worstAt) = (over, string.Create(CultureInfo.InvariantCulture, $"chaser top {box.Max.Y:0.000}, lane at {laneStart.Y:0.000}, {game.PlayTime:0.00} s"));
                }
            }

            return game.PlayTime > 4.8f;
        }, 20f);

        Assert.True(frames > 200, $"the chaser was drawn in only {frames} frames");
        Assert.True(worst <= 0f, worstAt);
    }

    private static GameScenario StartAt(int width, int height)
    {
        var game = new GameScenario(Catalogue, Route);
        game.World.Input.SetScreenSize(width, height);
        game.StartRun();
        return game;
    }

    private static ViewProjection View(GameScenario game)
    {
        var input = game.World.Input;
        return new ViewProjection(game.World.Rendering.MainCamera!, (float)input.ScreenWidth / input.ScreenHeight, game.World.Rendering.Curve);
    }

    /// <summary>The picture's box (viewport −1 … 1) around every mesh drawn under <paramref name="actor"/>; null when none is shown.</summary>
    private static (Vector2 Min, Vector2 Max)? DrawnBox(GameScenario game, GameObject actor)
    {
        var view = View(game);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var any = false;
        foreach (var renderer in Renderers(actor.Transform))
        {
            var mesh = renderer.Mesh!;
            var world = renderer.Transform.WorldMatrix;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3(
                    (i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = view.ToViewport(Vector3.Transform(corner, world));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                any = true;
            }
        }

        return any ? (min, max) : null;
    }

    private static string WorldBox(GameObject actor)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var widest = "";
        var wide = 0f;
        foreach (var renderer in Renderers(actor.Transform))
        {
            var mesh = renderer.Mesh!;
            var world = renderer.Transform.WorldMatrix;
            var lo = new Vector3(float.PositiveInfinity);
            var hi = new Vector3(float.NegativeInfinity);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var w = Vector3.Transform(corner, world);
                lo = Vector3.Min(lo, w); hi = Vector3.Max(hi, w);
            }
            if (hi.X - lo.X > wide) { wide = hi.X - lo.X; widest = renderer.GameObject.Name + " " + lo + hi; }
            min = Vector3.Min(min, lo); max = Vector3.Max(max, hi);
        }
        return $"{min} {max} widest {widest}";
    }

    private static IEnumerable<MeshRenderer> Renderers(Transform node)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            yield break;
        }

        if (node.GameObject.Get<MeshRenderer>() is { Enabled: true, Mesh: not null } renderer)
        {
            yield return renderer;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            foreach (var r in Renderers(node.GetChild(i)))
            {
                yield return r;
            }
        }
    }
}
