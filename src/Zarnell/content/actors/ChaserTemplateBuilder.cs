using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Runner;

namespace Zarnell.Content.Actors;

/// <summary>
/// The chaser template: the uniformed figure drawn at <see cref="ActorScale.Model"/> under "Model" (its only direct
/// child, so showing and hiding the chaser switches exactly the figure), with its clips, depths and shadow. The
/// shadow's probe sits inside the figure, so a hidden chaser casts none.
/// </summary>
public static class ChaserTemplateBuilder
{
    /// <summary>
    /// Close behind: 5 behind the runner, a little to its left. From the run camera (6.2 up, 9.5 behind, pitched
    /// 17° down) the chaser's head and shoulders show at the bottom of the picture and its cap stays below the
    /// runner's soles, so it is seen without hiding the runner.
    /// </summary>
    public const float PointZNear = -5f;

    /// <summary>Far: behind the camera, out of sight; the move back there takes speedGame × 15 units a second (1.5 s at the start).</summary>
    public const float PointZFar = -22f;

    /// <summary>Sideways offset kept from the runner's path (the replay subtracts the offset taken at the restart): a little to the left, so the figure does not sit squarely under the runner in the picture.</summary>
    public const float PointX = -0.7f;

    /// <summary>
    /// The class default: the chaser replays the runner 9 physics steps (0.18 s) late, enough to see it react to a
    /// lane change or a jump after the runner, short enough that it keeps to the runner's lane.
    /// </summary>
    public const int TimeDelayFollow = 10;

    /// <param name="shadow">The shadow's template, shared with the runners.</param>
    public static GameObject Build(World world, Transform holder, GameObject shadow)
    {
        var root = world.Create("EnemyLeft", holder);
        root.SetActive(false);
        var model = ChaserBuilder.Build(world, root.Transform);
        model.Name = RunnerTemplateBuilder.ModelName;
        model.Transform.LocalScale = new Vector3(ActorScale.Model);
        var player = model.Add<ClipPlayer>();

        var chaser = root.Add<EnemyController>();
        chaser.aniEnemy = player;
        ClipFields.FillChaser(chaser);
        chaser.pointZNear = PointZNear;
        chaser.pointZFar = PointZFar;
        chaser.pointX = PointX;
        chaser.timeDelayFollow = TimeDelayFollow;

        // The near and far sounds are the shared clips of the state record (audioPoNear, audioPoFar), set by the audio set-up.
        chaser.playAudio = true;

        // Mid-body in the figure's own units, like the runners' probe.
        var probe = world.Create(RunnerTemplateBuilder.ProbeName, model.Transform);
        probe.Transform.LocalPosition = new Vector3(0f, RunnerTemplateBuilder.BodySize.Y / 2f / ActorScale.Model, 0f);
        var shadowFixed = root.Add<ShadowFixed>();
        shadowFixed.fakeShadow = shadow;
        shadowFixed.pointRaycast = probe;
        shadowFixed.colliderAllow = Layers.Mask("VIZ-Terrain", "VIZ-Barrier");
        return root;
    }
}
