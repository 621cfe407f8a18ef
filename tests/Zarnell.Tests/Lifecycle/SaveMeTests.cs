/*
 * Checks the paid continue after a crash: its price in keys, what it restores and what it clears
 * from the track. The tests add a runner and, where needed, a chaser to the loaded main scene, set
 * totalKey, mark the run as over through Crash and call HandleReborn, which returns whether the
 * continue was paid. timeSaveMe counts the continues of the run, and the price doubles with it: 1,
 * 2, 4, 8 keys. It is static like the rest of Modules, so the collection attribute keeps tests
 * that share it from running in parallel.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

[Collection(ModulesCollection.Name)]
public sealed class SaveMeTests : RunSceneTestBase
{
    /// <summary>
    /// With 20 keys, 1 + 2 + 4 + 8 = 15 are spent and the 5 left cannot pay 16; with 6, two
    /// continues cost 3 and the remaining 3 fall short of 4.
    /// </summary>
    public static TheoryData<int, int, int> Continues => new()
    {
        // keys at the crash, continues paid (1, 2, 4, 8 … keys), keys left
        { 0, 0, 0 },
        { 1, 1, 0 },
        { 3, 2, 0 },
        { 6, 2, 3 },
        { 7, 3, 0 },
        { 20, 4, 5 },
    };

    [Theory]
    [MemberData(nameof(Continues))]
    public void EachContinueOfARunCostsTwiceTheLastUntilTheKeysRunOut(int keys, int paid, int left)
    {
        var hero = AddRunner();
        var chaser = AddChaser().Get<EnemyController>()!;
        chaser.pointZFar = -14f;
        Modules.totalKey = keys;

        var continues = 0;
        // Crash returns true, so it is a refusal by HandleReborn that ends the loop.
        while (Crash() && Modules.HandleReborn())
        {
            continues++;
            Assert.Equal(StatusGame.play, Modules.statusGame);
            Assert.Equal(StatusHero.run, hero.statusHero);
            Assert.Equal(0f, hero.Transform.Position.X); // back in the middle lane
            Assert.Equal(-14f, chaser.Transform.Position.Z); // the chaser falls back to its far depth
            // Both are moved away again, so the next pass proves that each continue puts them back
            // and not just the first.
            hero.Transform.Position = new Vector3(5f, 0f, 0f);
            chaser.Transform.Position = new Vector3(0f, 0f, -2f);
        }

        Assert.Equal(paid, continues);
        Assert.Equal(paid, Modules.timeSaveMe);
        Assert.Equal(left, Modules.totalKey);
        Assert.Equal(StatusGame.over, Modules.statusGame); // the refused attempt changed nothing
        Assert.Equal(paid == 0 ? "" : left.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData("SaveKey", true));
    }

    [Fact]
    public void KeysBoughtAfterARefusalPayTheSamePriceOnRetry()
    {
        AddRunner();
        AddChaser();
        Modules.totalKey = 3;
        Crash();
        Assert.True(Modules.HandleReborn());
        Crash();
        Assert.True(Modules.HandleReborn());
        Crash();
        Assert.False(Modules.HandleReborn()); // 4 keys needed, none left: the buy-keys dialog opens

        Modules.totalKey += 5; // bought in that dialog
        // The refusal did not count as a continue, so the price is still 4, and 5 - 4 leaves 1.
        Assert.True(Modules.HandleReborn());

        Assert.Equal(1, Modules.totalKey);
        Assert.Equal(3, Modules.timeSaveMe);
    }

    [Fact]
    public void ANewRunStartsAgainAtOneKey()
    {
        AddRunner();
        AddChaser();
        Modules.totalKey = 4;
        Crash();
        Modules.HandleReborn();
        Crash();
        Modules.HandleReborn();
        // 4 - 1 - 2 = 1; a third continue in this run would cost 4.
        Assert.Equal(1, Modules.totalKey);

        // Puts timeSaveMe back to 0, so the one key left is enough again.
        Modules.ResetGame();
        Crash();

        Assert.True(Modules.HandleReborn());
        Assert.Equal(0, Modules.totalKey);
    }

    [Fact]
    public void AContinueResetsTheRunFlagsRestartsRunnerAndChaserAndPlaysTheEffect()
    {
        var hero = AddRunner();
        var chaser = AddChaser().Get<EnemyController>()!;
        chaser.pointZFar = -14f;
        chaser.overGame = true;
        hero.Transform.Position = new Vector3(-5f, 0f, 0f);
        Modules.totalKey = 1;
        Crash();
        Modules.useSkis = Modules.useMagnet = Modules.useRocket = Modules.useBonus = true;
        Modules.speedAddMoreUse = 0f;
        Modules.distanceEnemy = 0;
        Modules.runGameOverEffect = Modules.getPointFirst = true;
        Modules.panelCrackGlass!.SetActive(true);

        Assert.True(Modules.HandleReborn());

        Assert.False(Modules.useSkis || Modules.usePower || Modules.useMagnet || Modules.useRocket || Modules.useJumper
            || Modules.useXPoint || Modules.useCable || Modules.useBonus);
        // distanceEnemy becomes 2 after a continue, whereas a full reset of the run gives 1.
        Assert.Equal((1f, 2, false, false), (Modules.speedAddMoreUse, Modules.distanceEnemy, Modules.runGameOverEffect, Modules.getPointFirst));
        Assert.False(Modules.panelCrackGlass.ActiveSelf);
        Assert.True(Modules.parReborn!.Get<ParticleEffect>()!.IsPlaying);
        Assert.Equal((0f, StatusHero.run), (hero.Transform.Position.X, hero.statusHero));
        Assert.Equal((-14f, false), (chaser.Transform.Position.Z, chaser.overGame));
    }

    [Fact]
    public void AContinueClearsBarriersAndPickupsWithinReachButKeepsGatesTunnelsAndSolidGround()
    {
        AddRunner();
        AddChaser();
        Modules.totalKey = 1;
        Modules.speedGame = 0.5f; // reach 100 × 0.5 = 50
        var barrier = Shape("Barrier", 20f);
        var parent = World.Create("BarrierSlot");
        // The barrier shape points to a separate slot object through parentBarrier. The slot has
        // no collider of its own, so the link from the shape is what leads to it.
        var slot = parent.Add<BarrierController>();
        slot.startNow = true;
        barrier.Add<BarrierInformation>().parentBarrier = parent;
        var solid = Shape("Solid", 10f);
        var solidInfo = solid.Add<BarrierInformation>();
        // Solid is its own slot and lies within reach, so neverDestroy is what keeps it from being
        // hidden like the barrier.
        solidInfo.parentBarrier = solid;
        solidInfo.neverDestroy = true;
        var coin = Shape("Coin", 30f);
        var coinInfo = coin.Add<ItemInformation>();
        coinInfo.startNow = true;
        var gate = Shape("Gate", 5f);
        gate.Add<ItemInformation>().typeItem = TypeItems.nextGate;
        var tunnel = Shape("Tunnel", 5f);
        tunnel.Add<ItemInformation>().typeItem = TypeItems.endTunner;
        // At depth 60 this one lies beyond the reach of 50, while the coin at 30 lies inside it.
        var far = Shape("FarCoin", 60f);
        far.Add<ItemInformation>();
        Crash();

        Assert.True(Modules.HandleReborn());

        Assert.False(parent.ActiveSelf);
        Assert.True(barrier.ActiveSelf); // the slot is hidden, not the shape
        Assert.False(coin.ActiveSelf);
        Assert.True(solid.ActiveSelf && gate.ActiveSelf && tunnel.ActiveSelf && far.ActiveSelf);
        Assert.False(slot.startNow); // reset, so they start over when the track brings them back
        Assert.False(coinInfo.startNow);
    }

    [Fact]
    public void AContinueWithoutItsChaserFailsBeforeTakingAnyKey()
    {
        AddRunner();
        Modules.totalKey = 5;
        Crash();

        // The missing chaser has to be noticed before the payment; a failure after it would cost
        // the player keys and give no continue.
        Assert.Throws<InvalidOperationException>(() => Modules.HandleReborn());

        Assert.Equal(5, Modules.totalKey);
        Assert.Equal(0, Modules.timeSaveMe);
        Assert.False(Store.Has("SaveKey"));
    }

    /// <summary>
    /// Marks the run as over, which is all these tests need of a crash. The constant result only
    /// lets the call stand in a loop condition in front of HandleReborn.
    /// </summary>
    private static bool Crash()
    {
        Modules.statusGame = StatusGame.over;
        return true;
    }

    /// <summary>
    /// Puts an object with a collider on the middle lane at depth z, the distance that is set
    /// against the reach; the caller adds the barrier or item component.
    /// </summary>
    private Engine.Scene.GameObject Shape(string name, float z)
    {
        var shape = World.Create(name);
        shape.Transform.Position = new Vector3(0f, 0f, z);
        shape.Add<BoxCollider>();
        return shape;
    }
}
