/*
 * Builds the scene that the chaser tests share and gives them short ways to step it and read it.
 * The constructor fills the static Modules fields and the template before it copies the template,
 * and the copy is the chaser under test. Tests then call StartRun to enter play, Frames to
 * advance, and the Player, ModelShown and SoundsPlayed properties to see the result.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Chaser;

/// <summary>A runner at the origin and a chaser template's copy with a two-part model, clips and near/far sounds; one physics step per frame.</summary>
public abstract class ChaserFixture : ModulesTestBase
{
    protected const float Frame = 1f / 60f;
    protected const float Near = -4f;
    protected const float Far = -12f;

    protected ChaserFixture()
    {
        // The physics step equals the frame length passed in Frames, so a test can count recorded
        // steps in frames.
        World.Clock.FixedStep = Frame;
        Modules.audioSource = [.. Sounds];
        Modules.audioPoNear = NearSound;
        Modules.audioPoFar = FarSound;

        Runner = World.Create("Runner");
        Hero = Runner.Add<HeroController>();
        Modules.mainCharacter = Runner;

        var template = World.Create("EnemyLeft");
        // The template stays inactive as a mere source for the copy, so the copy has to be
        // activated after it is made.
        template.SetActive(false);
        World.Create("Body", template.Transform);
        World.Create("Cap", template.Transform);
        var player = template.Add<ClipPlayer>();
        var enemy = template.Add<EnemyController>();
        enemy.aniEnemy = player;
        enemy.aniRun = Clip("run", 1f, WrapMode.Loop);
        enemy.aniJump = Clip("jump", 0.25f);
        enemy.aniFall = Clip("fall", 0.5f);
        enemy.aniStan = Clip("stan", 1f);
        enemy.aniAttack = Clip("attack", 1f);
        enemy.aniIdleStart = Clip("idle", 1f, WrapMode.Loop);
        enemy.pointX = 0f;
        enemy.pointZNear = Near;
        enemy.pointZFar = Far;

        ChaserObject = World.Copy(template);
        ChaserObject.SetActive(true);
        Chaser = ChaserObject.Get<EnemyController>()!;
    }

    protected AudioClip NearSound { get; } = new("near", new float[10]);

    protected AudioClip FarSound { get; } = new("far", new float[10]);

    protected FakeSoundPlayer[] Sounds { get; } = [new(), new(), new()];

    protected GameObject Runner { get; }

    protected HeroController Hero { get; }

    protected GameObject ChaserObject { get; }

    protected EnemyController Chaser { get; }

    protected ClipPlayer Player => Chaser.aniEnemy!;

    /// <summary>
    /// True only when both Body and Cap are active. With one shown and one hidden, ModelShown and
    /// ModelHidden are both false.
    /// </summary>
    protected bool ModelShown => ChaserObject.Transform.Children.All(c => c.GameObject.ActiveSelf);

    protected bool ModelHidden => ChaserObject.Transform.Children.All(c => !c.GameObject.ActiveSelf);

    /// <summary>
    /// Gives one entry per source that has played, in the order of the array and not of time, with
    /// the clip the source holds now. Two plays on one source appear once.
    /// </summary>
    protected List<AudioClip?> SoundsPlayed => [.. Sounds.Where(s => s.PlayCount > 0).Select(s => s.Clip)];

    protected void Frames(int count) => World.RunFrames(count, Frame);

    /// <summary>A run in play with the chaser restarted as at the start of a run.</summary>
    protected void StartRun(int distance)
    {
        Modules.statusGame = StatusGame.play;
        Modules.distanceEnemy = distance;
        // The old and the new distance are made equal, so the run starts with no change pending. A
        // test that later writes Modules.distanceEnemy alone causes a move and its sound.
        Chaser.oldDistanceEnemy = distance;
        Chaser.ReStart(false);
    }

    // Clips animate a model part, never the chaser's own placement.
    private static AnimationClip Clip(string name, float length, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, wrap)
            .AddEuler("Body", 0f, Vector3.Zero)
            .AddEuler("Body", length, new Vector3(0f, 90f, 0f));
}
