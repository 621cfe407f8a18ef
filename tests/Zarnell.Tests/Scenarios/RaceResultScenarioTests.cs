/*
 * Runs a race on an open course to its end and checks the result stage, once through the JSON
 * state and once through the dialog's way back to the menu. RaceScenario starts the race and
 * reports its end, after which the tests wait for the result screen itself. Read turns a snapshot
 * of the running world into a parsed element, so the first test can compare the state during the
 * race with the state after it.
 */
using System.Text.Json;
using Zarnell.App;
using Zarnell.Builders.Results;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>The race's result stage in a whole headless game: what the state file says of it, and leaving it.</summary>
[Collection(ModulesCollection.Name)]
public sealed class RaceResultScenarioTests
{
    /// <summary>
    /// Each row gives the outcome and then the result text, stage colour and pose it should lead
    /// to; with hero code 2, a win expects the model Runner2Win(Clone).
    /// </summary>
    [Theory]
    [InlineData(true, "win", "#F29A2E", "Win")]
    [InlineData(false, "lose", "#2B3A63", "Lose")]
    public void TheStateShowsTheStageItsColourTheCharacterAndTheDialog(bool win, string result, string color, string pose)
    {
        using var run = new GameScenario(RaceScenario.OpenCourse, RaceScenario.OpenRoute);
        var race = RaceScenario.Start(run);
        // Read before the race ends, to show that the stage and its result come from the ending
        // and were not there from the start.
        var during = Read(run).GetProperty("raceResult");
        Assert.False(during.GetProperty("stageShown").GetBoolean());
        Assert.Equal("none", during.GetProperty("result").GetString());

        RaceScenario.End(race, win);
        // The limit is the effect's own fallback time plus a second, so it follows when that
        // constant changes.
        Assert.True(run.RunUntil(() => Modules.panelViewEnemy!.Get<RunEffectViewEnemy>()!.EffectEnded, RunEffectViewEnemy.FallbackSeconds + 1f));

        var after = Read(run).GetProperty("raceResult");
        Assert.True(after.GetProperty("stageShown").GetBoolean());
        Assert.Equal(result, after.GetProperty("result").GetString());
        Assert.Equal(color, after.GetProperty("stageColor").GetString());
        Assert.Equal($"Runner{Modules.codeHeroUse}{pose}(Clone)", after.GetProperty("model").GetString());
        Assert.True(after.GetProperty("dialogShown").GetBoolean());
        // Ties the colour text of the row to the builder's constant, so a change to only one of
        // them fails.
        Assert.Equal(win ? RaceResultStageBuilder.WinBackground : RaceResultStageBuilder.LoseBackground, Zarnell.Engine.Color.FromHex(color));
    }

    /// <summary>
    /// The first two rows are input scripts: down brings the focus to the dialog, and a tenth of a
    /// second later the second key presses the button. "tap" is no script but a mark that the test
    /// turns into a pointer tap.
    /// </summary>
    [Theory]
    [InlineData("0 key Down\n0.1 key Enter")]
    [InlineData("0 key GamepadDown\n0.1 key GamepadSouth")]
    [InlineData("tap")]
    public void TheResultDialogLeadsBackToTheMenuByKeyOrPointer(string input)
    {
        using var run = new GameScenario(RaceScenario.OpenCourse, RaceScenario.OpenRoute);
        var race = RaceScenario.Start(run);
        RaceScenario.End(race, win: true);
        Assert.True(run.RunUntil(() => Modules.resultOnlineBox!.ActiveInHierarchy, RunEffectViewEnemy.FallbackSeconds + 1f));
        run.RunSeconds(0.5f);

        if (input == "tap")
        {
            run.Tap("ResultOnlineBox/ButtonOkay");
        }
        else
        {
            run.Play(input);
        }

        // Both conditions must hold at the same moment: the dialog is gone and the game is back at
        // the menu.
        Assert.True(run.RunUntil(() => !Modules.resultOnlineBox!.ActiveInHierarchy && Modules.statusGame == StatusGame.menu, 2f), "the result dialog did not lead back to the menu");
        Assert.False(Modules.parentResultOnline!.ActiveInHierarchy);
    }

    private static JsonElement Read(GameScenario run)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is read, so the JSON is complete
        // by then. The snapshot writes its properties into the object opened here.
        using (var json = new StateJsonWriter(stream))
        {
            json.BeginObject();
            new GameStateSnapshot(run.World, 5, GameServices.Current.Device, deviceClockFixed: false).Write(json);
            json.EndObject();
        }

        // Clone gives the element its own copy of the data, so it stays usable without the
        // document it was parsed from.
        return JsonDocument.Parse(stream.ToArray()).RootElement.Clone();
    }
}
