/*
 * Pauses the game with a scripted Escape at awkward moments and checks that nothing moves behind
 * the dialog and that play can go on afterwards. Two tests pause on the way from the menu into a
 * run; the other two pause while the curtain of the bonus road covers the screen, then resume or
 * go home. Every Play call replaces the input source, so each test runs some frames between calls
 * to let the earlier event be read first.
 */
using Zarnell.Builders;
using Zarnell.Engine.Animation;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// Escape at any moment from the tap to play on — the camera's swing, the intro, the first half second of play,
/// later — opens the pause dialog with the clock stopped, and the run waits behind it.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class EscapePausesARunTests
{
    /// <summary>
    /// G carries the bonus-road pickup in lane 0, where the runner meets it without steering, and B
    /// is the segment from which the separate bonus route is built.
    /// </summary>
    private const string BonusCatalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "G", "theme": "city", "length": 60, "slots": [ { "kind": "roadBonus", "lane": 0, "z": 20, "y": 1.5 } ] },
          { "code": "B", "theme": "bonus", "length": 60, "supportMenu": false, "slots": [] }
        ] }
        """;

    /// <summary>
    /// Each value is the wait between Enter and Escape, which RunSeconds rounds to whole frames:
    /// 0.05 s is 3 frames and 3.5 s is 210.
    /// </summary>
    [Theory]
    [InlineData(0.05f)] // a few frames after Enter: the camera's swing has just begun
    [InlineData(0.4f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void EscapeAfterEnterPausesWithTheClockStopped(float seconds)
    {
        using var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(0.5f);
        run.Play("0 key Enter");
        run.RunSeconds(seconds);
        var status = Modules.statusGame;
        Assert.Equal(1f, run.World.Clock.TimeScale);

        run.Play("0 key Escape");
        run.RunSeconds(0.1f);
        // The position and time are sampled only after 6 frames, once the pause has taken hold.
        // The 60 frames that follow must then leave both exactly equal.
        var runner = Modules.mainCharacter!.Transform.Position;
        var time = run.World.Clock.Time;
        run.RunSeconds(1f);

        Assert.Equal("MesPauseGame", DialogStack.Of(run.World).Top?.Name);
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Assert.Equal(time, run.World.Clock.Time);
        Assert.Equal(runner, Modules.mainCharacter!.Transform.Position);
        // Pausing leaves statusGame as it was, so a pause shows in the dialog stack and the time
        // scale, not in the status.
        Assert.Equal(status, Modules.statusGame);
    }

    [Fact]
    public void ResumingFromASwingPauseStillStartsTheRun()
    {
        using var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(0.5f);
        run.Play("0 key Enter");
        run.RunSeconds(0.1f);
        run.Play("0 key Escape");
        run.RunSeconds(0.6f);
        run.Play("0 key Escape"); // resume: the count-down, then the clock runs again

        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.play, 10f));
        Assert.False(DialogStack.Of(run.World).AnyOpen);
        Assert.Equal(1f, run.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(false)] // on the way up to the bonus road
    [InlineData(true)] // on the way back down to the city
    public void EscapeWhileTheBonusRoadCurtainCoversTheScreenPausesAndTheRunGoesOnAfter(bool leaving)
    {
        using var run = new GameScenario(BonusCatalogue, ["E", "E", "G", "E", "E", "E"], bonusRoute: ["B", "B", "B", "B", "B", "B", "B"]);
        run.StartRun();
        var curtain = Modules.panelBGEffectBonus!;
        // Being active is not enough, because the curtain is also active while it moves; the
        // animator state picks out the stretch when it hides the screen.
        bool Covered() => curtain.ActiveSelf && curtain.Get<StateAnimator>()!.IsInState(BonusRoadCurtain.CoveredState);
        Assert.True(run.RunUntil(() => Modules.useBonus, 6f), "the bonus-road pickup was never taken");
        if (leaving)
        {
            // Without this wait the next one would match the curtain of the way up, and the
            // leaving case would test the same passage as the other.
            Assert.True(run.RunUntil(() => Modules.useBonus && Modules.statusGame == StatusGame.play && !curtain.ActiveSelf, 10f), "never on the bonus road");
        }

        Assert.True(run.RunUntil(Covered, 40f), "the curtain never covered the screen");

        // After StartRun, script times count from the start of play, so 0 lies in the past and
        // Play moves it to the next frame. With play begun at 9 s and the clock at 13 s, the event
        // lands at about 13.017 s.
        run.Play("0 key Escape");
        run.RunSeconds(0.1f);
        var time = run.World.Clock.Time;
        run.RunSeconds(1f);
        Assert.Equal("MesPauseGame", DialogStack.Of(run.World).Top?.Name);
        Assert.Equal(0f, run.World.Clock.TimeScale);
        Assert.Equal(time, run.World.Clock.Time);
        Assert.True(Covered());

        run.Play("0 key Escape"); // resume: after the count-down the way goes on
        // The last condition covers both directions: when entering (leaving false) useBonus must
        // end true, and when leaving it must end false.
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.play && !curtain.ActiveSelf && Modules.useBonus != leaving, 10f), $"stuck: {Modules.statusGame}");
        Assert.Equal(1f, run.World.Clock.TimeScale);
    }

    [Fact]
    public void GoingHomeFromAPauseBehindTheCurtainLeavesNoCurtainOverTheNextRun()
    {
        using var run = new GameScenario(BonusCatalogue, ["E", "E", "G", "E", "E", "E"], bonusRoute: ["B", "B", "B", "B", "B", "B", "B"]);
        run.StartRun();
        var curtain = Modules.panelBGEffectBonus!;
        Assert.True(run.RunUntil(() => curtain.ActiveSelf && curtain.Get<StateAnimator>()!.IsInState(BonusRoadCurtain.CoveredState), 10f));
        run.Play("0 key Escape");
        run.RunSeconds(0.6f);

        run.Tap("MesPauseGame/ButtonHome");
        run.RunSeconds(1f);
        // StartRun first waits for the menu again, so it also proves that going home from the
        // covered screen got there.
        run.StartRun();
        run.RunSeconds(1f);

        Assert.False(curtain.ActiveSelf);
        Assert.False(Modules.useBonus);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
