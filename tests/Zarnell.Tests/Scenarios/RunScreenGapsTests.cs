using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;
using Zarnell.Progress;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>What the run screen shows around the power-ups: the head start's lock, the "+N" popup, the speed lines.</summary>
[Collection(ModulesCollection.Name)]
public sealed class RunScreenGapsTests
{
    // A 60-long tunnel with a multiplier deep inside it, and an open segment with a jetpack.
    public const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "U", "theme": "city", "length": 60, "tunnels": [ { "z": 0, "length": 60 } ], "slots": [
              { "kind": "xpoint", "lane": 0, "z": 45, "y": 1.5 } ] },
          { "code": "J", "theme": "city", "length": 60, "slots": [ { "kind": "jetpack", "lane": 0, "z": 20, "y": 1.5 } ] }
        ] }
        """;

    [Fact]
    public void UnderARoofTheHeadStartShowsItsLockWithinHalfASecondAndRefuses()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "U", "U", "E", "E", "E", "E"]);
        Modules.totalHeadStart = 2;
        run.StartRun();
        var button = HeadStartButton();

        // Open sky: no lock once the ceiling probe has looked.
        run.RunSeconds(1f);
        Assert.True(Modules.allowUseHoverbike);
        Assert.False(LockShown(button));

        // Segment 2 starts 90 units ahead at about 23.4 a second: the roof is overhead after some 3.9 s.
        Assert.True(run.RunUntil(() => !Modules.allowUseHoverbike, 4f));
        var roofAt = run.PlayTime;
        Assert.True(run.RunUntil(() => LockShown(button), 0.5f), "the lock shows within 0.5 s");
        Assert.InRange(run.PlayTime - roofAt, 0f, 0.5f);

        button.Get<ButtonItemBuy>()!.ClickButton();
        Assert.Equal(2, Modules.totalHeadStart);
        Assert.False(Modules.useCable);

        // Out in the open again, the lock goes.
        Assert.True(run.RunUntil(() => Modules.allowUseHoverbike, 8f));
        Assert.False(LockShown(button));
    }

    [Fact]
    public void AHeadStartButtonMadeWhileTheHoverbikeIsBarredShowsItsLockAtOnce()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E"]);
        Modules.totalHeadStart = 1;
        run.StartRun();
        run.RunSeconds(0.1f);
        Modules.SetAllowHoverbike(false);

        // Made again (as after a continue) while the permission stands at false: no change to wait for.
        Child(Modules.containMainGame!, "MainCamera").Get<Zarnell.Screens.PageMainGame>()!.ReCreateButtonItemBuys();
        run.RunSeconds(0.05f);
        Assert.True(LockShown(HeadStartButton()));
    }

    [Fact]
    public void AMultiplierPopsUpItsPlusFigureBesideTheMultiplierAndThePopupGoesInAThirdOfASecond()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "U", "E", "E", "E"]);
        run.StartRun();
        Assert.True(run.RunUntil(() => Modules.useXPoint, 8f));

        var popups = Modules.containEffectAddPoint!.Transform.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf).ToList();
        var popup = Assert.Single(popups);
        Assert.Equal("+1", Child(popup, "TextXPoint").Get<Label>()!.Text);
        run.RunSeconds(0.4f);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void AJetpackFlightPlaysTheSpeedLinesOnTheCameraAndTheLandingStopsThem()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "J", "E", "E", "E", "E", "E", "E", "E"]);
        run.StartRun();
        var lines = Modules.parSpeedFly!.Get<ParticleEffect>()!;
        Assert.True(run.RunUntil(() => Modules.useRocket, 8f));
        run.RunSeconds(0.5f);

        Assert.True(lines.ParticleCount > 20, $"{lines.ParticleCount} streaks");
        Assert.True(lines.Stretch > 0f);

        // Streaks rush toward the run camera along its view, most of them off the middle of the picture (the
        // camera rises with the lift, so older streaks drift in its view).
        var camera = run.World.Rendering.Cameras.Single(c => c.IsMain).Transform;
        Assert.Same(camera, Modules.parSpeedFly.Transform.Parent);
        var offCentre = 0;
        foreach (var p in lines.Particles)
        {
            Assert.True(System.Numerics.Vector3.Dot(p.Velocity, camera.Forward) < -50f);
            var local = camera.InverseTransformPoint(p.Position);
            Assert.InRange(local.Z, -8f, 32f);
            offCentre += MathF.Sqrt((local.X * local.X) + (local.Y * local.Y)) > 3f ? 1 : 0;
        }

        Assert.True(offCentre >= lines.ParticleCount * 0.6f, $"{offCentre} of {lines.ParticleCount} off the middle");

        Assert.True(run.RunUntil(() => !Modules.useRocket, 30f));
        run.RunSeconds(1f);
        Assert.False(lines.IsPlaying);
    }

    private static Zarnell.Engine.Scene.GameObject HeadStartButton() =>
        Modules.containButtonBuy!.Transform.Children.Select(c => c.GameObject).Single(o => o.Get<ButtonItemBuy>()?.codeItem == "headStart" && !o.IsDestroyPending);

    private static bool LockShown(Zarnell.Engine.Scene.GameObject button)
    {
        var veil = Child(button, "IconLock").Get<Image>()!;
        return veil.Enabled && veil.Sprite == Zarnell.Builders.Ui.GameIcons.Lock;
    }

    private static Zarnell.Engine.Scene.GameObject Child(Zarnell.Engine.Scene.GameObject root, string name) =>
        root.Transform.FindDescendant(name)?.GameObject ?? throw new InvalidOperationException($"no '{name}' under {root.Name}");
}
