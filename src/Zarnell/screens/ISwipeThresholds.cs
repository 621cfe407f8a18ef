namespace Zarnell.Screens;

/// <summary>
/// The swipe thresholds of the main screen's controller (on the main camera), in reference pixels: the base
/// values before sensitivity and the ones swipes are measured against. The sensitivity setting moves the second
/// pair away from the first (<see cref="State.Modules.UpdateValueSensitivity"/>).
/// </summary>
public interface ISwipeThresholds
{
    float OriginSwipeDistX { get; }

    float OriginSwipeDistY { get; }

    float MinSwipeDistX { get; set; }

    float MinSwipeDistY { get; set; }
}
