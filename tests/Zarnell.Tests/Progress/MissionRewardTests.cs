/*
 * Tests Modules.BonusMissionsChallenge, which adds a reward to the total picked by its kind (0
 * coins, 1 keys, 2 skis, 3 head starts, 4 score boosters) and shows it in the bonus panel. The
 * constructor builds a small panel and hands it, with five icons, to Modules, because the method
 * finds both there. Each test then sets the starting totals, pays a reward and reads totals and
 * labels.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Progress;

[Collection(ModulesCollection.Name)]
public sealed class MissionRewardTests : ModulesTestBase
{
    private readonly Image icon;
    private readonly Label amount;
    private readonly Label title;

    public MissionRewardTests()
    {
        var panel = World.Create("PanelBonus");
        World.Create("Plate", panel.Transform);
        var row = World.Create("Reward", panel.Transform);
        icon = World.Create("Icon", row.Transform).Add<Image>();
        amount = World.Create("Amount", row.Transform).Add<Label>();
        title = World.Create("Title", row.Transform).Add<Label>();
        // Hidden at first, so an active panel later proves that the payment opened it.
        panel.SetActive(false);
        Modules.panelBonus = panel;
        // One separate sprite for each kind from 0 to 4, so a comparison by reference can tell
        // which was picked.
        Modules.listIconBonus = [.. Enumerable.Range(0, 5).Select(i => new Sprite("reward" + i, new Picture(1, 1)))];
    }

    /// <summary>
    /// 40 is lifted to the minimum of 100. 150 is 1.5 hundreds and goes to 2, 250 is 2.5 and also
    /// goes to 2, 350 is 3.5 and goes to 4.
    /// </summary>
    [Theory]
    [InlineData(40, 100)]
    [InlineData(100, 100)]
    [InlineData(150, 200)]
    [InlineData(250, 200)]
    [InlineData(350, 400)]
    [InlineData(1049, 1000)]
    public void CoinsAreAtLeastAHundredAndRoundedToHundredsHalvesToEven(int offered, int paid)
    {
        Modules.totalCoin = 7;

        Modules.BonusMissionsChallenge(0, "", offered, Vector3.Zero);

        Assert.Equal(7 + paid, Modules.totalCoin);
        Assert.Equal("x" + paid, amount.Text);
        Assert.Equal(7 + paid, int.Parse(SaveLoadData.LoadData(SaveKeys.SaveCoin, true), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The sums would be 10005, 18 and 8; the limits hold them at 9999, 10 and 7.
    /// </summary>
    [Theory]
    [InlineData(2, 9990, 15, 9999)]
    [InlineData(3, 8, 10, 10)]
    [InlineData(4, 1, 7, 7)]
    public void StocksStopAtTheirLimits(int kind, int before, int offered, int after)
    {
        Modules.totalSkis = Modules.totalHeadStart = Modules.totalScoreBooster = before;

        Modules.BonusMissionsChallenge(kind, "", offered, Vector3.Zero);

        Assert.Equal(after, kind switch { 2 => Modules.totalSkis, 3 => Modules.totalHeadStart, _ => Modules.totalScoreBooster });
    }

    [Fact]
    public void TheRewardIsShownWithItsIconAndATitleOnlyWhenGiven()
    {
        Modules.totalKey = 1;
        Modules.BonusMissionsChallenge(1, "", 5, Vector3.Zero);

        Assert.Equal(6, Modules.totalKey);
        Assert.True(Modules.panelBonus!.ActiveSelf);
        Assert.Same(Modules.listIconBonus[1], icon.Sprite);
        Assert.Equal("x5", amount.Text);
        Assert.False(title.GameObject.ActiveSelf);

        Modules.BonusMissionsChallenge(1, "Well done", 2, Vector3.Zero);
        Assert.True(title.GameObject.ActiveSelf);
        Assert.Equal("Well done", title.Text);
    }

    [Fact]
    public void AnUnknownKindPaysNothingAndAHugeKeyRewardDoesNotWrap()
    {
        Modules.totalCoin = Modules.totalKey = 3;
        Modules.BonusMissionsChallenge(7, "", 500, Vector3.Zero);
        Assert.Equal((3, 3), (Modules.totalCoin, Modules.totalKey));
        Assert.Null(icon.Sprite);

        // Adding 999,999,999 here would overflow an int and turn negative; the total must stop at
        // int.MaxValue.
        Modules.totalKey = int.MaxValue - 2;
        Modules.BonusMissionsChallenge(1, "", 999_999_999, Vector3.Zero);
        Assert.Equal(int.MaxValue, Modules.totalKey);
    }
}
