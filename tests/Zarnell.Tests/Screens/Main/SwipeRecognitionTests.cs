using System.Numerics;
using Zarnell.Screens;

namespace Zarnell.Tests.Screens.Main;

public sealed class SwipeRecognitionTests
{
    private static readonly Vector2 Reference = new(480f, 800f);

    [Theory]
    // 480 × 800 at sensitivity 60: 48 reference pixels on both axes.
    [InlineData(480, 800, 60, 60f, 70f, SwipeDirection.Up)] // diagonal: the dominant axis decides
    [InlineData(480, 800, 60, 30f, 20f, SwipeDirection.None)]
    [InlineData(480, 800, 60, 49f, 0f, SwipeDirection.Right)]
    [InlineData(480, 800, 60, 48f, 0f, SwipeDirection.None)] // the threshold must be passed, not reached
    [InlineData(480, 800, 60, -49f, 10f, SwipeDirection.Left)]
    [InlineData(480, 800, 60, 0f, -49f, SwipeDirection.Down)] // y up: a falling pointer is a down swipe
    [InlineData(480, 800, 60, 50f, 50f, SwipeDirection.Up)] // a tie is judged on the vertical axis
    [InlineData(480, 800, 60, 60f, -60f, SwipeDirection.Down)]
    // Larger screens scale the thresholds: 1080 / 480 = 2.25 across, 1920 / 800 = 2.4 up (48 → 108 and 115.2).
    [InlineData(1080, 1920, 60, 108f, 0f, SwipeDirection.None)]
    [InlineData(1080, 1920, 60, 109f, 0f, SwipeDirection.Right)]
    [InlineData(1080, 1920, 60, 0f, 115f, SwipeDirection.None)]
    [InlineData(1080, 1920, 60, 0f, 116f, SwipeDirection.Up)]
    // A landscape window scales both axes by its height: 1080 / 800 = 1.35 (48 → 64.8), not 2560 / 480 across.
    [InlineData(2560, 1080, 60, 64f, 0f, SwipeDirection.None)]
    [InlineData(2560, 1080, 60, 66f, 0f, SwipeDirection.Right)]
    [InlineData(2560, 1080, 60, -66f, 0f, SwipeDirection.Left)]
    [InlineData(2560, 1080, 60, 0f, 66f, SwipeDirection.Up)]
    // Sensitivity moves the thresholds: 0 → 60, 100 → 40 reference pixels.
    [InlineData(480, 800, 0, 55f, 0f, SwipeDirection.None)]
    [InlineData(480, 800, 100, 41f, 0f, SwipeDirection.Right)]
    public void AStrokeIsASwipeOnItsDominantAxisOnceItPassesTheScaledThreshold(
        int width, int height, int sensitivity, float dx, float dy, SwipeDirection expected)
    {
        var threshold = SwipeRecognition.Threshold(50f, sensitivity);
        var start = new Vector2(200f, 300f);

        var direction = SwipeRecognition.Judge(start, start + new Vector2(dx, dy), new Vector2(width, height), Reference, threshold, threshold);

        Assert.Equal(expected, direction);
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(50, 50f)]
    [InlineData(60, 48f)]
    [InlineData(100, 40f)]
    [InlineData(55, 49f)] // −1 exactly
    [InlineData(53, 49f)] // −0.6 rounds to −1
    [InlineData(58, 48f)] // −1.6 rounds to −2
    public void SensitivityGivesTheThresholdInReferencePixels(int sensitivity, float expected) =>
        Assert.Equal(expected, SwipeRecognition.Threshold(50f, sensitivity));

    [Theory]
    [InlineData(480f, 800f, 5f, true)]
    [InlineData(480f, 800f, 10f, true)]
    [InlineData(480f, 800f, 15f, false)]
    [InlineData(1080f, 1920f, 15f, true)] // 10 reference pixels are 22.5 here
    [InlineData(1080f, 1920f, 23f, false)]
    [InlineData(2560f, 1080f, 13f, true)] // landscape: 10 × 1080 / 800 = 13.5
    [InlineData(2560f, 1080f, 20f, false)]
    public void ASecondTapMustLandWithinTenReferencePixels(float screenWidth, float screenHeight, float apart, bool expected) =>
        Assert.Equal(expected, SwipeRecognition.IsSecondTap(new Vector2(100f, 100f), new Vector2(100f + apart, 100f), new Vector2(screenWidth, screenHeight), Reference));

    [Fact]
    public void NoTapWaitingIsFarFromEveryPointOnTheScreen() =>
        Assert.False(SwipeRecognition.IsSecondTap(SwipeRecognition.NoTap, Vector2.Zero, new Vector2(4000f, 8000f), Reference));
}
