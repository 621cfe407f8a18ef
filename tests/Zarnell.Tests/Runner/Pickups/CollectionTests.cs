/*
 * Checks what a pickup does when the runner touches it or the hero is told to run it. Most tests
 * lay a slot near the runner at the origin and run one frame, so that the physics step reports the
 * contact; others call TakeItem or RunFunctionItem directly to leave contact out. Results are read
 * from the static Modules counters, the save store, the sound players and the calls noted in
 * Starts.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

/// <summary>
/// Modules is static and shared, and xUnit runs the tests of one collection one after another, so
/// they don't overwrite each other's counters.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class CollectionTests : PickupFixture
{
    [Fact]
    public void TouchingAShownCoinCountsItShowsItAndClearsTheSlot()
    {
        var coin = Coin(new Vector3(0f, 0f, 0.5f));
        coin.Get<ItemInformation>()!.startNow = true;

        Frames(1);

        Assert.Equal(1, Modules.coinPlayer);
        Assert.Equal("1", CoinLabel.Text);
        Assert.False(coin.ActiveSelf);
        Assert.False(coin.Get<ItemInformation>()!.startNow);
        Assert.Equal(new Vector3(0f, 0f, 0.5f), Effects.listParEatCoins[0].Transform.Position);
        Assert.Same(CoinSound, Sounds[0].Clip);
    }

    [Theory]
    [InlineData(StatusGame.over, true)]
    [InlineData(StatusGame.bonusEffect, true)]
    [InlineData(StatusGame.play, false)]
    public void ACoinOutsidePlayOrNotYetShownIsIgnored(StatusGame state, bool coinShown)
    {
        Modules.statusGame = state;
        var coin = Coin(Vector3.Zero);
        // The first child is the visible coin model. Hiding it leaves the slot itself active with
        // its trigger, so the row tests the shown check and not a missing contact.
        coin.Transform.GetChild(0).GameObject.SetActive(coinShown);

        Frames(1);

        Assert.Equal(0, Modules.coinPlayer);
        Assert.True(coin.ActiveSelf);
        Assert.Empty(Playing(Sounds));
    }

    [Fact]
    public void AFlyingCoinCountsNothingWhenTouched()
    {
        // Three units away the coin isn't touched by the runner, so the direct TakeItem call is
        // the only attempt. A coin carrying MoveToMagnet is counted when its flight arrives, and
        // counting it here too would pay it twice.
        var coin = Coin(new Vector3(0f, 0f, 3f));
        coin.Add<MoveToMagnet>().myMagnet = World.Create("Magnet");

        Hero.TakeItem(coin.Get<ItemInformation>()!);

        Assert.Equal(0, Modules.coinPlayer);
        Assert.True(coin.ActiveSelf);
    }

    /// <summary>
    /// Stocks with a cap have one row just below it and one at it: 9 head starts become 10, and 10
    /// stay 10. A pickup at the cap is still used up, saved and heard.
    /// </summary>
    [Theory]
    [InlineData(TypeItems.key, 10, 11, "SaveKey")]
    [InlineData(TypeItems.hoverboard, 5, 6, "SaveSkis")]
    [InlineData(TypeItems.hoverboard, 9999, 9999, "SaveSkis")]
    [InlineData(TypeItems.headStart, 9, 10, "SaveHeadStart")]
    [InlineData(TypeItems.headStart, 10, 10, "SaveHeadStart")]
    [InlineData(TypeItems.scoreBooster, 6, 7, "SaveScoreBooster")]
    [InlineData(TypeItems.scoreBooster, 7, 7, "SaveScoreBooster")]
    public void StockPickupsCountUpToTheirCapAndAreStoredAtOnce(TypeItems kind, int before, int after, string key)
    {
        SetStock(kind, before);
        var slot = Slot(kind, Vector3.Zero);

        Frames(1);

        Assert.Equal(after, Stock(kind));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData(key, true));
        Assert.False(slot.ActiveSelf);
        Assert.Same(ItemSound, Sounds[0].Clip);
        Assert.Equal(1f, Sounds[0].Pitch);
        Assert.Equal(0, Modules.coinPlayer);
    }

    [Fact]
    public void AMysteryBoxWaitsForTheEndOfTheRun()
    {
        Slot(TypeItems.mysteryBox, Vector3.Zero);

        Frames(1);

        Assert.Equal(1, Modules.totalMysteryBox);
        // Unlike the stock pickups above, the box changes only the counter in memory and writes
        // nothing to the store.
        Assert.Equal(0, Store.Count);
    }

    /// <summary>
    /// The number in a call is the lane value handed to RunFunctionItem, here 4.6, and kinds
    /// without a number don't pass it on. A bought score booster starts its effect, while one
    /// picked up goes to the stock, hence the check that the stock stays at 0.
    /// </summary>
    [Theory]
    [InlineData(TypeItems.sneaker, false, "sneaker")]
    [InlineData(TypeItems.magnet, false, "magnet")]
    [InlineData(TypeItems.jetpack, false, "jetpack 4.6")]
    [InlineData(TypeItems.trampoline, false, "trampoline 4.6")]
    [InlineData(TypeItems.hoverbike, false, "hoverbike 4.6")]
    [InlineData(TypeItems.hoverbike, true, "hoverbike 4.6")]
    [InlineData(TypeItems.xpoint, false, "xpoint")]
    [InlineData(TypeItems.scoreBooster, true, "useScoreBooster")]
    [InlineData(TypeItems.balloon, false, "balloon 4.6")]
    [InlineData(TypeItems.roadBonus, false, "roadBonus 4.6")]
    public void EachPowerUpAndFlightStartsItsOwnEffectWithThePickupsLane(TypeItems kind, bool useBuy, string expected)
    {
        Hero.RunFunctionItem(kind, 4.6f, useBuy);

        Assert.Equal([expected], Starts.Calls);
        Assert.Equal(0, Modules.totalScoreBooster);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheRewardBoxCountsOnlyOnTheBonusRoad(bool useBonus, int calls)
    {
        Modules.useBonus = useBonus;

        Hero.RunFunctionItem(TypeItems.boxBonus, 0f, false);

        // Counts only the boxBonus calls, so the row without the bonus road expects 0.
        Assert.Equal(calls, Starts.Calls.Count(c => c == "boxBonus"));
    }

    [Theory]
    [InlineData(TypeItems.nextGate)]
    [InlineData(TypeItems.startTunner)]
    [InlineData(TypeItems.endTunner)]
    public void MarkersDispatchToNothing(TypeItems kind)
    {
        Hero.RunFunctionItem(kind, 0f, false);

        Assert.Empty(Starts.Calls);
        Assert.Equal(0, Modules.coinPlayer);
        Assert.Equal(0, Store.Count);
    }

    [Theory]
    [InlineData(TypeItems.trampoline)]
    [InlineData(TypeItems.roadBonus)]
    public void ALaunchPadPutsTheRunnerOnItAndStaysOnTheTrack(TypeItems kind)
    {
        // The pad is off centre on all three axes, so the runner's position shows that it was
        // moved exactly onto the pad. The x of 0.5 returns as the lane in the recorded call.
        var pad = Slot(kind, new Vector3(0.5f, 0.2f, 0.4f));

        Frames(1);

        Assert.Equal(new Vector3(0.5f, 0.2f, 0.4f), Runner.Transform.Position);
        Assert.True(pad.ActiveSelf);
        Assert.Equal([kind + " 0.5"], Starts.Calls);
        Assert.Same(ItemSound, Sounds[0].Clip);
    }

    [Fact]
    public void ABalloonIsCarriedAsACopyWithoutItsShapeAndWithoutACollectEffect()
    {
        var balloon = Slot(TypeItems.balloon, new Vector3(0f, 0.5f, 0.3f));
        var oldBalloon = World.Create("OldBalloon", Runner.Transform);
        // A balloon already carried must be replaced, not left hanging beside the new one.
        Hero.myHotAirBalloon = oldBalloon;

        Frames(1);

        var carried = Hero.myHotAirBalloon;
        Assert.NotNull(carried);
        Assert.Same(Runner.Transform, carried.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0.5f, 0.3f), carried.Transform.Position);
        // The copy hangs on the runner, so its collider is off to keep it from being touched
        // again.
        Assert.False(carried.Get<Collider>()!.Enabled);
        Assert.True(oldBalloon.IsDestroyed);
        Assert.False(balloon.ActiveSelf);
        Assert.Equal(["balloon 0"], Starts.Calls);
        Assert.Empty(Playing(Sounds));
    }

    [Fact]
    public void AGateWithAPointTurnsTheCameraToItAndLeavesTheTrack()
    {
        var cameraObject = World.Create("MainCamera");
        cameraObject.Add<Camera>().IsMain = true;
        var cameraController = cameraObject.Add<CameraController>();
        var segment = World.Create("Segment");
        // The gate starts as a child of the segment, so the null parent checked below shows that
        // taking it detached it.
        var gate = Slot(TypeItems.nextGate, new Vector3(0f, 0f, 0.2f), segment.Transform);
        var point = World.Create("GatePoint", gate.Transform);
        gate.Get<ItemInformation>()!.pointFllow = point;

        Frames(1);

        Assert.Same(point, cameraController.objectFollow);
        Assert.Equal(0.5f, cameraController.timeFollow);
        Assert.Same(gate, Hero.itemCamera);
        Assert.Null(gate.Transform.Parent);
        Assert.True(gate.ActiveSelf);
        // Giving the camera back is only scheduled here; the follow time is 0.5 s and just one
        // frame has run.
        Assert.True(Hero.IsDeferred(nameof(HeroController.SetBackObjectFollow)));
        Assert.Empty(Starts.Calls);
    }

    /// <summary>
    /// Coins come 12 frames or 0.2 s apart, close enough to continue the chain. Each raises the
    /// pitch by 0.04, from 0.75 to 0.95 at the sixth; the 30 extra frames before the seventh bring
    /// it back to 0.75.
    /// </summary>
    [Fact]
    public void CoinsInQuickSuccessionClimbInPitchAndAPauseStartsAgain()
    {
        var pitches = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            if (i == 6)
            {
                // A pause of at least half a second starts the chain again.
                Frames(30);
            }

            Coin(Vector3.Zero);
            Frames(12);
            var player = Sounds.Single(p => p.IsPlaying);
            pitches.Add(player.Pitch);
            // Stopping the player keeps exactly one playing in the next round, which Single above
            // relies on.
            player.Stop();
        }

        Assert.Equal(7, Modules.coinPlayer);
        Assert.Equal([0.75f, 0.79f, 0.83f, 0.87f, 0.91f, 0.95f, 0.75f], pitches, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void TwoCoinsTakenWithinATenthOfASecondPlayOneSound()
    {
        Coin(Vector3.Zero);
        Frames(1);
        // The second coin is touched three frames after the first, 0.05 s later and so inside the
        // tenth of a second. Both are counted, but only one sound starts.
        Frames(2);
        Coin(Vector3.Zero);
        Frames(1);

        Assert.Equal(2, Modules.coinPlayer);
        Assert.Equal(1, Sounds.Sum(p => p.PlayCount));
    }

    [Fact]
    public void WhenEveryCollectEffectIsBusyTheCoinCountsWithoutEffectOrSound()
    {
        foreach (var effect in Effects.listParEatCoins)
        {
            // Plays the particle child of each pooled effect. They last 0.1 s, or six frames, so
            // none is free again during the single frame below.
            effect.Transform.GetChild(0).GameObject.Get<ParticleEffect>()!.Play();
        }

        Coin(new Vector3(0f, 0f, 0.1f));
        Frames(1);

        Assert.Equal(1, Modules.coinPlayer);
        Assert.Empty(Playing(Sounds));
        Assert.All(Effects.listParEatCoins, e => Assert.NotEqual(new Vector3(0f, 0f, 0.1f), e.Transform.Position));
    }

    /// <summary>
    /// Handles just the four capped or saved stocks; another kind changes nothing.
    /// </summary>
    private static void SetStock(TypeItems kind, int value)
    {
        switch (kind)
        {
            case TypeItems.key: Modules.totalKey = value; break;
            case TypeItems.hoverboard: Modules.totalSkis = value; break;
            case TypeItems.headStart: Modules.totalHeadStart = value; break;
            case TypeItems.scoreBooster: Modules.totalScoreBooster = value; break;
        }
    }

    /// <summary>
    /// Any kind not listed reads the score boosters, so call this only with the kinds SetStock
    /// knows.
    /// </summary>
    private static int Stock(TypeItems kind) => kind switch
    {
        TypeItems.key => Modules.totalKey,
        TypeItems.hoverboard => Modules.totalSkis,
        TypeItems.headStart => Modules.totalHeadStart,
        _ => Modules.totalScoreBooster,
    };
}
