namespace Zarnell.Online;

/// <summary>No geocoding service: every lookup fails at once and the language guess stays.</summary>
public sealed class UnavailableGeocoder : IGeocoder
{
    public IScoreRequest ReverseGeocode(double latitude, double longitude) => FailedScoreRequest.Instance;
}
