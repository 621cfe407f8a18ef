/*
 * Drives the game with scripted key presses and follows the focus by the names of the buttons it
 * lands on. The first test goes from the menu into a run, through the pause and settings dialogs
 * and back to play; the second opens the shop with a tap and checks that the shared focus stays
 * out of it. Each press acts on whatever the one before it left focused, so the order of the steps
 * matters.
 */
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>A game driven by the keys alone: the focus shows, moves, presses, and steps aside while a run steers.</summary>
[Collection(ModulesCollection.Name)]
public sealed class KeyboardOnlyTests
{
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [ { "kind": "coins", "lane": -1, "z": 10, "count": 12, "spacing": 3 } ] }
        ] }
        """;

    [Fact]
    public void MenuRunPauseAndSettingsWithoutAPointer()
    {
        using var run = new GameScenario(Catalogue, ["E", "E", "E", "E", "E", "E", "E", "E"]);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        var focus = run.World.Ui.Focus;

        Key(run, "down");
        Assert.Equal("ButtonTapToPlay", focus.Current?.Name); // the menu's focus starts on its play prompt
        Key(run, "enter");
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.play, 10f));

        Assert.Null(focus.Current); // the arrows steer now
        Key(run, "left");
        run.RunSeconds(0.5f);
        // Left takes the runner to the lane at x = -5; the half second before gives the lane
        // change time to finish, and the tolerance is 0.5.
        Assert.Equal(-5f, run.X, 0.5f);

        Key(run, "escape");
        run.RunSeconds(0.5f);
        Assert.Equal("ButtonResume", focus.Current?.Name);
        Key(run, "down");
        Assert.Equal("ButtonSetting", focus.Current?.Name);
        Key(run, "enter");
        run.RunSeconds(0.5f);
        Assert.Equal("MesSetting", DialogStack.Of(run.World).Top?.Name);
        Assert.NotNull(focus.Current);
        Assert.True(focus.Current!.GameObject.Transform.IsChildOf(DialogStack.Of(run.World).Top!.Transform), "the focus is on the settings");

        // Escape closes only the top dialog, so the pause dialog beneath the settings becomes the
        // top one again.
        Key(run, "escape");
        run.RunSeconds(0.5f);
        Assert.Equal("MesPauseGame", DialogStack.Of(run.World).Top?.Name);
        Key(run, "enter"); // the resume button has the focus again
        // Resuming is not taken as immediate: the clock may need up to six seconds to return to
        // full speed.
        Assert.True(run.RunUntil(() => run.World.Clock.TimeScale == 1f, 6f));
        Assert.False(DialogStack.Of(run.World).AnyOpen);
    }

    [Fact]
    public void TheShopMovesItsOwnFocusSoTheGenericOneStepsAside()
    {
        using var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        run.Tap("ContainMainGame/ButtonShop");
        Assert.True(Modules.containShopItem!.ActiveSelf);
        run.RunSeconds(0.3f);

        Key(run, "down");
        Key(run, "right");

        // On the menu an arrow press brings the shared focus up, so two presses that leave it null
        // show that it is really held back.
        Assert.True(run.World.Ui.Focus.Suspended);
        Assert.Null(run.World.Ui.Focus.Current);
    }

    /// <summary>
    /// The 0 in the script plays the key at once, and the tenth of a second after it lets the game
    /// handle the press before the caller asserts.
    /// </summary>
    private static void Key(GameScenario run, string name)
    {
        run.Play($"0 key {name}");
        run.RunSeconds(0.1f);
    }
}
