namespace Zarnell.Platform;

/// <summary>A location service that reports one given position (the desktop's <c>--location</c>).</summary>
public sealed class FixedLocationService(double latitude, double longitude) : ILocationService
{
    public bool IsEnabledByUser => true;

    public LocationStatus Status { get; private set; } = LocationStatus.Stopped;

    public (double Latitude, double Longitude) LastPosition => (latitude, longitude);

    public void Start() => Status = LocationStatus.Running;

    public void Stop() => Status = LocationStatus.Stopped;
}
