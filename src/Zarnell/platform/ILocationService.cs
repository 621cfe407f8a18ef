namespace Zarnell.Platform;

/// <summary>The device's location service, as the country lookup uses it: started, polled, read once, stopped.</summary>
public interface ILocationService
{
    /// <summary>Whether the user allowed location access on this device.</summary>
    bool IsEnabledByUser { get; }

    LocationStatus Status { get; }

    /// <summary>The last position in degrees; meaningful while <see cref="Status"/> is running.</summary>
    (double Latitude, double Longitude) LastPosition { get; }

    void Start();

    void Stop();
}
