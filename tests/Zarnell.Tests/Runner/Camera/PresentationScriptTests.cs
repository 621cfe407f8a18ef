/*
 * Covers small presentation scripts, each in a world of its own: lights, speed lines, random
 * triggers, spinning models, sky, effects, placeholders, strip items, the stowed board and result
 * colours. A test builds the objects, fills the script's public fields, runs frames or calls the
 * script directly, then reads the component it drives. Scripts that depend on game state get it
 * from the shared Modules values, which are set before the frames that use them. Rotations are
 * compared as quaternions where several angle triples can mean the same pose.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.CameraWorld;

[Collection(ModulesCollection.Name)]
public sealed class PresentationScriptTests : ModulesTestBase
{
    private readonly Material red = new("Red", Color.Red);
    private readonly Material green = new("Green", new Color(0f, 1f, 0f));
    private readonly Material yellow = new("Yellow", Color.Yellow);

    [Theory]
    [InlineData(true, "Red Green Yellow Red Green Yellow Red")]
    [InlineData(false, "Red Green Red Green Red Green Red")]
    public void TheTrafficLightCyclesAtRandomIntervalsWithinItsRange(bool withYellow, string expected)
    {
        var lamp = World.Create("Light");
        // The lamp stays inactive until its fields are filled, so the script starts with its
        // materials and renderer in place.
        lamp.SetActive(false);
        var renderer = lamp.Add<MeshRenderer>();
        var fence = lamp.Add<ChangeLightFence>();
        (fence.lightRed, fence.lightGreen, fence.lightYellow, fence.myMesh) = (red, green, withYellow ? yellow : null, renderer);
        lamp.SetActive(true);

        var shown = new List<string> { renderer.Material!.Name };
        var changedAt = new List<float> { 0f };
        while (shown.Count < 7)
        {
            World.RunFrame(1f / 60f);
            // The time clause keeps a stuck lamp from looping forever: after 10.1 s without a
            // change the same name is recorded again, and the order and interval checks then fail.
            if (renderer.Material!.Name != shown[^1] || World.Clock.Time - changedAt[^1] > 10.1f)
            {
                shown.Add(renderer.Material.Name);
                changedAt.Add(World.Clock.Time);
            }
        }

        Assert.Equal(expected, string.Join(' ', shown));
        for (var i = 1; i < changedAt.Count; i++)
        {
            // The slack of 0.02 s covers one frame of about 0.0167 s, since a change is only
            // noticed at the end of a frame.
            Assert.InRange(changedAt[i] - changedAt[i - 1], 5f - 0.02f, 10f + 0.02f);
        }
    }

    /// <summary>
    /// Yaw reads back in the range 0 to 360, so -135 appears as 225 and -110 as 250. The rows 959 x
    /// 960 and 960 x 960 fix the boundary: a square screen counts as landscape.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 225f)]
    [InlineData(1080, 1920, 225f)]
    [InlineData(959, 960, 225f)]
    [InlineData(960, 960, 250f)]
    [InlineData(1280, 720, 250f)]
    [InlineData(3000, 900, 250f)]
    public void TheSpeedLinesTurnToMinus135OnPortraitAndMinus110OnLandscape(int width, int height, float wrappedYaw)
    {
        var lines = World.Create("ParSpeedFly");
        // A pitch of 10 that survives the turn shows that only the yaw is replaced.
        lines.Transform.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        lines.Add<RotateParticleSpeed>();
        World.Input.SetScreenSize(width, height);

        World.RunFrames(2);

        Assert.Equal(wrappedYaw, lines.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(10f, lines.Transform.LocalEulerAngles.X, 0.01f);
    }

    [Fact]
    public void TheRandomTriggerFiresOnlyWhileTheObjectItsParentAndTheRunScreenAreShown()
    {
        var runScreen = World.Create("ContainMainGame");
        Modules.containMainGame = runScreen;
        var parent = World.Create("Panel", runScreen.Transform);
        var item = World.Create("Icon", parent.Transform);
        var animator = item.Add<StateAnimator>();
        animator.AddState("Idle", new AnimationClip("Idle"));
        var caller = item.Add<CallAniRandom>();
        caller.myAnimator = animator;

        // One object is hidden at a time and shown again before the next, so each of the three
        // must block the trigger by itself. The 360 hidden frames exceed the 306 in which a shown
        // item has to fire, so silence is not just an unfinished wait.
        foreach (var hidden in new[] { runScreen, parent, item })
        {
            hidden.SetActive(false);
            World.RunFrames(6 * 60);
            Assert.False(animator.IsTriggerSet("TriPlay"), $"fired while {hidden.Name} was hidden");
            hidden.SetActive(true);
        }

        for (var round = 0; round < 3; round++)
        {
            World.RunFrames(5 * 60 + 6);
            Assert.True(animator.IsTriggerSet("TriPlay"), "fires again and again while shown");
            // The trigger stays set until it is cleared, so without this reset the later rounds
            // would pass on the first firing.
            animator.ResetTrigger("TriPlay");
        }
    }

    [Fact]
    public void AShowcaseModelSpinsAboutZWhileStartedAndStopsBackAtItsAngle()
    {
        var board = World.Create("Board");
        var spinner = board.Add<RotateZModels>();
        spinner.originAngle = new Vector3(50f, 145f, 350f);
        board.Transform.LocalEulerAngles = spinner.originAngle;

        World.RunFrame(0.1f);
        AssertAngles(spinner.originAngle, board.Transform.LocalEulerAngles);

        spinner.StartRotate();
        var before = board.Transform.LocalRotation;
        World.RunFrame(0.2f);
        // Removing the earlier rotation from the left leaves the turn in the board's own frame,
        // which is what the axis check needs.
        var turned = Quaternion.Inverse(before) * board.Transform.LocalRotation;
        // The angle of a rotation is twice the arccosine of W, here 20 degrees for 0.2 s, or 100
        // degrees per second. Min guards against rounding that lifts W above 1 and makes Acos
        // return NaN.
        Assert.Equal(20f, 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(turned.W))) * 180f / MathF.PI, 0.05f);
        // The share of Z in the rotation axis: 1 means the turn is purely about z, in either
        // direction.
        Assert.Equal(1f, MathF.Abs(turned.Z) / MathF.Sqrt((turned.X * turned.X) + (turned.Y * turned.Y) + (turned.Z * turned.Z)), 1e-3f);

        spinner.StopRotate();
        World.RunFrame(0.2f);
        AssertAngles(spinner.originAngle, board.Transform.LocalEulerAngles);
    }

    [Theory]
    [InlineData(100f, 0.1f)]
    [InlineData(100f, 0.5f)]
    [InlineData(-45f, 0.25f)]
    public void TheResultGlowTurnsAboutItsOwnZBySpeedTimesStepTimeEachStep(float speed, float seconds)
    {
        // Tilted, so a turn about the world's z instead of its own shows.
        var glow = World.Create("Glow");
        glow.Transform.LocalEulerAngles = new Vector3(30f, 60f, 0f);
        glow.Add<RotateQuads>().speedRotate = speed;
        World.RunFrame(1f / 60f);
        var before = glow.Transform.LocalRotation;
        var stepsBefore = World.Clock.FixedStepCount;

        World.RunFrames((int)MathF.Round(seconds * 60f), 1f / 60f);

        // The expected angle uses the physics steps actually taken, because frames and fixed steps
        // need not match one to one.
        var steps = World.Clock.FixedStepCount - stepsBefore;
        Assert.True(steps > 0);
        // Multiplying the turn on the right applies it about the glow's own z; on the left it
        // would turn about the parent's z.
        var expected = before * Zarnell.Engine.Geometry.EulerAngles.ToQuaternion(new Vector3(0f, 0f, speed * steps * World.Clock.FixedStep));
        Assert.True(MathF.Abs(Quaternion.Dot(expected, glow.Transform.LocalRotation)) > 0.99999f, $"after {steps} steps: expected {expected}, got {glow.Transform.LocalRotation}");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheSkyTurnsWithTimeUnlessEffectsAreLowest(int reducedEffect, bool turns)
    {
        Modules.reducedEffect = reducedEffect;
        var sky = new Material("Sky", Color.White);
        var rotate = World.Create("Sky").Add<RotateSkyBox>();
        rotate.myMatSky = sky;
        rotate.speed = 2f;

        World.RunFrames(90);

        // The angle is elapsed time times the speed of 2, read from the clock rather than counted
        // in frames. At reducedEffect 2 the property stays at 0.
        Assert.Equal(turns ? World.Clock.Time * 2f : 0f, sky.GetFloat(RotateSkyBox.RotationProperty), 1e-4f);
    }

    [Theory]
    [InlineData(DestroyParticle.CoinClipName, 0.5f, true)]
    [InlineData("Explosion", 0.5f, false)]
    [InlineData("Explosion", -1f, false)]
    public void AnEffectPlaysOneOfItsSoundsAndGoesOnceItsParticlesAndExtraTimeAreOver(string clipName, float timeMore, bool asCoin)
    {
        var player = new FakeSoundPlayer();
        Modules.audioSource = [player];
        // Time passes before the effect exists, so a lifetime counted from the start of the world
        // instead of from activation would end too early and fail the check at 87 frames.
        World.RunFrames(60);
        var clip = new AudioClip(clipName, new float[8]);
        var template = World.Create("ParEat");
        template.SetActive(false);
        template.Add<ParticleEffect>().Duration = 1f;
        var effect = template.Add<DestroyParticle>();
        // Both entries are the same clip, so the outcome is known whichever one is picked.
        effect.listSound = [clip, clip];
        effect.timeMore = timeMore;

        // The copy comes from an inactive template and is switched on afterwards, so sound and
        // lifetime begin with the copy and the template itself never plays.
        var copy = World.Copy(template);
        copy.SetActive(true);

        Assert.Same(clip, player.Clip);
        Assert.Equal(asCoin ? Modules.minPitchCoin : 1f, player.Pitch);
        // A duration of 1 s plus 0.5 s is 90 frames at 60 per second, so the copy must live at 87
        // and be gone at 93. With a negative timeMore it is still there at 93.
        World.RunFrames(87);
        Assert.False(copy.IsDestroyed);
        World.RunFrames(6);
        Assert.Equal(timeMore >= 0f, copy.IsDestroyed);
    }

    [Fact]
    public void APlaceholderHidesOnceItsImageShowsAPicture()
    {
        var image = World.Create("Avatar").Add<Image>();
        var placeholder = World.Create("Loading");
        placeholder.Add<AutoDisableMe>().imageCheck = image;

        // A sprite with only a corner radius carries no picture, so having a sprite is not enough
        // to hide the placeholder.
        image.Sprite = new Sprite("Rounded") { CornerRadius = 8f };
        World.RunFrames(10);
        Assert.True(placeholder.ActiveSelf);

        image.Sprite = new Sprite("Avatar", new Picture(2, 2));
        World.RunFrames(2);
        Assert.False(placeholder.ActiveSelf);
    }

    [Fact]
    public void AStripItemReportsItsCodeToTheShownScreenAndSwitchesItsLook()
    {
        var screen = World.Create("MainCamera");
        screen.Add<Camera>().IsMain = true;
        var receiver = screen.Add<ClickReceiver>();
        var item = World.Create("ItemHero");
        var image = item.Add<Image>();
        var model = World.Create("Model", item.Transform);
        var part = World.Create("Head", model.Transform);
        var board = World.Create("Board", item.Transform);
        var spinner = board.Add<RotateZModels>();
        var click = item.Add<ChangeImageClick>();
        click.codeObject = "003";
        (click.spriteFrontButton, click.colorFontButton) = (new Sprite("Front"), Color.Yellow);
        (click.spriteOriginButton, click.colorOriginButton) = (new Sprite("Origin"), Color.White);

        // The method to call travels as a string; nameof keeps it in step with the receiver if
        // that method is renamed.
        click.ButtonClick(nameof(ClickReceiver.ButtonHeroClick));

        Assert.Equal("003", receiver.Code);
        Assert.Same(click.spriteFrontButton, image.Sprite);
        Assert.Equal(Color.Yellow, image.Color);
        // The layer has to reach the nested part as well as the model, hence the check on both.
        Assert.Equal((Layers.Default, Layers.Default), (model.Layer, part.Layer));
        Assert.True(spinner.startStatus);

        click.CloseImageFront();

        var night = Layers.Of(ChangeImageClick.LayerBack);
        Assert.Same(click.spriteOriginButton, image.Sprite);
        Assert.Equal(Color.White, image.Color);
        Assert.Equal((night, night), (model.Layer, part.Layer));
        Assert.False(spinner.startStatus);
    }

    // Shown only while no board is mounted on the bone and the stock holds at least one.
    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 0, false)]
    public void TheStowedBoardShowsWhileNoneIsMountedAndBoardsAreInStock(bool mounted, int stock, bool shown)
    {
        var bone = World.Create("BoardMount");
        var stowed = World.Create("StowedBoard");
        // Starting in the opposite state means the script has to switch the object; doing nothing
        // would fail.
        stowed.SetActive(!shown);
        var check = World.Create("Runner").Add<CheckUseSkis>();
        (check.boneControllSkis, check.meshShowSkis) = (bone, stowed);
        if (mounted)
        {
            // A child under the bone is what counts as a mounted board.
            World.Create("Skis", bone.Transform);
        }

        Modules.totalSkis = stock;
        World.RunFrames(3, 1f / 60f);

        Assert.Equal(shown, stowed.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRaceResultStageTakesTheWinOrTheLoseColours(bool win)
    {
        // Both materials start white, which is none of the four colours, so a material left
        // untouched fails.
        var stage = World.Create("ParentResultOnline").Add<ColorBGWinLose>();
        (stage.matBackground, stage.matGlow) = (new Material("Background", Color.White), new Material("Glow", Color.White));
        (stage.winBackground, stage.winGlow) = (Color.Yellow, new Color(1f, 0.8f, 0f));
        (stage.loseBackground, stage.loseGlow) = (new Color(0.2f, 0.2f, 0.4f), new Color(0.4f, 0.4f, 0.8f));

        stage.SetColor(win);

        Assert.Equal(win ? stage.winBackground : stage.loseBackground, stage.matBackground.Color);
        Assert.Equal(win ? stage.winGlow : stage.loseGlow, stage.matGlow.Color);
    }

    /// <summary>
    /// Compares orientations, not numbers: different angle triples can describe one pose, and a
    /// quaternion and its negative are the same rotation, so a dot product near 1 or -1 passes.
    /// </summary>
    private static void AssertAngles(Vector3 expected, Vector3 actual) =>
        Assert.True(Quaternion.Dot(Zarnell.Engine.Geometry.EulerAngles.ToQuaternion(expected), Zarnell.Engine.Geometry.EulerAngles.ToQuaternion(actual)) is > 0.99999f or < -0.99999f, $"expected {expected}, got {actual}");

    /// <summary>A screen controller hearing strip-item presses.</summary>
    private sealed class ClickReceiver : Script
    {
        /// <summary>
        /// Stays null until a press arrives, so a press that reached nobody would show.
        /// </summary>
        public string? Code { get; private set; }

        public void ButtonHeroClick(string code) => Code = code;
    }
}
