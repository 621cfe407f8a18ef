/*
 * Steers a whole game by taps and a key to four views, captures each as a picture and checks that
 * something was really drawn. The check is coarse: it counts colours and does not judge layout or
 * text, which is left to whoever looks at the saved files. Time is run after each tap so that a
 * dialog has opened or closed before the next step.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.State;
using Zarnell.Tests.Content;
using Zarnell.Tests.Scenarios;

namespace Zarnell.Tests.Progress;

/// <summary>
/// The missions and challenge dialogs, a run with the mission counter and a half-spelled word, and a paid reward,
/// drawn in the window in English, Japanese and Arabic (saved under "screenshots").
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MissionScreenshotTests
{
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": -1, "z": 10, "count": 12, "spacing": 3 } ] }
        ] }
        """;

    public static TheoryData<string, string, int, int> Shapes => new()
    {
        { "English", "en", 540, 960 },
        { "Japanese", "ja", 540, 960 },
        { "Arabic", "ar", 540, 960 },
    };

    [DisplayTheory]
    [MemberData(nameof(Shapes))]
    public void TheDialogsTheRunPanelsAndTheReward(string language, string code, int width, int height)
    {
        // A fixed record keeps the pictures independent of any server: ten items of kind 0 for
        // five of reward kind 1, and the word RUN.
        using var game = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E"], language: language,
            leaderboards: _ => new FixedRecordSource("M1;coin-x10;0;10;1;5", "C1;run;RUN;0;200,400"));
        game.World.Input.SetScreenSize(width, height);
        game.RunSeconds(0.6f);
        var shape = $"{code}-{width}x{height}";

        game.Tap("ContainMainGame/ButtonMissions");
        game.RunSeconds(0.8f);
        Drawn(WindowCapture.Capture(game.World, $"missions-dialog-{shape}.png", width, height));
        game.Tap("MissionsBox/ButtonClose");
        game.RunSeconds(0.8f);

        game.Tap("ContainMainGame/ButtonChallenge");
        game.RunSeconds(0.8f);
        Drawn(WindowCapture.Capture(game.World, $"challenge-dialog-{shape}.png", width, height));
        game.Play("0 key escape");
        game.RunSeconds(0.8f);

        game.StartRun();
        game.RunSeconds(0.5f);
        // Progress is set by hand, three of ten items and one letter of three; the two update
        // calls carry it to the panels.
        Modules.runItemMissions = 3;
        Modules.listTextColect = ["R"];
        Modules.UpdateValueMissions();
        Modules.UpdateValueChallenge();
        // The letter strip hides itself some time after the start, so it is shown explicitly for
        // the picture.
        Modules.panelChallenge!.SetActive(true);
        Drawn(WindowCapture.Capture(game.World, $"missions-run-{shape}.png", width, height));

        Modules.BonusMissionsChallenge(0, "", 250, Vector3.Zero);
        Drawn(WindowCapture.Capture(game.World, $"missions-reward-{shape}.png", width, height));
    }

    /// <summary>
    /// Samples every eighth pixel, 68 by 120 points at 540x960. Channels are cut to sixteenths, so
    /// 0.50 and 0.55 both count as step 8 and faint shading adds little; a blank picture gives one
    /// colour.
    /// </summary>
    private static void Drawn(Picture shot)
    {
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
