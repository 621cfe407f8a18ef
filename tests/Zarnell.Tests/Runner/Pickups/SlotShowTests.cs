/*
 * Checks when a pickup slot shows itself, gives way to its alternative or stays hidden, and how a
 * laid item then behaves frame by frame. Each test sets static Modules state, builds a slot or
 * coin through the base fixture and calls CallStart, which makes the first decision. Coins decide
 * a second time while frames run: their model stays hidden until the distance and the flight mode
 * fit. Because Modules is static, the class belongs to the shared Modules collection, and state
 * must be set before the call that reads it.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

[Collection(ModulesCollection.Name)]
public sealed class SlotShowTests : PickupFixture
{
    /// <summary>
    /// Play lays a slot even at depth 5. In the menu the limit is exclusive: 30 stays hidden and
    /// 30.5 shows. Over and pause hide a slot at 100, so distance does not help there, and
    /// bonusEffect at depth 10 depends on useBonus.
    /// </summary>
    [Theory]
    [InlineData(StatusGame.play, false, 5f, true)]
    [InlineData(StatusGame.menu, false, 30f, false)]
    [InlineData(StatusGame.menu, false, 30.5f, true)]
    [InlineData(StatusGame.start, false, 10f, false)]
    [InlineData(StatusGame.flyScene, false, 40f, true)]
    [InlineData(StatusGame.bonusEffect, false, 10f, false)]
    [InlineData(StatusGame.bonusEffect, true, 10f, true)]
    [InlineData(StatusGame.over, false, 100f, false)]
    [InlineData(StatusGame.pause, false, 100f, false)]
    public void OutsidePlaySlotsNearTheRunnerAreNotLaid(StatusGame state, bool useBonus, float z, bool shown)
    {
        Modules.statusGame = state;
        Modules.useBonus = useBonus;
        var slot = Slot(TypeItems.key, new Vector3(0f, 0f, z));

        slot.Get<ItemInformation>()!.CallStart();

        Assert.Equal(shown, slot.ActiveSelf);
        Assert.Equal(shown, slot.Get<ItemInformation>()!.startNow);
    }

    [Fact]
    public void TheTutorialLaysNoPickups()
    {
        // A depth of 100 is far enough for slots to be laid in the tests below, so the tutorial
        // setting is what hides this one.
        Modules.gameGuide = "YES";
        var slot = Slot(TypeItems.coin, new Vector3(0f, 0f, 100f));

        slot.Get<ItemInformation>()!.CallStart();

        Assert.False(slot.ActiveSelf);
    }

    /// <summary>
    /// The flight flag alone hides a ground slot; with heightItem also set the slot is laid again.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void DuringAFlightOnlyAirSlotsAreLaid(bool useCable, bool heightItem, bool shown)
    {
        Modules.useCable = useCable;
        var slot = Slot(TypeItems.magnet, new Vector3(0f, 0f, 100f));
        slot.Get<ItemInformation>()!.heightItem = heightItem;

        slot.Get<ItemInformation>()!.CallStart();

        Assert.Equal(shown, slot.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void ASlotShowsItsPickupOrItsAlternative(int percentShow, bool pickupShown)
    {
        var slot = Slot(TypeItems.key, new Vector3(0f, 0f, 100f));
        var info = slot.Get<ItemInformation>()!;
        // 0 and 100 percent make the random choice certain, so each pass of the loop must give the
        // same result.
        info.percentShow = percentShow;
        var group = World.Create("Group");
        var a = Coin(new Vector3(-5f, 0f, 100f), group.Transform);
        var b = Coin(new Vector3(5f, 0f, 100f), group.Transform);
        // The coins and their group start switched off, so finding them active proves that
        // CallStart turned on the group and its children, not the group alone.
        a.SetActive(false);
        b.SetActive(false);
        group.SetActive(false);
        info.objectOther = group;

        for (var i = 0; i < 20; i++)
        {
            // With 0 percent the previous pass switched the slot off, so it is turned on again
            // before the next choice.
            slot.SetActive(true);
            info.CallStart();
            Assert.Equal(pickupShown, slot.ActiveSelf);
            Assert.Equal(!pickupShown, group.ActiveSelf && a.ActiveSelf && b.ActiveSelf);
            // The alternative's coins must be started as well as shown; startNow is the sign of
            // that.
            Assert.Equal(!pickupShown, a.Get<ItemInformation>()!.startNow);
        }
    }

    [Fact]
    public void AnAlternativeSlotRunsItsOwnChoice()
    {
        var slot = Slot(TypeItems.key, new Vector3(0f, 0f, 100f)).Get<ItemInformation>()!;
        slot.percentShow = 0;
        var other = Slot(TypeItems.key, new Vector3(0f, 0f, 100f));
        other.Get<ItemInformation>()!.percentShow = 0;
        other.SetActive(false);
        slot.objectOther = other;

        // The first slot fails its 0 percent choice and hands over to the second, which fails its
        // own in turn.
        slot.CallStart();

        // The alternative had no alternative of its own, so nothing stays.
        Assert.False(slot.GameObject.ActiveSelf);
        Assert.False(other.ActiveSelf);
    }

    [Fact]
    public void ACoinAppearsWithin50UnitsAndLeavesTenUnitsBehindTheRunner()
    {
        // The coin hangs under a segment that moves, so its world depth falls from 200 by 1 each
        // frame while its local position stays put.
        var segment = World.Create("Segment");
        var coin = Coin(new Vector3(5f, 0f, 200f), segment.Transform);
        var info = coin.Get<ItemInformation>()!;
        info.CallStart();
        // CallStart leaves the coin active but hides its model, the first child, until the runner
        // is near.
        var model = coin.Transform.GetChild(0).GameObject;
        Assert.False(model.ActiveSelf);

        var shownAt = float.NaN;
        // The coin switching itself off is what ends this loop.
        while (coin.ActiveSelf)
        {
            segment.Transform.Position -= new Vector3(0f, 0f, 1f);
            Frames(1);
            // NaN means the model has not been seen yet, so only the first visible frame is
            // recorded.
            if (float.IsNaN(shownAt) && model.ActiveSelf)
            {
                shownAt = coin.Transform.Position.Z;
                // The effect is played as a child of the coin, which lets it travel with the
                // moving segment.
                Assert.Same(coin.Transform, Effects.listParCoins[0].Transform.Parent);
                Assert.True(Effects.listParCoins[0].Get<ParticleEffect>()!.IsPlaying);
            }
        }

        Assert.Equal(50f, shownAt);
        Assert.Equal(-10f, coin.Transform.Position.Z);
    }

    /// <summary>
    /// A ground coin is held back by a rocket flight. An air coin needs a flight, and either the
    /// rocket or the jumper will do.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, true)]
    public void ACoinAppearsOnlyForTheMatchingMode(bool heightItem, bool useRocket, bool useJumper, bool appears)
    {
        var coin = Coin(new Vector3(0f, 0f, 20f));
        var info = coin.Get<ItemInformation>()!;
        info.heightItem = heightItem;
        info.CallStart();
        // The flags change after CallStart, so the mode has to be read when the frame runs. Depth
        // 20 is within the 50 units, which leaves the mode as the only obstacle.
        Modules.useRocket = useRocket;
        Modules.useJumper = useJumper;

        Frames(1);

        Assert.Equal(appears, coin.Transform.GetChild(0).GameObject.ActiveSelf);
        // checkShowItems stays set while the coin still waits to appear and is cleared once it
        // has.
        Assert.Equal(!appears, info.checkShowItems);
    }

    [Fact]
    public void WithReducedEffectsCoinsAppearWithoutTheirEffect()
    {
        // The coin's model must still appear at this setting; only the particle effect is left
        // out.
        Modules.reducedEffect = 2;
        var coin = Coin(new Vector3(0f, 0f, 20f));
        coin.Get<ItemInformation>()!.CallStart();

        Frames(1);

        Assert.True(coin.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.All(Effects.listParCoins, e => Assert.False(e.Get<ParticleEffect>()!.IsPlaying));
    }

    [Fact]
    public void AShownModelSpinsAndIsStraightenedWhenTheSlotIsReset()
    {
        var slot = Slot(TypeItems.key, new Vector3(0f, 0f, 40f)).Get<ItemInformation>()!;
        slot.meshShow = World.Create("Model", slot.Transform);
        slot.CallStart();

        Frames(6);

        // Six frames bring the model to 5 degrees about Y, so the reset below has a real rotation
        // to undo.
        Assert.Equal(5f, slot.meshShow.Transform.LocalEulerAngles.Y, 0.01f);
        slot.ResetItem();
        Assert.Equal(System.Numerics.Quaternion.Identity, slot.meshShow.Transform.LocalRotation);
        Assert.False(slot.startNow);
    }
}
