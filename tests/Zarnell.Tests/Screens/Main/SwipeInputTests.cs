/*
 * Feeds pointer presses, moves and releases to the page during a run and reads the resulting
 * runner calls from Links. The distances used lie just around the 48-pixel threshold for the 480 ×
 * 800 screen, and the pauses around the double-tap time.
 */
using System.Numerics;

namespace Zarnell.Tests.Screens.Main;

public sealed class SwipeInputTests : MainScreenTestBase
{
    private static readonly Vector2 Centre = new(240f, 400f);

    [Fact]
    public void TheFirstFrameAppliesTheSensitivityToTheThresholds()
    {
        World.RunFrames(1);

        Assert.Contains("UpdateValueSensitivity", Links.Calls);
        Assert.Equal(48f, Page.minSwipeDistX);
        // 48 is the base of 50 less 2 for the sensitivity. The base itself stays at 50, so
        // applying a sensitivity again does not build on an earlier result.
        Assert.Equal(48f, Page.minSwipeDistY);
        Assert.Equal(50f, Page.originSwipeDistX);
    }

    [Fact]
    public void OnePressGivesOneSwipeAsSoonAsItPassesTheThresholdAndNoMoreWhileHeld()
    {
        StartRun();

        Page.InputButtonDown(Centre);
        Page.InputButtonStay(Centre + new Vector2(30f, 0f));
        Assert.Empty(Links.Moves); // too short yet: waits for further frames

        Page.InputButtonStay(Centre + new Vector2(60f, 5f));
        Page.InputButtonStay(Centre + new Vector2(60f, 5f)); // finger held still
        // These 200 pixels upward would count as an up swipe if the press had not already been
        // used by the move right.
        Page.InputButtonStay(Centre + new Vector2(60f, 200f)); // and then moved on up
        Assert.Equal(["MoveRight(True)"], Links.Moves);

        Page.InputButtonUp(Centre + new Vector2(60f, 200f));
        // A pause of 0.3 s is too long for a double tap, so the next press stands alone.
        RunSeconds(0.3f);
        Stroke(Centre, Centre + new Vector2(0f, -70f));
        Assert.Equal(["MoveRight(True)", "MoveDown(True)"], Links.Moves);
    }

    [Fact]
    public void ThresholdsScaleWithTheScreen()
    {
        // The size is set before the run starts, so the screen is already large when the strokes
        // are judged.
        Keys.Width = 1080;
        Keys.Height = 1920;
        StartRun();

        Stroke(Centre, Centre + new Vector2(100f, 0f)); // 48 × 1080 / 480 = 108 needed
        Assert.Empty(Links.Moves);

        RunSeconds(0.3f);
        Stroke(Centre, Centre + new Vector2(110f, 0f));
        Assert.Equal(["MoveRight(True)"], Links.Moves);
    }

    /// <summary>
    /// The first case meets both limits; the second is only too late and the third only too far
    /// away.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 5f, true)]
    [InlineData(0.3f, 5f, false)]
    [InlineData(0.2f, 15f, false)]
    public void ASecondTapSoonAndCloseCallsAHoverboard(float secondsApart, float pixelsApart, bool hoverboard)
    {
        StartRun();

        Page.InputButtonDown(Centre);
        Page.InputButtonUp(Centre);
        RunSeconds(secondsApart);
        Page.InputButtonDown(Centre + new Vector2(pixelsApart, 0f));
        Page.InputButtonUp(Centre + new Vector2(pixelsApart, 0f));

        Assert.Equal(hoverboard ? 1 : 0, Links.Calls.Count(c => c == "UseSkis"));
    }

    [Fact]
    public void ADoubleTapIsUsedUpSoAThirdTapDoesNotCallAnotherHoverboard()
    {
        StartRun();

        // The taps come 0.05 s apart at one point. The first two form the pair; the third is just
        // as close to the second, but that one is spent.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Page.InputButtonDown(Centre);
            Page.InputButtonUp(Centre);
            RunSeconds(0.05f);
        }

        Assert.Equal(1, Links.Calls.Count(c => c == "UseSkis"));
    }
}
