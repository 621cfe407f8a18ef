namespace Zarnell.Platform;

/// <summary>Where the device's location service is after <see cref="ILocationService.Start"/>.</summary>
public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
