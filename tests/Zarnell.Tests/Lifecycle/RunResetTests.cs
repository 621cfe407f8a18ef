/*
 * Checks that ResetGame brings the static run state, the panels and the tutorial back to the start
 * of a run. The tests first spoil the values they care about, call ResetGame on the loaded main
 * scene, then read the fields and scene objects. What belongs to the player and not to the run,
 * such as the coin total, has to survive. Modules is static, so the collection attribute keeps
 * these tests from running in parallel with others that share it.
 */
using System.Numerics;
using Zarnell.Engine.UI;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

[Collection(ModulesCollection.Name)]
public sealed class RunResetTests : RunSceneTestBase
{
    [Fact]
    public void TheResetPutsEveryRunFieldBackAndStartsTheRunHelpers()
    {
        // The run fields get values unlike their reset values, so one that the reset forgets shows
        // up in the checks below.
        Modules.statusGame = StatusGame.over;
        Modules.startBonusRoad = Modules.showScorePlay = Modules.runGameOverEffect = Modules.getPointFirst = Modules.startViewOnline = true;
        (Modules.speedGame, Modules.speedAddMoreUse, Modules.scorePlayer, Modules.pitchCoin, Modules.oldTime) = (1.4f, 0f, 812f, 0.83f, 9f);
        (Modules.coinPlayer, Modules.xPointPlayer, Modules.numberXpoint, Modules.distanceEnemy, Modules.timeSaveMe, Modules.totalMysteryBox) = (40, 6, 3, 0, 3, 2);
        Modules.useSkis = Modules.usePower = Modules.useMagnet = Modules.useRocket = true;
        Modules.useJumper = Modules.useXPoint = Modules.useCable = Modules.useBonus = true;
        Modules.allowUseHoverbike = false;
        Modules.gameGuide = "NO";
        Modules.stepGuide = 4;
        Modules.totalCoin = 300;

        Modules.ResetGame();

        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(Modules.startBonusRoad || Modules.showScorePlay || Modules.runGameOverEffect || Modules.getPointFirst || Modules.startViewOnline);
        // Several fields restart at a value other than zero: distanceEnemy and speedAddMoreUse
        // both go from 0 to 1, so clearing everything to zero would fail here.
        Assert.Equal((0.78f, 1f, 0f, 0.95f, 0f), (Modules.speedGame, Modules.speedAddMoreUse, Modules.scorePlayer, Modules.pitchCoin, Modules.oldTime));
        Assert.Equal((0, 1, 1, 1, 0, 0), (Modules.coinPlayer, Modules.xPointPlayer, Modules.numberXpoint, Modules.distanceEnemy, Modules.timeSaveMe, Modules.totalMysteryBox));
        Assert.False(Modules.useSkis || Modules.usePower || Modules.useMagnet || Modules.useRocket || Modules.useJumper
            || Modules.useXPoint || Modules.useCable || Modules.useBonus);
        Assert.True(Modules.allowUseHoverbike);
        Assert.Equal((1.5f, 300, 4), (Modules.maxSpeedGame, Modules.totalCoin, Modules.stepGuide)); // no tutorial pending: its step stays
        Assert.Empty(UnreachedCalls.Calls);
    }

    [Fact]
    public void TheResetHidesTheRunPanelsClearsTheItemButtonsAndShowsTheMultiplier()
    {
        var panels = new[]
        {
            Modules.panelHighScoreNow!, Modules.panelViewEnemy!, Modules.panelBonus!, Modules.panelBGEffectBonus!,
            Modules.panelTextEffectBonus!, Modules.panelTextEffectWinLose!, Modules.parentResultOnline!, Modules.panelCrackGlass!,
        };
        foreach (var panel in panels)
        {
            panel.SetActive(true);
        }

        World.Create("Button", Modules.containButtonBuy!.Transform);
        World.Create("Button", Modules.containButtonBuy.Transform);
        World.Create("Timer", Modules.containMesItems!.Transform);
        Modules.textXPointPlay!.Get<Label>()!.Text = "x6";

        Modules.ResetGame();
        // One frame is run before the child counts are read, which leaves room for destroyed
        // buttons to leave their parents at the end of a frame.
        World.RunFrames(1);

        Assert.All(panels, p => Assert.False(p.ActiveSelf));
        Assert.Equal(0, Modules.containButtonBuy.Transform.ChildCount);
        Assert.Equal(0, Modules.containMesItems.Transform.ChildCount);
        // Matches the value of 1 that the reset gives xPointPlayer.
        Assert.Equal("x1", Modules.textXPointPlay.Get<Label>()!.Text);
    }

    [Fact]
    public void APendingTutorialIsSetBackToItsFirstStep()
    {
        var guide = Modules.panelGameGuide!.Transform;
        // YES marks the tutorial as pending; with NO the reset leaves stepGuide alone, as the
        // first test shows with its 4.
        Modules.gameGuide = "YES";
        Modules.stepGuide = 3;
        foreach (var child in guide.Children)
        {
            child.GameObject.SetActive(false);
        }

        guide.Find("ArrowGuide")!.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        Modules.ResetGame();

        Assert.Equal(0, Modules.stepGuide);
        Assert.All(guide.Children, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Equal("Swipe left", guide.Find("TextGuide")!.GameObject.Get<Label>()!.Text);
        Assert.Equal(Vector3.Zero, guide.Find("ArrowGuide")!.LocalEulerAngles);
        // The icon's object is active like its siblings and only its Image is off, so ActiveSelf
        // alone would not tell whether the icon shows.
        Assert.False(guide.Find("IconItemBuy")!.GameObject.Get<Image>()!.Enabled);
        Assert.False(Modules.panelGameGuide.ActiveSelf); // the panel itself is the main screen's to show
    }

    [Fact]
    public void AMissingCrackedGlassIsSkippedButAMissingRequiredPanelIsReported()
    {
        Modules.panelCrackGlass = null;
        // This call passes by not throwing: the cracked glass is the optional panel, and the run
        // can start without it.
        Modules.ResetGame();

        Modules.panelBonus = null;
        var error = Assert.Throws<InvalidOperationException>(Modules.ResetGame);
        // The message has to name the missing field, so that a wrongly wired scene can be traced
        // to its panel.
        Assert.Contains("panelBonus", error.Message, StringComparison.Ordinal);
    }
}
