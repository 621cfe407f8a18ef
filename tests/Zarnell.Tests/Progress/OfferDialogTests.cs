/*
 * Follows a mission and a challenge record through the whole game: from the record source into
 * Modules, then into the menu's dialogs, and on to the panels shown during a run.
 * FixedRecordSource answers in place of the score service and logs its reads, so a test can choose
 * the record and count the requests. The static properties at the end look up controllers and
 * boxes in the running scene at each use, so they need a game that has been created and given time
 * to start.
 */
using Zarnell.Engine.UI;
using Zarnell.Online;
using Zarnell.Progress;
using Zarnell.State;
using Zarnell.Tests.Scenarios;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Progress;

/// <summary>The menu's missions and challenge dialogs over the whole game, with the score service's answers chosen.</summary>
[Collection(ModulesCollection.Name)]
public sealed class OfferDialogTests
{
    /// <summary>
    /// Read by position: item kind 0, four to collect, reward kind 1, amount 3. The dialog's "x4"
    /// and "x3" come from here.
    /// </summary>
    private const string Mission = "M1;coin;0;4;1;3";
    /// <summary>
    /// The word RUN for reward kind 4, with an amount from 2 to below 5, so 2, 3 or 4.
    /// </summary>
    private const string Challenge = "C1;run;RUN;4;2,5";
    private const string Catalogue = """{ "segments": [ { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "missions", "lane": 0, "z": 30 }, { "kind": "challenge", "lane": 0, "z": 45 } ] } ] }""";

    /// <summary>
    /// The missions fail on an item kind out of range, a "null" text, a count of 0 and an empty
    /// text. The challenges fail on an empty word, a high bound below the low one, an unknown
    /// reward kind and a word with É.
    /// </summary>
    [Theory]
    [InlineData("M;x;99;3;1;5", "C;x;;0;1,2")]
    [InlineData("null", "C;x;RUN;0;5,2")]
    [InlineData("M;x;1;0;1;5", "C;x;RUN;9;1,2")]
    [InlineData("", "C;x;R\u00C9N;0;1,2")]
    public void AHostileRecordIsNoneAndTheRunGoesOn(string mission, string challenge)
    {
        using var game = Game(new FixedRecordSource(mission, challenge));
        game.RunSeconds(0.5f);

        // A refused record leaves empty strings, and the dialogs then show their no-content text.
        Assert.Equal(("", ""), (Modules.dataMissionsUse, Modules.dataChallengeUse));
        Assert.True(Missions.textNoContent!.GameObject.ActiveSelf);
        Assert.False(Missions.parentContent!.ActiveSelf);
        Assert.True(Challenges.textNoContent!.GameObject.ActiveSelf);

        // Apply on the empty state closes the dialog.
        game.Tap("ContainMainGame/ButtonMissions");
        game.RunSeconds(0.5f);
        game.Tap("MissionsBox/ButtonApplyCancel");
        game.RunSeconds(0.6f);
        Assert.False(MissionsBox.ActiveSelf);

        game.StartRun();
        game.RunSeconds(3f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Modules.panelMissions!.ActiveSelf);
    }

