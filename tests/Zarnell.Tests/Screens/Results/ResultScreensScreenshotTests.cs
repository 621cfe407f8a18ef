/*
 * Renders the result screens and checks each picture by counting pixels in a colour range, which
 * proves that a main element was drawn without fixing its exact place. Each test fills Modules,
 * shows and starts a page, runs it until fades and counting have settled, and then captures the
 * world under a file name of its own. The thresholds apply to the sampled pixels of Count, not to
 * the whole picture.
 */
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.Content;

namespace Zarnell.Tests.Screens.Results;

/// <summary>The three result screens drawn in a real window; the pictures land in the test output's "screenshots" folder.</summary>
[Collection(WindowCollection.Name)]
public sealed class ResultScreensScreenshotTests : ResultScreensTestBase
{
    [DisplayFact]
    public void TheClosedBoxFloatsOverItsSunburstAndTheOpenedOneShowsItsReward()
    {
        (Modules.totalKey, Modules.totalCoin, Modules.totalMysteryBox) = (12, 3400, 2);
        Show(Modules.containOpenBox);
        Box.CallStart();
        RunSeconds(1.2f); // past the scene's opening fade
        var closed = Capture("result-box-closed.png");
        // Violet is taken as blue clearly above green, with red above green too.
        Assert.True(Count(closed, c => c.B > c.G + 0.15f && c.R > c.G) > 2000, "the violet box and stage show");

        Box.TapScene();
        // 1.3 s passes the reward's appearance at 0.5 s, so the title is there to be counted.
        RunSeconds(1.3f);
        var open = Capture("result-box-open.png");
        Assert.True(Count(open, c => c.R > 0.9f && c.G > 0.7f && c.B < 0.5f) > 100, "the reward's gold title shows");
    }

    [DisplayFact]
    public void TheNewBestPageShowsTheCountedScore()
    {
        Modules.totalScore = 48213f;
        Show(Modules.containHighScore);
        Best.CallStart();
        // The score counts up from the start of the page, so a second is left for it to reach
        // 48213.
        RunSeconds(1f);
        var shot = Capture("result-highscore.png");
        Assert.True(Count(shot, c => c.R > 0.9f && c.G > 0.6f && c.B < 0.3f) > 200, "the gold score shows");
    }

    [DisplayFact]
    public void TheLeaderboardShowsTotalsTabsAndLoadingPanels()
    {
        (Modules.showScorePlay, Modules.coinPlayer, Modules.scorePlayer, Modules.totalKey, Modules.totalCoin) = (true, 412, 15230f, 7, 9100);
        Show(Modules.containAchievement);
        Board.CallStart();
        RunSeconds(1.2f);
        var shot = Capture("result-leaderboard.png");
        Assert.True(Count(shot, c => c.R > 0.95f && c.G > 0.93f && c.B > 0.85f) > 2000, "the cream tab card shows");
    }

    /// <summary>
    /// The same names are drawn under three interface languages, mixing left-to-right,
    /// right-to-left, Japanese and tag-like text, since the direction of a row can depend on both.
    /// </summary>
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(7)]
    public void LeaderboardRowsShowPlayersNamesOfEitherDirection(int language)
    {
        Modules.indexLanguage = language;
        GameServices.Current = GameServices.Current with
        {
            Leaderboards = new AnsweringLeaderboardSource(new()
            {
                [ScoreTable.country] = "Anna;Null;15230\nسارة 12;Null;9800\n山田太郎;Null;7400\nAli علي (2);Null;5120\n<color=red>Eve</color>;Null;3300\n123 محمد;Null;900",
                [ScoreTable.world] = "null",
                [ScoreTable.multiplayer] = "",
            })
        };
        Show(Modules.containAchievement);
        Board.CallStart();
        RunSeconds(1.2f);
        // The rows are on the country tab, which is opened after the table has had time to be
        // read.
        Board.ButtonTopCountryClick();
        RunSeconds(0.5f);

        // The language's short name becomes part of the file name, so that the cases do not
        // overwrite each other's pictures.
        var shot = Capture($"result-leaderboard-names-{AllLanguages.listLangShort[language].ToLowerInvariant()}.png");
        Assert.True(Count(shot, c => c.R > 0.95f && c.G > 0.93f && c.B > 0.85f) > 2000, "the cream tab card shows");
    }

    private Picture Capture(string name) =>
        WindowCapture.Capture(World, name);

    /// <summary>
    /// Looks at every second pixel in both directions, about a quarter of them: an 800 by 600
    /// picture gives 120000 samples, and a threshold of 2000 stands for roughly 8000 real pixels.
    /// </summary>
    private static int Count(Picture p, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = 0; y < p.Height; y += 2)
        {
            for (var x = 0; x < p.Width; x += 2)
            {
                n += match(p.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}
