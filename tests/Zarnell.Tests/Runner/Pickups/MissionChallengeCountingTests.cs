/*
 * Checks how mission items and challenge letters are counted, paid and shown. AcceptMission and
 * AcceptChallenge write a running task into the static Modules fields, CallStart prepares a slot
 * for that task, and RunFunctionItem or TakeItem collects it. Order matters, because a letter slot
 * gets its letter when it is laid and not when it is taken. Slots lie 40 units ahead, out of the
 * runner's reach, so only the direct calls collect them.
 */
using System.Numerics;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

[Collection(ModulesCollection.Name)]
public sealed class MissionChallengeCountingTests : PickupFixture
{
    /// <summary>
    /// The last four numbers are the ones AcceptMission writes into the Modules fields, so keep the
    /// two in step.
    /// </summary>
    private const string Mission = "a;b;1;3;1;5";
    private const string Challenge = "a;b;RUN;2;10,20";

    public MissionChallengeCountingTests()
    {
        Modules.panelMissions = World.Create("PanelMissions");
        Modules.panelChallenge = World.Create("PanelChallenge");
        // Starts hidden, so a visible panel later can only come from taking a letter.
        Modules.panelChallenge.SetActive(false);
    }

    [Fact]
    public void TheLastMissionItemPaysTheRewardAndRetiresTheMission()
    {
        AcceptMission();
        var keys = Modules.totalKey;

        Hero.RunFunctionItem(TypeItems.missions, 0f, false);
        Hero.RunFunctionItem(TypeItems.missions, 0f, false);
        // Two of the three items are counted, but no key is paid yet and the panel stays up.
        Assert.Equal((2, keys), (Modules.runItemMissions, Modules.totalKey));
        Assert.True(Modules.panelMissions!.ActiveSelf);

        Hero.RunFunctionItem(TypeItems.missions, 0f, false);

        // The third item pays the 5 keys set in AcceptMission. The mission then moves from the
        // current to the old entry, both in memory and in the store.
        Assert.Equal(keys + 5, Modules.totalKey);
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.Equal(Mission, Modules.dataMissionsOld);
        Assert.False(Modules.newMissions);
        Assert.Equal("", SaveLoadData.LoadData(SaveKeys.SaveDataMissions, true));
        Assert.Equal(Mission, SaveLoadData.LoadData(SaveKeys.SaveDataMissionsOld, true));
        Assert.False(Modules.panelMissions.ActiveSelf);

        // An item of a slot laid before the mission ended pays nothing more.
        Hero.RunFunctionItem(TypeItems.missions, 0f, false);
        Assert.Equal(keys + 5, Modules.totalKey);
    }

    [Fact]
    public void LettersCountOnlyInOrderAndTheWordPaysOnce()
    {
        AcceptChallenge();
        var boards = Modules.totalSkis;
        var first = LetterSlot();
        // Laid before the first is taken, so both slots carry R with index 0.
        var secondR = LetterSlot();
        Assert.Equal(("R", 0), (first.valueText, first.indexText));

        Take(first);
        Assert.Equal(["R"], Modules.listTextColect);
        Assert.True(Modules.panelChallenge!.ActiveSelf);

        // The other R was laid while R was still the next letter: it is out of order now.
        Take(secondR);
        Assert.Equal(["R"], Modules.listTextColect);

        // Laid after R was collected, so it carries the next letter of the word.
        var u = LetterSlot();
        Assert.Equal(("U", 1), (u.valueText, u.indexText));
        Take(u);
        Take(LetterSlot());

        Assert.Equal(["R", "U", "N"], Modules.listTextColect);
        // The reward of 15 boards comes with the last letter. The R refused above adds neither a
        // letter nor a payment.
        Assert.Equal(boards + 15, Modules.totalSkis);
        Assert.Equal("", Modules.dataChallengeUse);
        Assert.Equal(Challenge, SaveLoadData.LoadData(SaveKeys.SaveDataChallengeOld, true));
        Assert.False(Modules.panelChallenge.ActiveSelf);
    }

