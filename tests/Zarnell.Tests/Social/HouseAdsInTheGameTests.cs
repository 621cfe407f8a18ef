/*
 * Plays a whole game with its own house ads and sends keys while a card is up. Each test then
 * checks that the card closed and that what lies below it, the free key dialog or the menu, did
 * not react. Menu brings the game to its main menu first.
 */
using Zarnell.Social;
using Zarnell.State;
using Zarnell.Tests.Scenarios;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Social;

/// <summary>The house ads in a whole game: the keys go to the card on top, never to the screen or dialog below it.</summary>
[Collection(ModulesCollection.Name)]
public sealed class HouseAdsInTheGameTests
{
    [Fact]
    public void EscapeLeavesTheFreeKeyVideoUnpaidAndTheFreeKeyDialogStaysOpen()
    {
        using var run = Menu();
        run.Tap("ButtonKeyMenu");
        Assert.True(run.RunUntil(() => run.World.Objects.FindActive("GetKeysBox") != null, 2f));
        // The wait for the next free key is measured on the device clock, which a test moves on.
        var device = (FakeDevice)Zarnell.Platform.GameServices.Current.Device;
        device.LocalNow = device.LocalNow.AddSeconds(20);
        // Gives the dialog a little over a second to notice that the clock has moved.
        run.RunSeconds(1.1f);
        // Counted after the clock was moved and before the video, so the comparison at the end
        // covers the video alone.
        var keys = Modules.totalKey;

        run.Tap("GetKeysBox/ButtonViewAds");
        Assert.True(run.RunUntil(() => GameServicesShowing(), 2f), "no card came");
        // Three seconds in, the video is still far from its end, so Escape leaves it early and it
        // must not pay.
        run.RunSeconds(3f);
        run.Play("0 key Escape");
        run.RunSeconds(0.5f);

        Assert.False(GameServicesShowing());
        Assert.NotNull(run.World.Objects.FindActive("GetKeysBox"));
        Assert.Equal(keys, Modules.totalKey);
    }

    [Fact]
    public void TheSecondReturnHomeShowsAPromotionThatEnterClosesWithoutStartingARun()
    {
        using var run = Menu();
        for (var i = 0; i < 2; i++)
        {
            run.StartRun();
            run.RunSeconds(1f);
            run.Tap("ContainMainGame/ButtonPause");
            run.RunSeconds(0.5f);
            run.Tap("MesPauseGame/ButtonHome");
            run.RunSeconds(0.5f);
            // The first return home (i = 0) shows no ad; the second (i = 1) does.
            Assert.Equal(i == 1, GameServicesShowing());
        }

        run.Play("0 key Enter");
        run.RunSeconds(0.5f);

        Assert.False(GameServicesShowing());
        // An Enter that also reached the menu could start a run, and the game would no longer be
        // in the menu state.
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    /// <summary>
    /// Asks the current services on each call, because each game may bring its own provider.
    /// </summary>
    private static bool GameServicesShowing() => Zarnell.Platform.GameServices.Current.Advertising.IsShowing;

    private static GameScenario Menu()
    {
        var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        run.RunSeconds(1f);
        return run;
    }
}
