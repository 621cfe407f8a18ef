/*
 * Checks the life of a timer panel: how long it is drawn for, when it counts, where it stands and
 * what its end does to the power-up. Tests use PowerUpFixture to take power-ups and advance the
 * world, then read the panel's step counter, fill and slot number next to the flags in Modules. A
 * panel counts physics steps, while its open and close animations run in seconds, so the tests mix
 * RunSteps with RunSeconds. The fixture is built first in each test because it sets up the Modules
 * state that the test then changes.
 */
using System.Numerics;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.PowerUps;

[Collection(ModulesCollection.Name)]
public sealed class PanelTimerTests
{
    /// <summary>
    /// Magnet goes from 5 to 10 seconds at level 0 to 35 to 40 at level 10, which is 3 seconds more
    /// per level.
    /// </summary>
    [Theory]
    [InlineData(TypeItems.magnet, 0, 5, 10)]
    [InlineData(TypeItems.magnet, 10, 35, 40)]
    [InlineData(TypeItems.hoverboard, 0, 10, 12)]
    [InlineData(TypeItems.hoverboard, 10, 40, 42)]
    [InlineData(TypeItems.jetpack, 3, 14, 19)]
    public void APanelDrawsWholeSecondsWithinTheRangeOfItsLevel(TypeItems kind, int level, int lower, int upper)
    {
        using var f = new PowerUpFixture();
        // All three levels are set, so a row need not know which one its kind reads.
        Modules.levelUpgradeMagnet = level;
        Modules.levelUpgradeSkis = level;
        Modules.levelUpgradeRocket = level;
        Assert.Equal(new Vector2(lower, upper), Modules.GetTimeItemUse(kind));

        Modules.SetPanelShowItem(kind, null);
        var panel = f.Panel(kind);
        var drawn = new HashSet<int>();
        // 300 draws over at most six values make a missed value practically impossible, so the set
        // comparison below can demand every second, both ends included.
        for (var i = 0; i < 300; i++)
        {
            panel.ResetTime(Modules.GetTimeItemUse(kind));
            // totalTime is held in physics steps; multiplying by the step length gives seconds,
            // which must come out whole.
            var seconds = panel.totalTime * f.World.Clock.FixedStep;
            Assert.Equal(MathF.Round(seconds), seconds, 3);
            drawn.Add((int)MathF.Round(seconds));
        }

        Assert.Equal(Enumerable.Range(lower, upper - lower + 1), drawn.Order());
    }

    [Fact]
    public void TheFillCountsDownPerStepAndTheEndClosesThePanelAndThenThePowerUp()
    {
        using var f = new PowerUpFixture();
        // Equal limits pin the draw to 1 second, which is 50 steps.
        Modules.timeUsePower = new Vector2(1f, 1f);
        f.Take(TypeItems.sneaker);
        var panel = f.Panel(TypeItems.sneaker);
        Assert.Equal(50, panel.totalTime);

        // RunSteps may run more steps than asked because it finishes whole frames, so the count it
        // returns is used from here on. After exactly 10 steps the fill would be 40 / 50 = 0.8.
        var steps = f.RunSteps(10);
        Assert.Equal(steps, panel.runTimeCool);
        Assert.Equal((50f - steps) / 50f, panel.imgProgressBar!.FillAmount, 5);

        // This has to stop on step 50 exactly: the fill is then empty but the panel is not closing
        // yet. A frame long enough to hold two steps could overshoot.
        f.RunSteps(50 - (int)steps);
        Assert.Equal(0f, panel.imgProgressBar.FillAmount);
        Assert.False(panel.IsClosing);

        // The step after the last one closes; the power-up lasts through the close animation.
        f.RunSteps(1);
        Assert.True(panel.IsClosing);
        f.RunFrames(1);
        Assert.Equal("Close", PowerUpFixture.AnimatorState(panel));
        // The fixture's close clip lasts 0.3 seconds. The power-up must still be on after 0.25 and
        // gone once another 0.1 has passed.
        f.RunSeconds(0.25f);
        Assert.True(Modules.usePower);
        Assert.NotNull(f.Model("ShoeLeft"));

        f.RunSeconds(0.1f);
        Assert.Empty(f.Panels);
        Assert.False(Modules.usePower);
        Assert.Null(f.Model("ShoeLeft"));
        Assert.Null(f.Model("ShoeRight"));
    }

    [Theory]
    [InlineData(TypeItems.sneaker, "rocket", false)]
    [InlineData(TypeItems.magnet, "trampoline", false)]
    [InlineData(TypeItems.xpoint, "hoverbike", false)]
    [InlineData(TypeItems.magnet, "flyScene", false)]
    [InlineData(TypeItems.jetpack, "rocket", true)]
    [InlineData(TypeItems.hoverbike, "flyScene", true)]
    public void OnlyALiftsOwnTimerRunsDuringALiftOrOutsidePlay(TypeItems kind, string state, bool counts)
    {
        using var f = new PowerUpFixture();
        // The panel is opened directly, without starting the power-up, so the only lift flag set
        // is the one chosen by the row.
        Modules.SetPanelShowItem(kind, null);
        var panel = f.Panel(kind);
        Modules.useRocket = state == "rocket";
        Modules.useJumper = state == "trampoline";
        Modules.useCable = state == "hoverbike";
        if (state == "flyScene")
        {
            Modules.statusGame = StatusGame.flyScene;
        }

        var steps = f.RunSteps(20);
        Assert.Equal(counts ? steps : 0, panel.runTimeCool);

        // Once the state clears, counting goes on from where it stood; steps spent waiting are not
        // made up.
        Modules.useRocket = Modules.useJumper = Modules.useCable = false;
        Modules.statusGame = StatusGame.play;
        var more = f.RunSteps(5);
        Assert.Equal((counts ? steps : 0) + more, panel.runTimeCool);
    }

