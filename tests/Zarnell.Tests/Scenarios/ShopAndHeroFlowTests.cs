/*
 * Drives the shop and hero screens through a simulated game and checks purchases in the global
 * Modules state. One test earns its coins by crashing, spends them by taps, then opens a second
 * scenario on the same data folder to see what was kept. The others wait for the main character,
 * open a screen from the main page and steer it by keys, checking prices, the way home and
 * scrolling. Waits between inputs matter, since screens and dialogs need game time to appear.
 */
using System.Numerics;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>A player's first purchases through the screens, by taps on their widgets, kept across a restart.</summary>
[Collection(ModulesCollection.Name)]
public sealed class ShopAndHeroFlowTests
{
    /// <summary>
    /// With the route E, E, T the train begins 20 units into the third 60-long segment, 140 from
    /// the start of the track, which gives the run a certain crash for a player who never steers.
    /// </summary>
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "T", "theme": "city", "length": 60, "slots": [ { "kind": "train", "lane": 0, "z": 20, "length": 30 } ] }
        ] }
        """;

    [Fact]
    public void TheFirstBonusBuysTwoJetpackLevelsAndTheGivenBoardIsChosenAndBothSurviveARestart()
    {
        var dataDir = Directory.CreateTempSubdirectory("zarnell-shop-").FullName;
        try
        {
            // The block form of using closes this session before the second scenario opens the
            // same folder, so what the second one shows has come through the stored data and not
            // from a game still running.
            using (var run = new GameScenario(Catalogue, ["E", "E", "T", "E"], dataDir: dataDir))
            {
                // The first run crashes into the train; declining the save-me pays the 5,000-coin first bonus.
                run.StartRun();
                Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.over, 10f));
                Assert.True(run.RunUntil(() => Modules.mesSaveMeBox!.ActiveSelf, 3f));
                run.RunSeconds(0.4f);
                // A tap beside the dialog declines it. The wait before it lets the dialog finish
                // opening, and the bonus box follows only from this refusal.
                run.TapAt(new Vector2(270f, 940f));
                Assert.True(run.RunUntil(() => Modules.bonusFirstBox!.ActiveSelf, 1f));
                run.RunSeconds(0.5f);
                run.Tap("BonusFirstBox/ButtonBonusFirst");
                Assert.Equal(5000, Modules.totalCoin);
                Assert.Contains("002", Modules.listSkisUnlock);
                Assert.True(run.RunUntil(() => Modules.containHighScore!.ActiveSelf, 2f));
                run.RunSeconds(1.5f);
                run.Tap("ContainHighScore/ButtonTap");
                Assert.True(run.RunUntil(() => Modules.containAchievement!.ActiveSelf, 3f));
                run.RunSeconds(1f);
                run.Tap("ContainAchievement/ButtonGoHome");
                Assert.True(run.RunUntil(() => Modules.containMainGame!.ActiveSelf && Modules.statusGame == StatusGame.menu, 3f));

                // The shop: the jetpack upgrade twice, 500 then 1,000.
                run.Tap("ContainMainGame/ButtonShop");
                run.Tap("ContainShopItem/ButtonUpgrades");
                run.Tap("ContainShopItem/Upgrade0/ButBuy");
                run.Tap("ContainShopItem/Upgrade0/ButBuy");
                // The purse goes 5000 - 500 - 1000 = 3500, so the second level costs twice the
                // first and both taps must have counted.
                Assert.Equal((2, 3500), (Modules.levelUpgradeRocket, Modules.totalCoin));
                run.Tap("ContainShopItem/ButtonGoHome");
                Assert.True(Modules.containMainGame!.ActiveSelf);

                // The hero screen: the board given with the bonus is owned, so its button chooses it for nothing.
                run.Tap("ContainMainGame/ButtonHero");
                run.RunSeconds(0.3f);
                run.Tap("ContainHeroConstruct/ButtonHoverboard");
                run.RunSeconds(0.3f);
                run.Tap("ContainHeroConstruct/ItemSkis002");
                run.Tap("ContainHeroConstruct/PanelBuySkis/ButtonCoin");
                Assert.Equal(("002", 3500), (Modules.codeSkisUse, Modules.totalCoin));
                run.Tap("ContainHeroConstruct/ButtonGoHome");
                // The choice must reach the character in the main scene as well as the saved code,
                // so this waits for the hero's own board object to carry the new id. The
                // null-conditional chain lets the wait go on while any link is still missing.
                Assert.True(run.RunUntil(() => Modules.mainCharacter?.Get<HeroController>()?.mySkis?.Get<SkisController>()?.idSkis == "002", 2f));
            }

            using var again = new GameScenario(Catalogue, ["E", "E", "T", "E"], dataDir: dataDir);
            // The character is not there at once after a start, and the checks below dereference
            // it.
            Assert.True(again.RunUntil(() => Modules.mainCharacter != null, 10f));
            Assert.Equal((2, 3500, "002"), (Modules.levelUpgradeRocket, Modules.totalCoin, Modules.codeSkisUse));
            Assert.Equal("002", Modules.mainCharacter!.Get<HeroController>()!.mySkis!.Get<SkisController>()!.idSkis);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void BothScreensWorkFromTheKeyboardAndGoHomeByTheBackKey()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "T", "E"]);
        Assert.True(run.RunUntil(() => Modules.mainCharacter != null, 10f));
        // A round purse set directly makes each price visible in the checks: 10000 - 500 for the
        // board, - 500 for the jetpack level, - 5000 for the character and - 4000 for the last
        // board leaves exactly 0.
        Modules.totalCoin = 10000;

        // The shop: down opens the first row (the board), Enter buys it; right, down and Enter raise the jetpack.
        run.Tap("ContainMainGame/ButtonShop");
        // Taken before the purchase, so the check is on the gain of one and not on how many boards
        // a new player starts with.
        var boards = Modules.totalSkis;
        Key(run, "down");
        Key(run, "enter");
        Assert.Equal((boards + 1, 9500), (Modules.totalSkis, Modules.totalCoin));
        Key(run, "right");
        Key(run, "down");
        Key(run, "enter");
        Assert.Equal((1, 9000), (Modules.levelUpgradeRocket, Modules.totalCoin));
        Key(run, "escape");
        Assert.True(Modules.containMainGame!.ActiveSelf);

        // The hero screen: right looks at the next character, Enter buys it; down opens the boards.
        run.Tap("ContainMainGame/ButtonHero");
        run.RunSeconds(0.3f);
        Key(run, "right");
        Key(run, "enter");
        Assert.Equal(("002", 4000), (Modules.codeHeroUse, Modules.totalCoin));
        Key(run, "down");
        Key(run, "right");
        Key(run, "right");
        Key(run, "enter");
        Assert.Equal(("003", 0), (Modules.codeSkisUse, Modules.totalCoin));
        Key(run, "escape");
        Assert.True(Modules.containMainGame.ActiveSelf);
    }

    [Fact]
    public void WalkingDownTheUpgradesByKeyBringsTheLastRowIntoView()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "T", "E"]);
        Assert.True(run.RunUntil(() => Modules.mainCharacter != null, 10f));
        run.Tap("ContainMainGame/ButtonShop");
        Key(run, "right");
        for (var i = 0; i < 6; i++)
        {
            Key(run, "down");
        }

        var page = Modules.containShopItem!.Transform.Find("MainCamera")!.GameObject.Get<Zarnell.Progress.PageShopItems>()!;
        // Descendants yields a parent before its children and siblings in order, so the rows come
        // out in hierarchy order and the last element is the bottom row. OfType drops the nulls
        // from objects without the component.
        List<Zarnell.Progress.ButtonDownItem> rows = [.. page.panelUpgrades!.Transform.Children.SelectMany(Descendants).Select(t => t.GameObject.Get<Zarnell.Progress.ButtonDownItem>()).OfType<Zarnell.Progress.ButtonDownItem>()];
        var last = rows[^1];
        Assert.True(last.statusOpen, "the last row is the open one");
        var view = last.myScrollrect!.ViewportScreenRect;
        // The row component may sit on an object with no graphic of its own; its parent's first
        // graphic then stands in to give a screen rectangle.
        var face = last.GameObject.Get<Zarnell.Engine.UI.UiGraphic>() ?? last.Transform.Parent!.GameObject.GetInChildren<Zarnell.Engine.UI.UiGraphic>()!;
        var centre = face.ScreenRect.Y + (face.ScreenRect.Height / 2f);
        // Only the vertical centre has to lie inside the viewport, so a row clipped at an edge
        // still passes.
        Assert.InRange(centre, view.Y, view.Y + view.Height);
    }

    private static IEnumerable<Zarnell.Engine.Scene.Transform> Descendants(Zarnell.Engine.Scene.Transform t) =>
        t.Children.SelectMany(Descendants).Prepend(t);

    [Fact]
    public void AChosenBoardAtTheEndOfTheStripIsScrolledIntoViewWithItsThumbnailShown()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "T", "E"]);
        Assert.True(run.RunUntil(() => Modules.mainCharacter != null, 10f));
        // Set before the hero screen opens, because the scroll position under test is the one the
        // screen picks for the board already in use.
        Modules.codeSkisUse = "010";
        run.Tap("ContainMainGame/ButtonHero");
        Key(run, "down");
        run.RunSeconds(0.3f);

        var page = Modules.containHeroConstruct!.Transform.Find("MainCamera")!.GameObject.Get<Zarnell.Progress.PageConstructHero>()!;
        // 1 is the far end of the strip, compared to two decimal places.
        Assert.Equal(1f, page.scrollSkis!.HorizontalNormalizedPosition, 2);
        var last = page.thumbsSkis!.Transform.Find("Thumb010")!;
        var first = page.thumbsSkis.Transform.Find("Thumb001")!;
        // The thumbnail's picture is its first child, active at the visible end of the strip and
        // inactive for the first board, now scrolled away.
        Assert.True(last.GetChild(0).GameObject.ActiveSelf);
        Assert.False(first.GetChild(0).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Plays a one-line input script, then runs 0.3 s of game time so the key has taken effect
    /// before the caller's next check or key.
    /// </summary>
    private static void Key(GameScenario run, string name)
    {
        run.Play("0 key " + name);
        run.RunSeconds(0.3f);
    }
}