    [Fact]
    public void TheLetterStripHidesTwoSecondsAfterALetter()
    {
        AcceptChallenge();
        Take(LetterSlot());
        Assert.True(Modules.panelChallenge!.ActiveSelf);

        // 110 frames are about 1.83 s, just short of the two seconds, and 15 more make about 2.08
        // s.
        Frames(110);
        Assert.True(Modules.panelChallenge.ActiveSelf);
        Frames(15);
        Assert.False(Modules.panelChallenge.ActiveSelf);
    }

    [Fact]
    public void ALetterWithoutAModelIsNotLaid()
    {
        AcceptChallenge();
        // Removes the entry for R, the letter that would be laid next; models for U and N remain
        // but don't help.
        Modules.listChallenge.RemoveAt(0);

        var slot = Slot(TypeItems.challenge, new Vector3(0f, 0f, 40f));
        slot.Get<ItemInformation>()!.CallStart();

        Assert.False(slot.ActiveSelf);
    }

    [Theory]
    [InlineData(TypeItems.missions)]
    [InlineData(TypeItems.challenge)]
    public void NoMissionOrChallengeNoSlot(TypeItems kind)
    {
        // Neither accept helper has run, so CallStart finds no task to lay the slot for and hides
        // it.
        var slot = Slot(kind, new Vector3(0f, 0f, 40f));

        slot.Get<ItemInformation>()!.CallStart();

        Assert.False(slot.ActiveSelf);
    }

    [Fact]
    public void AMissionSlotShowsACopyOfTheMissionModel()
    {
        AcceptMission();
        var model = World.Create("MissionModel");
        model.Transform.Position = new Vector3(9f, 9f, 9f);
        // The mission's item index is 1, so the second entry supplies the model; the first has
        // none. The model stands at (9, 9, 9) to show that the copy is moved to the slot.
        Modules.listMissions = [new ListMissionsClass(), new ListMissionsClass { model = model }];
        var slot = Slot(TypeItems.missions, new Vector3(5f, 1f, 40f)).Get<ItemInformation>()!;

        slot.CallStart();
        var firstCopy = slot.meshShow;
        // Laying the slot again makes a new copy and gives up the first. The frame run below lets
        // that removal take effect before it is checked.
        slot.CallStart();

        Assert.NotNull(slot.meshShow);
        Assert.NotSame(model, slot.meshShow);
        Assert.Same(slot.Transform, slot.meshShow.Transform.Parent);
        Assert.Equal(new Vector3(5f, 1f, 40f), slot.meshShow.Transform.Position);
        Frames(1);
        Assert.True(firstCopy!.IsDestroyed);
    }

    private void AcceptMission()
    {
        Modules.dataMissionsUse = Mission;
        Modules.newMissions = true;
        Modules.indexItemMissions = 1;
        Modules.totalItemMissions = 3;
        Modules.indexBonusMissions = 1;
        Modules.totalBonusMissions = 5;
    }

    /// <summary>
    /// Sets up the word R, U, N with nothing collected yet, a reward of 15 hoverboards and one
    /// model per letter. Without a model for the next letter its slot would not be laid.
    /// </summary>
    private void AcceptChallenge()
    {
        Modules.dataChallengeUse = Challenge;
        Modules.listTextRequire = ["R", "U", "N"];
        Modules.listTextColect = [];
        Modules.indexBonusChallenge = 2;
        Modules.totalBonusChallenge = 15;
        Modules.listChallenge = [.. "RUN".Select(c => new ListChallengeClass { value = c.ToString(), model = World.Create("Letter" + c) })];
    }

    private ItemInformation LetterSlot()
    {
        var slot = Slot(TypeItems.challenge, new Vector3(0f, 0f, 40f)).Get<ItemInformation>()!;
        slot.CallStart();
        // Stops a test early if the slot was not laid, since taking it would then prove nothing.
        Assert.True(slot.startNow);
        return slot;
    }

    private void Take(ItemInformation slot) => Hero.TakeItem(slot);
}