    [Fact]
    public void TheDayIsTakenAtStartCancelDownloadsAgainAndApplyTakesIt()
    {
        var source = new FixedRecordSource(Mission, Challenge);
        using var game = Game(source);
        game.RunSeconds(0.5f);
        // Both are in use without a tap: the first download is accepted by itself, unlike the one
        // after a cancel.
        Assert.Equal((Mission, Challenge), (Modules.dataMissionsUse, Modules.dataChallengeUse));
        Assert.Equal(3, Modules.listTextRequire.Count);
        Assert.InRange(Modules.totalBonusChallenge, 2, 4);

        game.Tap("ContainMainGame/ButtonMissions");
        game.RunSeconds(0.5f);
        Assert.True(Missions.IsAccepted);
        Assert.Equal("x4", Missions.numRequire!.Text);
        Assert.Equal("x3", Missions.numResult!.Text);
        // The icons are picked by the record's kinds: item kind 0 and reward kind 1.
        Assert.Same(Modules.listMissions[0].icon, Missions.iconRequire!.Sprite);
        Assert.Same(Modules.listIconBonus[1], Missions.iconResult!.Sprite);

        // Cancel drops it (not as the old one) and asks again at once; the answer is offered, not taken.
        var reads = source.Reads.Count;
        game.Tap("MissionsBox/ButtonApplyCancel");
        game.RunSeconds(0.3f);
        // Compared with the count taken just before the tap, so exactly one new request is proved
        // however many the start made.
        Assert.Equal(reads + 1, source.Reads.Count);
        Assert.Equal(("", ""), (Modules.dataMissionsUse, Modules.dataMissionsOld));
        Assert.Equal(Mission, Modules.dataMissionsNew);
        Assert.False(Missions.IsAccepted);
        Assert.Equal("Apply", Missions.textApplyCancel!.Text);

        game.Tap("MissionsBox/ButtonApplyCancel");
        Assert.Equal(Mission, Modules.dataMissionsUse);
        Assert.Equal("Cancel", Missions.textApplyCancel.Text);
        // Accepting also writes the record to storage at once.
        Assert.Equal(Mission, SaveLoadData.LoadData(SaveKeys.SaveDataMissions, true));

        // The back key closes the dialog.
        game.Play("0 key escape");
        game.RunSeconds(0.8f);
        Assert.False(MissionsBox.ActiveSelf);
    }

    [Fact]
    public void TheRunShowsTheCounterAndTheStripHalfSpelled()
    {
        using var game = Game(new FixedRecordSource(Mission, Challenge));
        game.RunSeconds(0.5f);
        game.StartRun();

        Assert.True(Modules.panelMissions!.ActiveSelf);
        // Sets two of four items and the first letter by hand, so the test need not steer the
        // runner to them; the update calls then refresh the panels.
        Modules.runItemMissions = 2;
        Modules.listTextColect = ["R"];
        Modules.UpdateValueMissions();
        Modules.UpdateValueChallenge();
        game.RunSeconds(0.1f);

        // The label sits on a child with the same name as its parent, so the lookup is done twice.
        var counter = Modules.GetChildGameObject(Modules.GetChildGameObject(Modules.panelMissions, "TextMissions"), "TextMissions")!.Get<Label>()!;
        Assert.Equal("2/4", counter.Text);
        var letters = Modules.GetChildGameObject(Modules.panelChallenge, "Content")!.Transform.Children.Select(c => c.GameObject.Get<Label>()!).ToList();
        Assert.Equal(["R", "U", "N"], letters.Select(l => l.Text));
        // One collected R marks only the first letter; U and N keep the colour of letters still
        // required.
        Assert.Equal([ChallengeLetterColors.Collected, ChallengeLetterColors.Required, ChallengeLetterColors.Required], letters.Select(l => l.Color));

        // The strip shown at the start hides after two seconds; the counter stays.
        game.RunSeconds(2.2f);
        Assert.False(Modules.panelChallenge!.ActiveSelf);
        Assert.True(Modules.panelMissions.ActiveSelf);
    }

    private static MissionsController Missions => MainCamera.Get<MissionsController>()!;

    private static ChallengeController Challenges => MainCamera.Get<ChallengeController>()!;

    private static Zarnell.Engine.Scene.GameObject MainCamera => Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!;

    private static Zarnell.Engine.Scene.GameObject MissionsBox => Modules.GetChildGameObject(Modules.containMainGame, "MissionsBox")!;

    /// <summary>
    /// The factory ignores its argument and returns the given source, so the test keeps hold of the
    /// object the game reads from.
    /// </summary>
    private static GameScenario Game(ILeaderboardSource source) => new(Catalogue, ["E", "E", "E", "E"], leaderboards: _ => source);
}
