/*
 * Plays the game headless to a chosen screen, then has WindowCapture draw that same world into a
 * picture file. The tests assert the game state before most captures, so a picture of the wrong
 * screen fails instead of being saved unnoticed. AssertDrawn then rejects a picture with too few
 * colours; it does not compare against a stored image, so layout and wording still need a human
 * eye. Values such as coins and upgrade levels are set straight on the static Modules, after the
 * GameScenario constructor has set the game up.
 */
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Locale;
using Zarnell.State;
using Zarnell.Tests.Content;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// The game's screens as a player reaches them, drawn in the 540 × 960 window: each scenario is played headless to
/// the moment worth seeing, then the same world draws a few frames and the last is saved under "screenshots".
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameScreensScreenshotTests
{
    /// <summary>
    /// E offers only coins, T puts a train in lane 0 for an unsteered runner to hit, and M holds
    /// the magnet in that same lane. Moving these slots to another lane would leave the tests
    /// waiting for a pickup or a crash that never comes.
    /// </summary>
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": -1, "z": 10, "count": 12, "spacing": 3 } ] },
          { "code": "T", "theme": "city", "length": 60, "slots": [
              { "kind": "train", "lane": 0, "z": 20, "length": 30 },
              { "kind": "low", "lane": 1, "z": 30 },
              { "kind": "coins", "lane": 1, "z": 4, "count": 6, "spacing": 3 } ] },
          { "code": "M", "theme": "city", "length": 60, "slots": [
              { "kind": "magnet", "lane": 0, "z": 10, "y": 1.5 },
              { "kind": "high", "lane": -1, "z": 40 },
              { "kind": "train", "lane": 1, "z": 36, "length": 24 },
              { "kind": "coins", "lane": 0, "z": 20, "count": 12, "spacing": 3 } ] }
        ] }
        """;

    [DisplayFact]
    public void TheMenu()
    {
        using var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1.5f);

        AssertDrawn(Capture(run.World, "game-menu.png"));
    }

    [DisplayFact]
    public void ARunWithAPowerUpPanel()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "M", "T", "E", "M", "E", "T"]);
        run.StartRun();
        // The first M is third in the route, and its magnet comes before the T segment's train, so
        // the power-up is in use before anything can end the run.
        Assert.True(run.RunUntil(() => Modules.useMagnet, 8f));
        run.RunSeconds(1.2f);

        AssertDrawn(Capture(run.World, "game-run.png"));
    }

    [DisplayFact]
    public void AJetpackFlightWithItsSpeedLines()
    {
        using var run = new GameScenario(RunScreenGapsTests.Catalogue, ["E", "E", "J", "E", "E", "E", "E", "E"]);
        // The board count is set before StartRun so that the run begins with it.
        Modules.totalSkis = 3;
        run.StartRun();
        Assert.True(run.RunUntil(() => Modules.useRocket, 8f));
        run.RunSeconds(0.8f);

        AssertDrawn(Capture(run.World, "game-jetpack.png"));
    }

    [DisplayFact]
    public void AMultiplierUnderARoofWithTheHeadStartLocked()
    {
        using var run = new GameScenario(RunScreenGapsTests.Catalogue, ["E", "E", "U", "E", "E", "E"]);
        Modules.totalHeadStart = 2;
        Modules.totalSkis = 3;
        run.StartRun();
        Assert.True(run.RunUntil(() => Modules.useXPoint, 8f));
        // Only 3 frames pass after the pickup, which keeps the picture close to the moment the
        // multiplier starts.
        run.RunSeconds(0.05f);

        AssertDrawn(Capture(run.World, "game-multiplier-locked.png"));
    }

    [DisplayTheory]
    [InlineData("English", 540, 960)]
    [InlineData("Japanese", 540, 960)]
    [InlineData("Arabic", 540, 960)]
    public void TheShopWithAnOpenRowANotEnoughNoteAndTheUpgrades(string language, int width, int height)
    {
        using var run = new GameScenario(null, [], language: language);
        Assert.True(run.RunUntil(() => Modules.mainCharacter != null, 10f));
        run.RunSeconds(1f);
        // The coins are set once the menu is up and before the shop opens. The amount is also the
        // yardstick for the refused purchase below.
        Modules.totalCoin = 1200;
        Modules.levelUpgradeRocket = 3;
        Modules.levelUpgradeMagnet = 7;
        run.Tap("ContainMainGame/ButtonShop");
        Assert.True(Modules.containShopItem!.ActiveSelf);
        run.Tap("ContainShopItem/Item4/ButDown");
        run.RunSeconds(0.3f);
        run.Tap("ContainShopItem/Item5/ButBuy");
        // An unchanged total shows that the purchase did not go through, which is the case the
        // picture is meant to show.
        Assert.Equal(1200, Modules.totalCoin);
        var tag = $"{language.ToLowerInvariant()}{(width > height ? "-landscape" : "")}";
        AssertDrawn(WindowCapture.Capture(run.World, $"game-shop-{tag}.png", width, height));

        // The same shop session goes on to its second tab, so the upgrade levels set above appear
        // in this second picture.
        run.Tap("ContainShopItem/ButtonUpgrades");
        run.RunSeconds(0.2f);
        AssertDrawn(WindowCapture.Capture(run.World, $"game-shop-upgrades-{tag}.png", width, height));
    }

    [DisplayTheory]
    [InlineData("English")]
    [InlineData("Japanese")]
    [InlineData("Arabic")]
    public void TheHeroScreenWithALockedCharacterAndARiderOnTheBoardsTab(string language)
    {
        using var run = new GameScenario(null, [], language: language);
        Assert.True(run.RunUntil(() => Modules.mainCharacter != null, 10f));
        run.RunSeconds(1f);
        Modules.totalCoin = 9000;
        run.Tap("ContainMainGame/ButtonHero");
        Assert.True(Modules.containHeroConstruct!.ActiveSelf);
        run.RunSeconds(0.4f);
        // The item is tapped on a fresh save, where nothing has unlocked hero 005, so the picture
        // shows a locked character selected.
        run.Tap("ContainHeroConstruct/ItemHero005");
        run.RunSeconds(0.5f);
        var tag = language.ToLowerInvariant();
        AssertDrawn(WindowCapture.Capture(run.World, $"game-hero-{tag}.png"));

        run.Tap("ContainHeroConstruct/ButtonHoverboard");
        run.RunSeconds(0.4f);
        run.Tap("ContainHeroConstruct/ItemSkis004");
        run.RunSeconds(0.5f);
        AssertDrawn(WindowCapture.Capture(run.World, $"game-hero-boards-{tag}.png"));
    }

    [DisplayFact]
    public void TheTutorialOfAFirstRunInGerman()
    {
        // With tutorial true the constructor leaves gameGuide alone, so the fresh data folder
        // counts as a first start and the guide panel appears.
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E"], tutorial: true, language: "German");
        run.StartRun();
        run.RunSeconds(1.5f);
        Assert.True(Modules.panelGameGuide!.ActiveSelf);

        AssertDrawn(Capture(run.World, "game-tutorial-german.png"));
    }

    [DisplayFact]
    public void TheSaveMeDialog()
    {
        using var run = Crashed();

        AssertDrawn(Capture(run.World, "game-saveme.png"));
    }

    [DisplayFact]
    public void ThePauseDialog()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "T", "E", "E"]);
        run.StartRun();
        run.RunSeconds(2f);
        run.Tap("ContainMainGame/ButtonPause");
        // RunSeconds counts frames, not game time, so these 30 frames still pass although the
        // dialog has stopped the clock.
        run.RunSeconds(0.5f);
        Assert.Equal(0f, run.World.Clock.TimeScale);

        AssertDrawn(Capture(run.World, "game-pause.png"));
    }

    [DisplayTheory]
    [InlineData("Arabic", "SA")]
    [InlineData("Japanese", "JP")]
    public void TheSettingsDialogInTheDevicesLanguage(string language, string code)
    {
        using var run = new GameScenario(null, [], language: language);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        // The device's language name must have been turned into an index whose short code matches,
        // for example Japanese into JP, before the dialog is opened.
        Assert.Equal(code, AllLanguages.listLangShort[Modules.indexLanguage]);
        run.Tap("ContainMainGame/ButtonSetting");
        run.RunSeconds(0.6f);

        AssertDrawn(Capture(run.World, $"game-settings-{language.ToLowerInvariant()}.png"));
    }

    [DisplayFact]
    public void TheFollowUpScreens()
    {
        using var run = Crashed();
        run.TapAt(new System.Numerics.Vector2(270f, 940f)); // decline
        run.RunSeconds(0.6f);
        run.Tap("BonusFirstBox/ButtonBonusFirst");
        Assert.True(run.RunUntil(() => Modules.containHighScore!.ActiveSelf, 2f));
        // The 90 frames let the page settle before the picture and before the tap that leads on to
        // the next page.
        run.RunSeconds(1.5f);
        AssertDrawn(Capture(run.World, "game-newbest.png"));

        run.Tap("ContainHighScore/ButtonTap");
        Assert.True(run.RunUntil(() => Modules.containAchievement!.ActiveSelf, 3f));
        run.RunSeconds(2f);
        AssertDrawn(Capture(run.World, "game-followup.png"));
    }

    [DisplayFact]
    public void TheNoticeThatProgressCannotBeSaved()
    {
        // Each pass uses its own folder and scenario. Japanese is the one drawn in landscape, at
        // 960 × 540.
        foreach (var (language, code, width, height) in new[] { ("English", "en", 540, 960), ("Japanese", "ja", 960, 540), ("Arabic", "ar", 540, 960) })
        {
            var dataDir = Directory.CreateTempSubdirectory("zarnell-notice-shot-").FullName;
            // A directory standing where the store's temporary file would go cannot be opened as a
            // file, so saving fails. It must exist before the scenario is constructed, because
            // that is when the store is opened.
            Directory.CreateDirectory(Path.Combine(dataDir, "store.json.tmp")); // every write is refused
            using (var run = new GameScenario(null, [], dataDir: dataDir, language: language))
            {
                // The constructor sets 540 × 960, so the size is changed here, before the main
                // screen shows, to match the size of the picture taken later.
                run.World.Input.SetScreenSize(width, height);
                Assert.True(run.RunUntil(() => Modules.containMainGame!.ActiveSelf, 5f));
                run.RunSeconds(0.6f);

                AssertDrawn(WindowCapture.Capture(run.World, $"game-notice-{code}-{width}x{height}.png", width, height));
            }

            // The scenario was handed this folder and does not delete it; the using block has
            // ended by now, so the game is finished with it.
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Returns a live scenario with the save-me offer open after a crash into the train. The caller
    /// owns it and must dispose it, since Dispose is what resets the static game state.
    /// </summary>
    private static GameScenario Crashed()
    {
        var run = new GameScenario(Catalogue, ["E", "E", "T", "E", "E", "E"]);
        run.StartRun();
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.over, 10f));
        Assert.True(run.RunUntil(() => Modules.mesSaveMeBox!.ActiveSelf, 3f));
        run.RunSeconds(0.6f);
        return run;
    }

    private static Picture Capture(World world, string name) =>
        WindowCapture.Capture(world, name);

    /// <summary>Not a blank frame: the picture holds many different colours.</summary>
    private static void AssertDrawn(Picture shot)
    {
        // Every eighth pixel in both directions is sampled, which for 540 × 960 gives 68 × 120 =
        // 8160 samples. Each channel is cut to sixteenths, so 0.50 and 0.55 both become 8 while
        // 0.57 becomes 9; slight shading therefore does not count as a new colour. At least 41
        // distinct results are needed.
        var colours = new HashSet<(int, int, int)>();
        for (var y = 0; y < shot.Height; y += 8)
        {
            for (var x = 0; x < shot.Width; x += 8)
            {
                var c = shot.GetPixel(x, y);
                colours.Add(((int)(c.R * 16), (int)(c.G * 16), (int)(c.B * 16)));
            }
        }

        Assert.True(colours.Count > 40, $"only {colours.Count} colours drawn");
    }
}
