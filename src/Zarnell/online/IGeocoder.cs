namespace Zarnell.Online;

/// <summary>The reverse-geocoding web service: the XML answer for a position.</summary>
public interface IGeocoder
{
    IScoreRequest ReverseGeocode(double latitude, double longitude);
}
