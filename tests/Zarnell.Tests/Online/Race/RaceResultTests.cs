/*
 * Follows the end of a race from the win or loss to the closed dialog. RaceWinBonus works out the
 * coins, the opponent panel's StartView accepts one result and plays its effect, and the effect's
 * end opens the result dialog and books the run into Modules. That end comes from the animation
 * or, failing that, from a timer, so the tests run the World for the length of one or the other.
 * UseStageAndAnimation adds the coloured stage and a character for the tests that look at them.
 */
using System.Numerics;
using Zarnell.Builders.Results;
using Zarnell.Builders.Ui;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Online;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online.Race;

/// <summary>The end of a race: the win bonus table, the opponent panel's one result, and the result dialog.</summary>
[Collection(ModulesCollection.Name)]
public sealed class RaceResultTests : RaceTestBase
{
    /// <summary>
    /// The tiers are 3 wins for 1000, 10 for 5000 and 30 for 10000, and the paid number says how
    /// many are already settled. Twelve wins with none paid give 1000 + 5000 = 6000, name the
    /// highest tier reached, 10, and leave 2 paid; thirty wins with one paid give 5000 + 10000 =
    /// 15000. When no new tier is reached, the coins are 0 and the tier text is empty.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 0, "")]
    [InlineData(3, 0, 1000, 1, "3")]
    [InlineData(4, 1, 0, 1, "")]
    [InlineData(10, 1, 5000, 2, "10")]
    [InlineData(12, 0, 6000, 2, "10")]
    [InlineData(30, 0, 16000, 3, "30")]
    [InlineData(30, 1, 15000, 3, "30")]
    [InlineData(45, 2, 10000, 3, "30")]
    [InlineData(100, 3, 0, 3, "")]
    public void WinBonusPaysEveryTierNotPaidYet(int totalWin, int paid, int coins, int paidAfter, string tier) =>
        Assert.Equal(new RaceWinBonus(coins, paidAfter, tier), RaceWinBonus.For(totalWin, paid));

    [Fact]
    public void TheThirdWinPaysItsBonusOnceAndASecondResultInTheSameRaceIsIgnored()
    {
        (Modules.totalWin, Modules.bonusWin, Modules.totalCoin) = (2, 0, 50);
        Modules.startViewOnline = true;
        Panel.StartView(true);
        // The second, contrary result must change nothing: the counters below stay at one win and
        // no loss.
        Panel.StartView(false);

        // Two earlier wins plus this one reach the first tier, so bonusWin moves from 0 to 1.
        Assert.Equal((1, 0, 3, 1), (Modules.winNow, Modules.loseNow, Modules.totalWin, Modules.bonusWin));
        Assert.Equal((1000, "WIN 3 TIMES"), (Panel.bonusCoins, Panel.stringTitle));
        Assert.Equal("YOU\nWIN", Panel.textMessage!.Text);
    }

    [Fact]
    public void AfterAHundredWinsWinsStillCountButNothingMoreIsPaid()
    {
        (Modules.totalWin, Modules.bonusWin) = (100, 3);
        Panel.StartView(true);
        // The win shows in winNow, while totalWin stays at 100 and no tier is left to pay.
        Assert.Equal((1, 100, 0), (Modules.winNow, Modules.totalWin, Panel.bonusCoins));
    }

    [Fact]
    public void ALossKeepsTheLastTitleAndCoins()
    {
        (Panel.stringTitle, Panel.bonusCoins) = ("WIN 3 TIMES", 1000);
        Panel.StartView(false);
        Assert.Equal((0, 1, false), (Modules.winNow, Modules.loseNow, Panel.mesWin));
        Assert.Equal(("WIN 3 TIMES", 1000), (Panel.stringTitle, Panel.bonusCoins));
        Assert.Equal("YOU\nLOSE", Panel.textMessage!.Text);
    }

