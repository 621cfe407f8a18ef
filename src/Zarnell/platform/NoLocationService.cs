namespace Zarnell.Platform;

/// <summary>A device without a location service (a desktop by default): access is never enabled.</summary>
public sealed class NoLocationService : ILocationService
{
    public bool IsEnabledByUser => false;

    public LocationStatus Status => LocationStatus.Failed;

    public (double Latitude, double Longitude) LastPosition => (0, 0);

    public void Start()
    {
    }

    public void Stop()
    {
    }
}
