/*
 * Sets the fake window size, lets the page lay itself out, then opens the four race dialogs one at
 * a time and compares the screen rectangle of their "Card" child with the window edges.
 */
using Zarnell.Engine.UI;
using Zarnell.State;

namespace Zarnell.Tests.Screens.Main;

/// <summary>Every race dialog's card lies wholly on screen at the window shapes players use, portrait and landscape.</summary>
[Collection(Zarnell.Tests.State.ModulesCollection.Name)]
public sealed class RaceDialogFitTests : MainScreenTestBase
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void EveryRaceDialogFitsTheWindow(int width, int height)
    {
        (Keys.Width, Keys.Height) = (width, height);
        World.RunFrames(2);
        foreach (var dialog in new[] { Page.findOpponentsBox, Page.networkBox, Page.roomBox, Page.resultOnlineBox })
        {
            Assert.NotNull(dialog);
            dialog!.SetActive(true);
            RunSeconds(0.5f); // past the opening pop
            // Measured only after the opening animation, since the card's rectangle is not final
            // while it still scales.
            var card = Modules.GetChildGameObject(dialog, "Card")!.Get<UiRect>()!.Space.ScreenRect;
            Assert.True(card.X >= 0f && card.Y >= 0f && card.Right <= width && card.Top <= height,
                $"{dialog.Name} at {width}x{height}: {card}");
            // Stops a card from passing merely by being tiny: in a window 720 high it must be at
            // least 216 high.
            Assert.True(card.Height >= height * 0.3f, $"{dialog.Name} is drawn at a readable size");
            dialog.SetActive(false);
        }
    }
}
