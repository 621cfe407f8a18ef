using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Tests.Content.Actors;

// The window collection runs alone, so the shared state record is this test's own.
/// <summary>The runner copy in its run clip with the chaser close behind, from the run camera, beside a low barrier and a high bar.</summary>
[Collection(WindowCollection.Name)]
public sealed class ActorShowcaseTests
{
    [DisplayFact]
    public void TheRunnerRunsInItsLaneWithTheChaserBehind()
    {
        using var w = new ActorWorld();
        Stage(w);
        var chaser = w.World.Copy(w.Templates.Chaser);
        chaser.SetActive(true);
        Modules.distanceEnemy = 1;
        chaser.Get<EnemyController>()!.ReStart(false);
        w.World.RunFrames(20);

        var shot = WindowCapture.Capture(w.World, "actors.png");

        // The runner's red jacket in the middle of the picture; the chaser's navy uniform below it.
        Assert.True(Count(shot, 0.3f, 0.7f, 0.25f, 0.6f, c => c.R > 0.7f && c.G < 0.35f && c.B < 0.35f) > 100, "the runner's jacket reads");
        Assert.True(Count(shot, 0.2f, 0.8f, 0f, 0.3f, c => c.B > 0.2f && c.B < 0.55f && c.R < 0.25f && c.G < 0.3f) > 100, "the chaser's uniform reads");
    }

    private static void Stage(ActorWorld w)
    {
        var world = w.World;
        LitShowcase.Stage(world, new Vector3(0f, 6.2f, -9.5f), 17f, fieldOfView: 60f);
        Modules.containMainGame = world.Create("ContainMainGame");

        for (var z = -20f; z < 120f; z += 20f)
        {
            Place(TrackBuilder.BuildGround(world), new Vector3(0f, 0f, z));
            Place(TrackBuilder.BuildVerges(world, width: 6f), new Vector3(0f, 0f, z));
        }

        Place(BarrierBuilder.BuildLow(world), new Vector3(5f, 0f, 8f));
        Place(BarrierBuilder.BuildHigh(world), new Vector3(-5f, 0f, 14f));
        Place(TrainBuilder.BuildCarriage(world, TrainLiveries.Harbour), new Vector3(-5f, 0f, 40f));
    }

    private static void Place(GameObject o, Vector3 at)
    {
        o.Transform.Position = at;
    }

    // Samples of a colour inside a box of the picture given in fractions (rows count from the bottom).
    private static int Count(Picture p, float x0, float x1, float y0, float y1, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = (int)(y0 * p.Height); y < (int)(y1 * p.Height); y += 2)
        {
            for (var x = (int)(x0 * p.Width); x < (int)(x1 * p.Width); x += 2)
            {
                n += match(p.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}
