/*
 * Runs a copy of the chaser template behind the ActorWorld runner and checks where it stands, how
 * late it copies a lane change, and when its figure and shadow are shown. The Chaser helper
 * prepares the copy: it registers it as the chaser of the run, sets the near distance in Modules,
 * restarts the controller and runs one frame. Tests then steer it through Modules.distanceEnemy,
 * the runner's moves or HideMesh, and read the result from transforms and active flags after
 * further frames. The figure is child 0 of the chaser, which the template test pins down.
 */
using System.Numerics;
using Zarnell.Content.Actors;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Content.Actors;

[Collection(ModulesCollection.Name)]
public sealed class ChaserTemplateTests
{
    [Fact]
    public void TheChaserCopyFollowsTheRunnersLaneChangeNineStepsLate()
    {
        using var w = new ActorWorld();
        var (chaserObject, chaser) = Chaser(w);
        Assert.Empty(ClipFields.MissingChaserClips(chaser));
        // The helper creates the copy at (-4, 0, 3), in front of the runner, so standing at the
        // near point shows that the restart moved it.
        Assert.Equal(new Vector3(ChaserTemplateBuilder.PointX, 0f, ChaserTemplateBuilder.PointZNear), chaserObject.Transform.Position, new Tolerance(0.05f));
        Assert.True(chaserObject.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(chaser.aniEnemy!.IsPlaying(chaser.aniRun!.Name));

        w.World.RunFrames(30);
        w.Hero.MoveLeft(false);
        var steps = 0;
        var runnerLeftAt = -1;
        var chaserLeftAt = -1;
        // Gives up after 100 steps of 0.02 s, which is 2 s. A side that never moved keeps -1, and
        // the range check below then fails.
        while (steps < 100 && (runnerLeftAt < 0 || chaserLeftAt < 0))
        {
            w.World.RunFrame(0.02f);
            steps++;
            if (runnerLeftAt < 0 && w.Position.X < -0.01f)
            {
                runnerLeftAt = steps;
            }

            if (chaserLeftAt < 0 && chaserObject.Transform.Position.X < ChaserTemplateBuilder.PointX - 0.01f)
            {
                chaserLeftAt = steps;
            }
        }

        // The replay is 9 steps behind; the follow eases in a step after the target moves.
        Assert.InRange(chaserLeftAt - runnerLeftAt, 8, 12);
        w.World.RunFrames(60);
        // The lane change is followed in full: the runner's lane is at x -5 and the chaser keeps
        // its own side offset from it.
        Assert.Equal(-5f + ChaserTemplateBuilder.PointX, chaserObject.Transform.Position.X, 1);
        Assert.Equal(ChaserTemplateBuilder.PointZNear, chaserObject.Transform.Position.Z, 3);
    }

    [Fact]
    public void FallingBackTheChaserRunsToItsFarDepthAndHidesThere()
    {
        using var w = new ActorWorld();
        var (chaserObject, _) = Chaser(w);
        // The helper set 1, the near distance; 2 sends the chaser back.
        Modules.distanceEnemy = 2;
        w.World.RunFrames(10);
        // Still visible shortly after the change, since the figure must not vanish before it has
        // reached the far depth.
        Assert.True(chaserObject.Transform.GetChild(0).GameObject.ActiveSelf);
        w.World.RunFrames(120);
        Assert.Equal(ChaserTemplateBuilder.PointZFar, chaserObject.Transform.Position.Z, 3);
        Assert.False(chaserObject.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheChaserTemplateHasOnlyItsFigureAsChildAndStaysBehindTheRunner()
    {
        using var w = new ActorWorld();
        var template = w.Templates.Chaser;
        Assert.Equal(1, template.Transform.ChildCount);
        var chaser = template.Get<EnemyController>()!;
        Assert.True(chaser.pointZNear > chaser.pointZFar);
        // The runner stands at z 0, so the near point lies more than a whole body depth behind it.
        Assert.True(chaser.pointZNear < -RunnerTemplateBuilder.BodySize.Z);
        Assert.Same(template.Transform.GetChild(0).GameObject, chaser.aniEnemy!.GameObject);
    }

    [Fact]
    public void TheChaserCastsAShadowBelowItWhileShownAndNoneWhileHidden()
    {
        using var w = new ActorWorld();
        Modules.containMainGame = w.World.Create("ContainMainGame");
        var (chaserObject, chaser) = Chaser(w);
        w.World.RunFrames(2);
        // The reference is kept so that the same shadow object can be checked again after the
        // figure is hidden.
        var shadow = chaserObject.Get<ShadowFixed>()!.shadowShow;
        Assert.NotNull(shadow);
        Assert.True(shadow!.ActiveInHierarchy);
        Assert.Equal(0.1f, shadow.Transform.Position.Y, 2);
        Assert.Equal(chaserObject.Transform.Position.X, shadow.Transform.Position.X, 2);
        Assert.Equal(chaserObject.Transform.Position.Z, shadow.Transform.Position.Z, 2);

        chaser.HideMesh();
        w.World.RunFrames(1);
        // Tests the shadow's own flag, so hiding has to switch off the shadow itself and not just
        // a parent of it.
        Assert.False(shadow.ActiveSelf);
    }

    /// <summary>
    /// Sets the distance before ReStart and runs one frame after it, so callers receive a chaser
    /// already placed at its near point.
    /// </summary>
    private static (GameObject Object, EnemyController Chaser) Chaser(ActorWorld w)
    {
        var copy = w.World.Copy(w.Templates.Chaser, new Vector3(-4f, 0f, 3f), Quaternion.Identity);
        copy.SetActive(true);
        RunnerOutsideCalls.ChaserOfRun = copy;
        var chaser = copy.Get<EnemyController>()!;
        Modules.distanceEnemy = 1;
        chaser.ReStart(false);
        w.World.RunFrame(1f / 60f);
        return (copy, chaser);
    }

    private sealed class Tolerance(float epsilon) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Accepts vectors up to epsilon apart in a straight line, not per axis.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a distance rule a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
