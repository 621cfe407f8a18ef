/*
 * Checks how Modules.UpdateValueSensitivity turns the stored sensitivity into the main screen's
 * two minimum swipe distances.
 */
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens;

[Collection(ModulesCollection.Name)]
public sealed class SensitivityTests : ScreensTestBase
{
    /// <summary>
    /// A sensitivity of 50 leaves the bases 40 and 70 alone, and every 5 points above or below it
    /// take away or add 1. At 63 that would be 37.4, yet 37 is expected, so the result is whole.
    /// </summary>
    [Theory]
    [InlineData(0, 50f, 80f)]
    [InlineData(50, 40f, 70f)]
    [InlineData(60, 38f, 68f)]
    [InlineData(63, 37f, 67f)]
    [InlineData(100, 30f, 60f)]
    public void EachThresholdIsItsOwnBaseMovedByTheSensitivity(int sensitivity, float x, float y)
    {
        (MainScreen.OriginSwipeDistX, MainScreen.OriginSwipeDistY) = (40f, 70f);
        Modules.valueSensitivity = sensitivity;

        Modules.UpdateValueSensitivity();

        Assert.Equal((x, y), (MainScreen.MinSwipeDistX, MainScreen.MinSwipeDistY));
    }

    [Fact]
    public void WithoutAMainScreenNothingChanges()
    {
        Camera.SetActive(false);
        Modules.valueSensitivity = 0;

        Modules.UpdateValueSensitivity();

        Assert.Equal(50f, MainScreen.MinSwipeDistX);
    }
}
