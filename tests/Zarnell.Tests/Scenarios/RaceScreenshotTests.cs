/*
 * Drives a whole game through an online race and captures pictures of its screens. RaceScenario
 * puts a fake race connection into the game's services, and the tests play the opponent by setting
 * its fields and queueing notices, then run the game so that it acts on them. Results are read
 * back from the static Modules, and asserts check the state reached before the last capture of a
 * test. The shared xUnit collection keeps these tests from running in parallel with others in it.
 */
using System.Buffers.Binary;
using Zarnell.Builders.Results;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Presentation;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.Content;
using Zarnell.Tests.Online.Race;

namespace Zarnell.Tests.Scenarios;

/// <summary>
/// The race's screens in a whole game over a race service the test plays: the find-opponent dialog counting down
/// with both avatars, a race with the opponent's live picture, and the win and loss results.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RaceScreenshotTests
{
    [DisplayTheory]
    [InlineData("English", 540, 960)]
    [InlineData("Japanese", 540, 960)]
    [InlineData("Arabic", 540, 960)]
    [InlineData("English", 960, 540)]
    public void TheFindOpponentDialogCountsDownWithBothAvatars(string language, int width, int height)
    {
        using var run = new GameScenario(null, [], language: language);
        var race = RaceScenario.Bind();
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        // This player's picture is set before the online button is clicked, so it is there when
        // the dialog opens. Blue here and red for the opponent keep the two avatars apart in the
        // capture.
        Modules.fbMyAvatar = new Sprite("Me", Square(new Color(0.2f, 0.55f, 0.95f, 1f), 128, 128));
        ScreenObjects.MainCamera(run.World)!.Get<PageMainGame>()!.ButtonOnlineClick();
        run.RunSeconds(0.5f);
        (race.InRoom, race.IsMaster, race.PlayerCount) = (true, true, 2);
        race.Queue(RaceNotice.CallOf("SendSyncAvatar", PictureCodec.EncodeJpeg(Square(new Color(0.95f, 0.4f, 0.3f, 1f), 128, 128))));
        run.RunSeconds(1.6f);
        // A non-null avatar shows that the queued call was handled within the 1.6 s, so the
        // capture cannot quietly miss the opponent's picture.
        Assert.True(Modules.fbEnemyAvatar != null);

        WindowCapture.Capture(run.World, $"race-find-{language.ToLowerInvariant()}-{width}x{height}.png", width, height);
    }

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARaceShowsTheOpponentsLivePictureThenTheResult(bool win)
    {
        using var run = new GameScenario(RaceScenario.OpenCourse, RaceScenario.OpenRoute);
        var race = RaceScenario.Start(run);
        // Key 99 is the number RaceScenario.Start gave the PreSyncServer(Clone) copy, so the
        // picture is stored as that copy's state.
        race.States[99] = PictureCodec.EncodeJpeg(Square(new Color(0.3f, 0.8f, 0.4f, 1f), 60, 80));
        run.RunSeconds(0.5f);
        // Up to here the win and loss cases run alike, so one of them is enough to write
        // race-live.png.
        if (win)
        {
            WindowCapture.Capture(run.World, "race-live.png");
        }

        RaceScenario.End(race, win);
        run.RunSeconds(1f);
        WindowCapture.Capture(run.World, win ? "race-win-effect.png" : "race-lose-effect.png");
        // One second has already run since the end was queued, so this wait carries the game about
        // a second past EffectSeconds before the counters are read.
        run.RunSeconds(RunEffectViewEnemy.EffectSeconds);
        Assert.False(Modules.startViewOnline);
        Assert.Equal(win ? (1, 0) : (0, 1), (Modules.winNow, Modules.loseNow));
        WindowCapture.Capture(run.World, win ? "race-win-result.png" : "race-lose-result.png");
    }

    /// <summary>
    /// The end of the result effect: the character cheering or slumped on the stage in the win or lose colours,
    /// the banner naming the result in the device's language, and the result dialog below, in both window shapes.
    /// </summary>
    [DisplayTheory]
    [InlineData(true, "English")]
    [InlineData(false, "English")]
    [InlineData(true, "Japanese")]
    [InlineData(false, "Japanese")]
    [InlineData(true, "Arabic")]
    [InlineData(false, "Arabic")]
    public void TheResultStageShowsTheCharacterInTheWinOrLoseColours(bool win, string language)
    {
        using var run = new GameScenario(RaceScenario.OpenCourse, RaceScenario.OpenRoute, language: language);
        var race = RaceScenario.Start(run);
        RaceScenario.End(race, win);
        var panel = Modules.panelViewEnemy!.Get<RunEffectViewEnemy>()!;
        Assert.True(run.RunUntil(() => panel.EffectEnded, RunEffectViewEnemy.FallbackSeconds + 1f));
        run.RunSeconds(0.6f);

        var stage = Modules.parentResultOnline!;
        Assert.True(stage.ActiveInHierarchy);
        Assert.Equal(win ? RaceResultStageBuilder.WinBackground : RaceResultStageBuilder.LoseBackground, stage.Get<ColorBGWinLose>()!.matBackground!.Color);
        Assert.Equal($"Runner{Modules.codeHeroUse}{(win ? "Win" : "Lose")}(Clone)", panel.modelResultOnline!.Name);
        Assert.True(Modules.resultOnlineBox!.ActiveInHierarchy);

        var side = win ? "win" : "lose";
        var lang = language.ToLowerInvariant();
        WindowCapture.Capture(run.World, $"race-{side}-stage-{lang}-540x960.png");
        WindowCapture.Capture(run.World, $"race-{side}-stage-{lang}-960x540.png", 960, 540);
    }

    private static Picture Square(Color color, int width, int height)
    {
        var picture = new Picture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Integer division makes cells of 10 pixels, coloured where the cell indices add
                // up to an even number: (0, 0) gives 0 and is coloured, (10, 0) gives 1 and is
                // white, (10, 10) gives 2 and is coloured again.
                picture.SetPixel(x, y, (x / 10 + y / 10) % 2 == 0 ? color : Color.White);
            }
        }

        return picture;
    }
}
