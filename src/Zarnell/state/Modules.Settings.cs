using Zarnell.Engine;
using Zarnell.Screens;

namespace Zarnell.State;

public static partial class Modules
{
    /// <summary>
    /// Moves the main screen's swipe thresholds by the sensitivity: each becomes its base plus
    /// <see cref="SensitivityOffset"/>, so a higher sensitivity asks for a shorter swipe. Without a main screen
    /// on the main camera nothing changes.
    /// </summary>
    public static void UpdateValueSensitivity()
    {
        if (ScreenObjects.MainCamera(World.Current)?.Get<ISwipeThresholds>() is not { } main)
        {
            return;
        }

        var d = SensitivityOffset(valueSensitivity);
        main.MinSwipeDistY = main.OriginSwipeDistY + d;
        main.MinSwipeDistX = main.OriginSwipeDistX + d;
    }

    /// <summary>(50 − sensitivity) ÷ 10 × 2, to the nearest whole number: +10 at 0, 0 at 50, −2 at 60, −10 at 100.</summary>
    public static int SensitivityOffset(int sensitivity) =>
        (int)Math.Round((50 - sensitivity) / 10.0 * 2.0, MidpointRounding.ToEven);
}