    [Fact]
    public void WithoutAnAnimationTheTimerEndsTheEffectOpensTheResultAndBooksTheRunAtOnce()
    {
        (Modules.totalWin, Modules.bonusWin, Modules.totalCoin, Modules.coinPlayer) = (2, 0, 50, 7);
        (Modules.scorePlayer, Modules.totalScore) = (900f, 500f);
        Modules.startViewOnline = true;
        Panel.StartView(true);
        // No animator is set here, so only the fallback timer can end the effect; two frames are
        // added for rounding.
        World.RunFrames((int)(RunEffectViewEnemy.FallbackSeconds * 60) + 2);

        Assert.True(Panel.EffectEnded);
        Assert.True(Modules.resultOnlineBox!.ActiveSelf);
        Assert.False(Modules.startViewOnline);
        // The earlier 50 coins, the 1000 for the third win and the 7 from the run make 1057, and
        // the run's 900 replaces the best of 500.
        Assert.Equal((50 + 1000 + 7, 900f), (Modules.totalCoin, Modules.totalScore));

        Result.ButtonOkayClick();
        // The run was booked when the dialog opened, so confirming it must not add the coins
        // again.
        Assert.Equal(1057, Modules.totalCoin);
        Assert.False(Modules.resultOnlineBox.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndOfTheResultAnimationPutsTheCharacterOnTheColouredStageAndOpensTheDialog(bool win)
    {
        var stage = UseStageAndAnimation();
        Modules.startViewOnline = true;
        Panel.StartView(win);
        // Three frames before the clip's end nothing may have happened yet; the five frames run
        // next pass the end by two.
        World.RunFrames((int)(RunEffectViewEnemy.EffectSeconds * 60) - 3);
        Assert.False(Panel.EffectEnded);
        Assert.False(stage.ActiveSelf);

        // Done at the clip's end, well before the fallback timer.
        World.RunFrames(5);
        Assert.True(Panel.EffectEnded);
        Assert.True(stage.ActiveSelf);
        Assert.True(Modules.resultOnlineBox!.ActiveSelf);
        Assert.False(Modules.startViewOnline);
        var colors = stage.Get<ColorBGWinLose>()!;
        // The colours are read from the stage's own component, and the winning and losing sets
        // must not be mixed up.
        Assert.Equal(win ? RaceResultStageBuilder.WinBackground : RaceResultStageBuilder.LoseBackground, colors.matBackground!.Color);
        Assert.Equal(win ? RaceResultStageBuilder.WinGlow : RaceResultStageBuilder.LoseGlow, colors.matGlow!.Color);

        // The stage draws those very materials, and the model stands at its origin, unturned, at scale 1.
        Assert.Same(colors.matBackground, stage.Transform.Find(RaceResultStageBuilder.BackgroundName)!.GameObject.Get<MeshRenderer>()!.Material);
        Assert.Same(colors.matGlow, stage.Transform.Find(RaceResultStageBuilder.GlowName)!.GameObject.Get<MeshRenderer>()!.Material);
        var model = Panel.modelResultOnline!;
        // The model is a clone of the character's Win or Lose object, as its name shows.
        Assert.Equal(win ? "Win(Clone)" : "Lose(Clone)", model.Name);
        Assert.Same(stage.Transform, model.Transform.Parent);
        Assert.True(model.ActiveInHierarchy);
        // Local values are compared, so the model's place depends on the stage alone and not on
        // where the template stood.
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (model.Transform.LocalPosition, model.Transform.LocalRotation, model.Transform.LocalScale));
    }

    [Fact]
    public void WhenTheAnimationNeverEndsTheTimerStillOpensTheResult()
    {
        var stage = UseStageAndAnimation();
        Panel.StartView(false);
        // Switching the animator off keeps its end from arriving, which leaves the timer as the
        // only way out.
        Panel.myAni!.Enabled = false;
        // Ten frames past the clip's normal length the effect is still open, so the animation did
        // not end it.
        World.RunFrames((int)(RunEffectViewEnemy.EffectSeconds * 60) + 10);
        Assert.False(Panel.EffectEnded);

        // Adds the remaining time up to the fallback; the ten extra frames above cover the
        // rounding.
        World.RunFrames((int)((RunEffectViewEnemy.FallbackSeconds - RunEffectViewEnemy.EffectSeconds) * 60));
        Assert.True(Panel.EffectEnded);
        Assert.True(stage.ActiveSelf);
        Assert.True(Modules.resultOnlineBox!.ActiveSelf);
    }

    [Fact]
    public void TheNextRaceReplacesTheResultModelAndRepaintsTheStage()
    {
        var stage = UseStageAndAnimation();
        Panel.StartView(true);
        World.RunFrames((int)(RunEffectViewEnemy.FallbackSeconds * 60) + 2);
        var first = Panel.modelResultOnline!;

        // Without this the panel would still be in the first race, where a second result is
        // ignored.
        Panel.ResetView();
        Panel.StartView(false);
        World.RunFrames((int)(RunEffectViewEnemy.FallbackSeconds * 60) + 2);

        Assert.True(first.IsDestroyed);
        Assert.Equal("Lose(Clone)", Panel.modelResultOnline!.Name);
        // Exactly one clone may stand on the stage, so the old model must be gone and not merely
        // hidden.
        Assert.Single(stage.Transform.Children, c => c.GameObject.Name.EndsWith("(Clone)", StringComparison.Ordinal));
        Assert.Equal(RaceResultStageBuilder.LoseBackground, stage.Get<ColorBGWinLose>()!.matBackground!.Color);
    }

    /// <summary>The real stage and the panel's real animator, with a character whose display models are plain objects.</summary>
    private GameObject UseStageAndAnimation()
    {
        var stage = RaceResultStageBuilder.Build(World, null);
        // The stage is handed over through Modules, and the panel's model is later placed beneath
        // it.
        Modules.parentResultOnline = stage;
        Panel.myAni = RaceDialogsBuilder.ResultAnimator(Panel.GameObject, "TextMessage");
        var holder = World.Create("Characters");
        // The holder is inactive, so the display models stay hidden as templates; a copy under the
        // active stage becomes visible.
        holder.SetActive(false);
        var hero = World.Create("Runner001", holder.Transform).Add<HeroController>();
        // The id has to equal codeHeroUse below for this character to be the one whose models are
        // shown.
        hero.idHero = "001";
        hero.modelIdelWin = World.Create("Win", holder.Transform);
        hero.modelIdelLose = World.Create("Lose", holder.Transform);
        Modules.listHeroUse = [hero.GameObject];
        Modules.codeHeroUse = "001";
        World.RunFrames(1);
        return stage;
    }
}
