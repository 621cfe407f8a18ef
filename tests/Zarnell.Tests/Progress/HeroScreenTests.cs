/*
 * Tests the screen where characters and boards are looked at, bought and chosen, by calling the
 * page's button handlers directly and then reading its labels, the model on display and the static
 * state in Modules. A test that needs a certain balance or stored choice puts it in Modules before
 * CallStart, since the page takes its opening selection from there. A press on an item only looks
 * at it; the coin button then buys it, or chooses it when it is already owned. Item strips grow
 * over stepped frames, so their contents depend on the steps run.
 */
using Zarnell.Content.Models;
using Zarnell.Engine.Audio;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Progress;

/// <summary>
/// Modules is static, so these tests sit in a named xUnit collection, whose members don't run in
/// parallel with each other.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class HeroScreenTests : ModulesTestBase
{
    [Fact]
    public void AtFirstStartTheScreenOpensOnTheCharactersWith001SelectedAndBuildsOneItemAStep()
    {
        var f = new HeroScreenFixture(World);
        f.Page.CallStart();

        Assert.True(f.Page.panelBuyHero!.ActiveSelf);
        Assert.False(f.Page.panelBuySkis!.ActiveSelf);
        Assert.Equal("SELECTED", f.Page.textValueHero!.Text);
        Assert.StartsWith("Name: Max", f.Page.textNoteHero!.Text);
        Assert.Equal(["001"], Modules.listHeroUnlock);

        for (var built = 1; built <= 3; built++)
        {
            f.Steps(1);
            Assert.Equal(built, f.StripCodes(f.Page.contentHero!).Length);
        }

        // Three items stand and four are missing, so ten more steps run past the end and also show
        // that building stops at seven.
        f.Steps(10);
        Assert.Equal(["001", "002", "003", "004", "005", "006", "007"], f.StripCodes(f.Page.contentHero!));
        Assert.False(f.Page.mesLoadListHero);
        Assert.Equal(0, f.Page.indexChooseHero);

        f.Page.ButtonBuySkisClick(true);
        Assert.Equal("SELECTED", f.Page.textValueSkis!.Text);
        Assert.StartsWith("Tourister 2000", f.Page.textNoteSkis!.Text);
    }

    [Fact]
    public void LookingAtACharacterShowsItItsCardItsPriceAndSaysItsLine()
    {
        var f = new HeroScreenFixture(World);
        f.Page.CallStart();
        f.Page.ButtonHeroClick("005");

        var shown = f.Page.heroChooseShow!.Get<HeroController>()!;
        Assert.Equal("005", shown.idHero);
        Assert.Equal(2, shown.onlyShowMenu);
        Assert.Equal("VIZ-Hero", Zarnell.Engine.Scene.Layers.NameOf(f.Page.heroChooseShow.Layer));
        Assert.StartsWith("Name: Runubis", f.Page.textNoteHero!.Text);
        Assert.Equal("20000", f.Page.textValueHero!.Text);
        // Voices are indexed from zero while the codes start at 001, so "005" speaks with index 4.
        Assert.Same(HeroVoices(4), f.Page.GameObject.Get<AudioPlayer>()!.Clip);
    }

    [Fact]
    public void BuyingACharacterWithExactlyItsPriceLeavesNothingAndItIsChosenAfterARestart()
    {
        Modules.LoadDataSave();
        var f = new HeroScreenFixture(World);
        // Exactly the price of "004": the purchase must succeed at equality and leave 0.
        Modules.totalCoin = 12000;
        f.Page.CallStart();
        f.Page.ButtonHeroClick("004");

        // The price is the model's own: a label showing another number changes nothing.
        f.Page.textValueHero!.Text = "1";
        f.Page.ButtonCoinHeroClick();

        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(["001", "004"], Modules.listHeroUnlock);
        Assert.Equal(("004", StatusGame.over), (Modules.codeHeroUse, Modules.statusGame));
        Assert.Equal("SELECTED", f.Page.textValueHero.Text);

        // Wipes the values in memory, so what LoadDataSave brings back can only come from storage.
        // No save is called here; the purchase itself must have written it.
        Modules.RestoreDefaults();
        Modules.LoadDataSave();
        Assert.Equal(("004", 0), (Modules.codeHeroUse, Modules.totalCoin));
        Assert.Equal(["001", "004"], Modules.listHeroUnlock);
    }

    [Fact]
    public void NotEnoughShowsForASecondAndASecondPressMeanwhileDoesNothing()
    {
        var f = new HeroScreenFixture(World);
        // One coin short of the 8000 that "003" costs.
        Modules.totalCoin = 7999;
        f.Page.CallStart();
        f.Page.ButtonHeroClick("003");

        f.Page.ButtonCoinHeroClick();
        Assert.Equal("NOT ENOUGH", f.Page.textValueHero!.Text);
        Assert.Equal(f.Page.colorError, f.Page.textValueHero.Color);
        // Now the balance would suffice, so an unchanged 100000 shows that the press was ignored
        // because the error is still on display.
        Modules.totalCoin = 100000;
        f.Page.ButtonCoinHeroClick();
        Assert.Equal(100000, Modules.totalCoin);

        f.Steps(55);
        Assert.False(f.Page.showErrorHero);
        Assert.Equal("8000", f.Page.textValueHero.Text);
        Assert.Equal(["001"], Modules.listHeroUnlock);
    }

    [Fact]
    public void AnOwnedCharacterIsChosenWithoutPayingAndJoinsItsListOnlyOnce()
    {
        var f = new HeroScreenFixture(World);
        Modules.totalCoin = 50;
        // Added twice on purpose: a second entry would make the list 001, 002, 002 and fail the
        // comparison below.
        CastPurchase.AddOnce(Modules.listHeroUnlock, Modules.codeHeroReward);
        CastPurchase.AddOnce(Modules.listHeroUnlock, Modules.codeHeroReward);
        f.Page.CallStart();
        f.Page.ButtonHeroClick("002");
        Assert.Equal("UNLOCKED", f.Page.textValueHero!.Text);

        f.Page.ButtonCoinHeroClick();

        Assert.Equal(50, Modules.totalCoin);
        Assert.Equal(["001", "002"], Modules.listHeroUnlock);
        Assert.Equal("002", Modules.codeHeroUse);
    }

    [Fact]
    public void TheBoardsTabShowsTheCharacterRidingTheBoardLookedAtAndBuysBoards()
    {
        var f = new HeroScreenFixture(World);
        Modules.totalCoin = 20000;
        // A character other than the default, so the rider is seen to follow codeHeroUse.
        Modules.codeHeroUse = "006";
        f.Page.CallStart();
        f.Page.ButtonBuySkisClick(true);
        f.Page.ButtonSkisClick("008");
        f.Steps(1);

        var rider = f.Page.heroChooseShow!;
        Assert.Equal("006", rider.Get<HeroController>()!.idHero);
        // The board hangs below a bone of the rider's skeleton, not directly under the rider,
        // hence the search through descendants.
        var board = rider.Transform.FindDescendant("Skis")!.GameObject;
        Assert.Equal("008", board.Get<SkisController>()!.idSkis);
        Assert.Equal(HumanBones.BoardMount, board.Transform.Parent!.Name);
        Assert.StartsWith("Gold Wings of Horus", f.Page.textNoteSkis!.Text);

        f.Page.ButtonCoinSkisClick();
        Assert.Equal((0, "008"), (Modules.totalCoin, Modules.codeSkisUse));
        Assert.Contains("008", Modules.listSkisUnlock);
    }

    [Theory]
    [InlineData("hero")]
    [InlineData("skis")]
    public void WithNothingShownTheButtonDoesNothing(string tab)
    {
        var f = new HeroScreenFixture(World);
        // More than enough coins, so only the missing model can stop the purchase.
        Modules.totalCoin = 999999;
        f.Page.CallStart();
        if (tab == "hero")
        {
            f.Page.ButtonHeroClick("099");
            Assert.False(f.Page.HeroShown);
            f.Page.ButtonCoinHeroClick();
        }
        else
        {
            f.Page.ButtonBuySkisClick(false);
            f.Page.ButtonSkisClick("099");
            Assert.False(f.Page.SkisShown);
            f.Page.ButtonCoinSkisClick();
        }

        Assert.Equal(999999, Modules.totalCoin);
        Assert.Equal(("001", "001"), (Modules.codeHeroUse, Modules.codeSkisUse));
        // A completed purchase sets the status to over, so any other value shows that nothing was
        // chosen.
        Assert.NotEqual(StatusGame.over, Modules.statusGame);
    }

    [Fact]
    public void AStoredChoiceWithoutAModelOpensOnTheDefault()
    {
        var f = new HeroScreenFixture(World);
        // Neither code has a model, whether it looks like a code or not; both must fall back to
        // "001".
        Modules.codeHeroUse = "777";
        Modules.codeSkisUse = "x";
        f.Page.CallStart();

        Assert.Equal(("001", "001"), (f.Page.codeHeroChoose, f.Page.codeSkisChoose));
        Assert.True(f.Page.HeroShown);
        Assert.Equal("SELECTED", f.Page.textValueHero!.Text);
    }

    private static AudioClip HeroVoices(int index) => Zarnell.Content.Sounds.HeroVoices.All[index];
}
