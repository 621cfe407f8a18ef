using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zarnell.Desktop;
using Zarnell.Engine.Storage;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>A new player's first session, driven only by input: play, crash, continue, crash, decline, follow-up screens, home.</summary>
[Collection(ModulesCollection.Name)]
public sealed class WholeGameFlowTests
{
    private const string DeviceId = "a1b2c3d4-e5f6";

    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "T", "theme": "city", "length": 60, "slots": [ { "kind": "train", "lane": 0, "z": 20, "length": 30 } ] }
        ] }
        """;

    [Fact]
    public void StartPlayCrashPayCrashDeclineBonusFollowUpHome()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "T", "E", "E", "E", "T", "E", "E", "E", "E", "T"]);
        run.StartRun();
        Modules.totalKey = 1;

        // First crash: the save-me dialog comes after its delay; paying one key continues the run.
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.over, 10f), "no crash");
        var saveMe = Modules.mesSaveMeBox!;
        Assert.True(run.RunUntil(() => saveMe.ActiveSelf, 3f), "no save-me dialog");
        run.RunSeconds(0.4f); // the dialog has popped open
        run.Tap("MesSaveMeBox/ButtonSaveMe");
        Assert.Equal((StatusGame.play, 0), (Modules.statusGame, Modules.totalKey));

        // Second crash: no keys left; a tap beside the dialog declines, and the first decline ever pays the bonus.
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.over, 15f), "no second crash");
        Assert.True(run.RunUntil(() => saveMe.ActiveSelf, 3f));
        run.RunSeconds(0.4f);
        var coins = Modules.totalCoin;
        run.TapAt(new Vector2(270f, 940f));
        var bonus = Modules.bonusFirstBox!;
        Assert.True(run.RunUntil(() => bonus.ActiveSelf, 1f), "no first-time bonus");
        Assert.Equal(coins + 5000, Modules.totalCoin);
        run.RunSeconds(0.5f);
        run.Tap("BonusFirstBox/ButtonBonusFirst");

        // The follow-up: a first run beats the starting best (100), so the new-best screen, then the leaderboards.
        Assert.True(run.RunUntil(() => Modules.containHighScore!.ActiveSelf, 2f), "no follow-up screen");
        Assert.False(Modules.containMainGame!.ActiveSelf);
        run.RunSeconds(1.5f);
        run.Tap("ContainHighScore/ButtonTap");
        Assert.True(run.RunUntil(() => Modules.containAchievement!.ActiveSelf, 3f), "no leaderboard screen");
        run.RunSeconds(1f);
        run.Tap("ContainAchievement/ButtonGoHome");

        Assert.True(run.RunUntil(() => Modules.containMainGame!.ActiveSelf && Modules.statusGame == StatusGame.menu, 3f), "not home");
        Assert.False(Modules.containAchievement!.ActiveSelf);
        Assert.Equal(0, Modules.scorePlayer);

        // The same session from the command line: its input as a file, the same seed and track.
        var session = (Modules.totalCoin, Modules.totalKey, Modules.bonusFirst, Modules.totalScore);
        var state = ReplayThroughCommandLine(run);
        Assert.Equal("MainGame", state.GetProperty("scene").GetString());
        var modules = state.GetProperty("modules");
        Assert.Equal("menu", modules.GetProperty("statusGame").GetString());
        Assert.Equal(
            session,
            (modules.GetProperty("totalCoin").GetInt32(), modules.GetProperty("totalKey").GetInt32(),
             modules.GetProperty("bonusFirst").GetInt32(), modules.GetProperty("totalScore").GetSingle()));
    }

    private static JsonElement ReplayThroughCommandLine(GameScenario run)
    {
        var folder = Directory.CreateTempSubdirectory("zarnell-flow-").FullName;
        try
        {
            var input = Path.Combine(folder, "session.txt");
            File.WriteAllText(input, run.Transcript);
            var output = Path.Combine(folder, "state.json");
            var data = Path.Combine(folder, "data");
            TutorialDone(data, DeviceId);
            using var stdout = new StringWriter();
            using var stderr = new StringWriter();
            var code = DesktopApp.Run(
                ["--headless", "--offline", "--frames", run.Frames.ToString(CultureInfo.InvariantCulture), "--seed", "5", "--input", input,
                 "--data-dir", data, "--device-id", DeviceId, "--lang", "English", "--now", "2024-05-17T10:30:15", "--state-out", output],
                stdout,
                stderr);
            Assert.True(code == 0, stderr.ToString());
            return JsonDocument.Parse(File.ReadAllText(output)).RootElement.Clone();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A store in which the tutorial is done and one key is owned, as the scenario's session has them (stored under the device's key).</summary>
    private static void TutorialDone(string dataDir, string deviceId)
    {
        Directory.CreateDirectory(dataDir);
        GameServices.Current = TestServices.Create() with
        {
            Store = new FileKeyValueStore(Path.Combine(dataDir, FileKeyValueStore.DefaultFileName), _ => { }),
        };
        SaveLoadData.UseDeviceKey(deviceId);
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        Modules.totalKey = 1;
        Modules.SaveKey();
        TestServices.Unbind();
    }

}
