/*
 * Checks the rules of the bonus road: its reward box pays a single time, the road ends by itself
 * when there is no curtain panel, and flight pickups do nothing on it. Each test turns on
 * Modules.useBonus and then calls the hero directly, so no contact is needed.
 */
using System.Numerics;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

[Collection(ModulesCollection.Name)]
public sealed class BonusRoadRewardTests : PickupFixture
{
    [Fact]
    public void TheRewardBoxPaysOnceFromTheTable()
    {
        // Replaces the fixture's recorder with the shared starts, because this test needs the
        // reward really paid into the stocks.
        Hero.PickupStarts = PickupStarts.Shared;
        Modules.useBonus = true;
        var before = Stocks();

        Hero.TakeItem(Slot(TypeItems.boxBonus, new Vector3(0f, 1f, 5f)).Get<ItemInformation>()!);
        Hero.TakeItem(Slot(TypeItems.boxBonus, new Vector3(0f, 1f, 6f)).Get<ItemInformation>()!);

        // One of keys +15, hoverboards +15, head starts to their limit of 10, score boosters to 7; nothing else moved.
        var after = Stocks();
        var changed = Enumerable.Range(0, 4).Where(i => after[i] != before[i]).ToList();
        // Also fails when the second box pays into another stock. The index found here selects the
        // expected amount below, so that array must keep the order of Stocks.
        var kind = Assert.Single(changed);
        Assert.Equal(new[] { before[0] + 15, Math.Min(before[1] + 15, 9999), Math.Min(before[2] + 10, 10), Math.Min(before[3] + 7, 7) }[kind], after[kind]);
        Assert.Equal(StatusGame.bonusEffect, Modules.statusGame);
    }

    [Fact]
    public void WithoutACurtainTheRoadIsLeftAfterTwoSeconds()
    {
        Modules.useBonus = true;
        Modules.panelBGEffectBonus = null;

        Hero.SetDownBonusRoad(2);
        // 100 frames are about 1.67 s, still before the two seconds; the next 40 bring it to about
        // 2.33 s.
        Frames(100);
        Assert.Equal(StatusGame.bonusEffect, Modules.statusGame);
        Frames(40);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Modules.useBonus);
    }

    [Theory]
    [InlineData(TypeItems.balloon)]
    [InlineData(TypeItems.roadBonus)]
    public void FlightPickupsAreIgnoredOnTheBonusRoad(TypeItems kind)
    {
        Modules.useBonus = true;
        var slot = Slot(kind, new Vector3(0f, 1f, 5f));

        Hero.TakeItem(slot.Get<ItemInformation>()!);

        Assert.Empty(Starts.Calls);
        Assert.True(slot.ActiveSelf);
    }

    private static int[] Stocks() => [Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster];
}
