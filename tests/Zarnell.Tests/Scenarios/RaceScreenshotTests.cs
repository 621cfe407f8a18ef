using System.Buffers.Binary;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Online;
using Zarnell.Platform;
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
    // A course of coins only, so that the runner stays in the race until the test ends it.
    private const string OpenCourse = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": 0, "z": 10, "count": 12, "spacing": 3 } ] }
        ] }
        """;

    [DisplayTheory]
    [InlineData("English", 540, 960)]
    [InlineData("Japanese", 540, 960)]
    [InlineData("Arabic", 540, 960)]
    [InlineData("English", 960, 540)]
    public void TheFindOpponentDialogCountsDownWithBothAvatars(string language, int width, int height)
    {
        using var run = new GameScenario(null, [], language: language);
        var race = Bind(run);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        Modules.fbMyAvatar = new Sprite("Me", Square(new Color(0.2f, 0.55f, 0.95f, 1f), 128, 128));
        ScreenObjects.MainCamera(run.World)!.Get<PageMainGame>()!.ButtonOnlineClick();
        run.RunSeconds(0.5f);
        (race.InRoom, race.IsMaster, race.PlayerCount) = (true, true, 2);
        race.Queue(RaceNotice.CallOf("SendSyncAvatar", PictureCodec.EncodeJpeg(Square(new Color(0.95f, 0.4f, 0.3f, 1f), 128, 128))));
        run.RunSeconds(1.6f);
        Assert.True(Modules.fbEnemyAvatar != null);

        WindowCapture.Capture(run.World, $"race-find-{language.ToLowerInvariant()}-{width}x{height}.png", width, height);
    }

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARaceShowsTheOpponentsLivePictureThenTheResult(bool win)
    {
        using var run = new GameScenario(OpenCourse, ["E", "E", "E", "E", "E", "E", "E", "E"]);
        var race = Bind(run);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        (race.InRoom, race.IsMaster, race.PlayerCount) = (true, false, 2);
        race.Copies["PreSyncServer(Clone)"] = 99;
        race.Queue(RaceNotice.CallOf("SendSyncServer", null));
        var seed = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(seed, 1234);
        race.Queue(RaceNotice.CallOf("SendStartGame", seed));
        Assert.True(run.RunUntil(() => Modules.panelViewEnemy!.ActiveSelf, 30f));
        race.States[99] = PictureCodec.EncodeJpeg(Square(new Color(0.3f, 0.8f, 0.4f, 1f), 60, 80));
        run.RunSeconds(0.5f);
        if (win)
        {
            WindowCapture.Capture(run.World, "race-live.png");
        }

        if (win)
        {
            race.Queue(new RaceNotice(RaceNoticeKind.OtherPlayerLeft));
        }
        else
        {
            race.InRoom = false;
            race.Queue(new RaceNotice(RaceNoticeKind.RoomLeft));
        }

        run.RunSeconds(1f);
        WindowCapture.Capture(run.World, win ? "race-win-effect.png" : "race-lose-effect.png");
        run.RunSeconds(RunEffectViewEnemy.EffectSeconds);
        Assert.False(Modules.startViewOnline);
        Assert.Equal(win ? (1, 0) : (0, 1), (Modules.winNow, Modules.loseNow));
        WindowCapture.Capture(run.World, win ? "race-win-result.png" : "race-lose-result.png");
    }

    private static FakeRaceConnection Bind(GameScenario run)
    {
        var race = new FakeRaceConnection();
        GameServices.Current = GameServices.Current with { Race = race };
        _ = run;
        return race;
    }

    private static Picture Square(Color color, int width, int height)
    {
        var picture = new Picture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                picture.SetPixel(x, y, (x / 10 + y / 10) % 2 == 0 ? color : Color.White);
            }
        }

        return picture;
    }
}
