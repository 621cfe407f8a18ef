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

    // Keys, as a horizontal swipe's threshold grows with the window's width. Past the first 5 s, when a side hit is
    // a stumble rather than a catch. The last lane each reaches, and the farthest out the runner gets (into the wall).
    private static readonly (string What, string Script, int Lane, float Reach)[] Moves =
    [
        ("to the right lane and into the right wall", "5.5 key Right\n6.0 key Right", 1, 5.5f),
        ("to the left lane and into the left wall", "5.5 key Left\n6.0 key Left", -1, -5.5f),
        ("lane changes in mid-jump, the last into the wall", "5.5 key Up\n5.6 key Right\n6.6 key Up\n6.7 key Right\n7.6 key Up\n7.65 key Left\n7.9 key Left", -1, 5.5f),
    ];

    public static TheoryData<int, int, string> RunnerCases()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (width, height) in Windows)
        {
            foreach (var (what, _, _, _) in Moves)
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
        var move = Moves.Single(m => m.What == what);
        game.Play(move.Script);

        var worst = 0f;
        var worstAt = "";
        var farthest = 0f;
        game.RunUntil(() =>
        {
            farthest = MathF.Abs(game.X) > MathF.Abs(farthest) ? game.X : farthest;
            if (Modules.statusGame == StatusGame.play && DrawnBox(game, Modules.mainCharacter!) is { } box)
            {
                var reach = MathF.Max(MathF.Max(-box.Min.X, box.Max.X), MathF.Max(-box.Min.Y, box.Max.Y));
                if (reach > worst)
                {
                    (worst, worstAt) = (reach, string.Create(CultureInfo.InvariantCulture, $"{box} at {game.PlayTime:0.00} s, runner {Modules.mainCharacter!.Transform.Position}"));
                }
            }

            return game.PlayTime > 9f;
        }, 20f);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(move.Lane, game.Hero.numberLaneOld);
        Assert.True(move.Reach > 0f ? farthest >= move.Reach : farthest <= move.Reach, $"{what}: the runner got no farther than x = {farthest}");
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
        game.Play("0.3 key Up\n1.3 key Right\n1.4 key Up\n2.4 key Left\n2.5 key Up\n3.5 key Left\n3.55 key Up");
        var chaser = game.World.Rendering.MainCamera!.GameObject.Get<PageMainGame>()!.createEnemyLeft!;

        var frames = 0;
        var highest = 0f;
        var worst = float.NegativeInfinity;
        var worstAt = "";
        game.RunUntil(() =>
        {
            highest = MathF.Max(highest, game.Y);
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
        Assert.True(highest > 4f, $"the runner never jumped (highest {highest})");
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