    [Fact]
    public void WithBuyButtonsShownPanelsUseTheRightColumnAndOtherwiseBothRowsByRow()
    {
        using var f = new PowerUpFixture();
        f.Take(TypeItems.sneaker);
        f.Take(TypeItems.magnet);
        f.Take(TypeItems.xpoint);
        // Even slots stand on the left at -490 and odd ones on the right at 250. Each pair of
        // slots is one row, 60 higher than the last, so slot 2 is on the left at 60.
        Assert.Equal(
            [(0, new Vector3(-490f, 0f, 0f)), (1, new Vector3(250f, 0f, 0f)), (2, new Vector3(-490f, 60f, 0f))],
            f.Panels.Select(p => (p.numberSlot, p.Transform.LocalPosition)));

        foreach (var panel in f.Panels)
        {
            panel.DestroyPanel();
        }

        f.RunFrames(1);
        // One score booster is enough to leave only the odd slots in use: 1, 3 and 5 stand at
        // heights 0, 60 and 120.
        Modules.totalScoreBooster = 1;
        f.Take(TypeItems.sneaker);
        f.Take(TypeItems.magnet);
        f.Take(TypeItems.xpoint);
        Assert.Equal(
            [(1, new Vector3(250f, 0f, 0f)), (3, new Vector3(250f, 60f, 0f)), (5, new Vector3(250f, 120f, 0f))],
            f.Panels.Select(p => (p.numberSlot, p.Transform.LocalPosition)));
    }

    [Fact]
    public void WhenALowerPanelEndsTheOnesAboveItInItsColumnSlideDownARow()
    {
        using var f = new PowerUpFixture();
        // Only the sneaker gets 1 second, so its panel ends first while the other three are still
        // standing.
        Modules.timeUsePower = new Vector2(1f, 1f);
        f.Take(TypeItems.sneaker); // slot 0
        f.Take(TypeItems.magnet); // slot 1, the other column
        f.Take(TypeItems.xpoint); // slot 2
        f.Hero.UseSkis(); // slot 3

        Assert.True(f.RunUntil(() => !Modules.usePower, 2f));
        var xpoint = f.Panel(TypeItems.xpoint);
        var board = f.Panel(TypeItems.hoverboard);
        // The slot number changes at once, while the position is still 60 and slides down
        // afterwards. The board keeps slot 3 because nothing ended below it in the right column.
        Assert.Equal(0, xpoint.numberSlot);
        Assert.Equal(3, board.numberSlot);
        Assert.Equal(60f, xpoint.Transform.LocalPosition.Y);

        f.RunSeconds(0.05f);
        var y = xpoint.Transform.LocalPosition.Y;
        Assert.InRange(y, 0.1f, 59.9f);
        f.RunSeconds(0.2f);
        Assert.Equal(new Vector3(-490f, 0f, 0f), xpoint.Transform.LocalPosition);
        Assert.Equal(new Vector3(250f, 60f, 0f), board.Transform.LocalPosition);

        // The freed slot is the lowest free one again.
        f.Take(TypeItems.sneaker);
        // Slots 0, 1 and 3 are taken at this point, which leaves 2 as the lowest.
        Assert.Equal(2, f.Panel(TypeItems.sneaker).numberSlot);
    }

    [Fact]
    public void AtTheEndOfTheRunPanelsGoAtOnceWithoutEndingTheirPowerUps()
    {
        using var f = new PowerUpFixture();
        f.Take(TypeItems.sneaker);
        f.Take(TypeItems.xpoint);
        Modules.statusGame = StatusGame.over;
        f.RunSteps(1);
        f.RunFrames(1);

        // The container's own children are checked rather than Panels, which would also hide
        // objects that are only waiting to be destroyed.
        Assert.Empty(f.Container.Transform.Children);
        Assert.True(Modules.usePower);
        Assert.Equal(2, Modules.xPointPlayer);
    }

    [Theory]
    [InlineData(TypeItems.sneaker)]
    [InlineData(TypeItems.xpoint)]
    [InlineData(TypeItems.hoverboard)]
    public void RemovingAKindsProgressEndsItsPanelAndThePowerUpWithIt(TypeItems kind)
    {
        using var f = new PowerUpFixture();
        f.Take(TypeItems.magnet);
        if (kind == TypeItems.hoverboard)
        {
            // The board is started through UseSkis, as it is elsewhere in these tests, and not as
            // a taken item.
            f.Hero.UseSkis();
        }
        else
        {
            f.Take(kind);
        }

        f.Hero.RemoveProgress(kind);
        // 0.4 seconds outlasts the 0.3 second close animation, after which the power-up itself
        // ends.
        f.RunSeconds(0.4f);

        Assert.Equal(TypeItems.magnet, Assert.Single(f.Panels).codeItemNow);
        Assert.False(PowerUpStartTests.Flag(kind));
        Assert.True(Modules.useMagnet);
        // For the xpoint row this shows that the multiplier went back from 2 to 1.
        Assert.Equal(1, Modules.xPointPlayer);
    }
}
