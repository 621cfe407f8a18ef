/*
 * Plays a game up to its menu, hands the player two head starts and two score boosters, and checks
 * what the item buttons do once a run begins. The counts live in the static Modules state, so both
 * tests set them after the menu is up and before StartRun. One test presses the keys at several
 * moments of a run, the other looks the buttons up on the page of a tutorial run.
 */
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>The head-start and score-booster buttons (keys 1 and 2) act for as long as they are on screen.</summary>
[Collection(ModulesCollection.Name)]
public sealed class ItemButtonsTests
{
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": -1, "z": 10, "count": 12, "spacing": 3 } ] }
        ] }
        """;

    /// <summary>
    /// Each value is the wait in seconds between StartRun and the first key; the second key follows
    /// 0.2 seconds later, so 4 puts them at about 4 and 4.2 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f)] // the frame the buttons pop in
    [InlineData(0.3f)] // before the runner's first look for a ceiling
    [InlineData(1f)]
    [InlineData(4f)]
    public void KeysOneAndTwoSpendAnItemFromTheStartOfPlay(float at)
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E", "E", "E"]);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        Modules.totalHeadStart = 2;
        Modules.totalScoreBooster = 2;
        run.StartRun();
        run.RunSeconds(at);
        run.Play("0 key Digit1");
        run.RunSeconds(0.2f);
        run.Play("0 key Digit2");
        run.RunSeconds(0.2f);

        // A key that spent nothing would leave a 2 here.
        Assert.Equal((1, 1), (Modules.totalHeadStart, Modules.totalScoreBooster));
        Assert.True(Modules.useCable, "the head start rides the hoverbike");
        Assert.Equal(2, Modules.xPointPlayer); // the booster raises the multiplier
    }

    [Fact]
    public void TheTutorialOffersNoScoreBoosterItCannotSpend()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E", "E", "E"], tutorial: true);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        Modules.totalHeadStart = 2;
        Modules.totalScoreBooster = 2;
        run.StartRun();
        run.RunSeconds(0.5f);

        var page = Modules.containMainGame!.Transform.Find("MainCamera")!.GameObject.Get<Zarnell.Screens.PageMainGame>()!;
        // The head start button must be there, so the null below cannot come from a page that has
        // no buttons yet.
        Assert.NotNull(page.ItemButton("headStart"));
        Assert.Null(page.ItemButton("scoreBooster"));
    }
}
