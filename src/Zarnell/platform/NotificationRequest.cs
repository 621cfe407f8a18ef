using Zarnell.Engine;

namespace Zarnell.Platform;

/// <summary>
/// One local notification: shown <see cref="DelayMilliseconds"/> after it is scheduled and, when
/// <see cref="RepeatMilliseconds"/> is given, again after every such interval.
/// </summary>
public sealed record NotificationRequest(int Id, long DelayMilliseconds, long? RepeatMilliseconds, string Title, string Message)
{
    public Color BackgroundColor { get; init; } = Color.White;

    public bool Sound { get; init; } = true;

    public bool Vibrate { get; init; } = true;

    public bool Lights { get; init; } = true;

    public string LargeIcon { get; init; } = "";

    public string SmallIcon { get; init; } = "notify_icon_small";

    /// <summary>The device may shift it a little to save power.</summary>
    public bool Inexact { get; init; }
}
