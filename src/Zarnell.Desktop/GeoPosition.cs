/*
 * Turns the --location text into a pair of degrees for HostOptionsParser, which reports a false
 * result as a bad option.
 */
using System.Globalization;

namespace Zarnell.Desktop;

/// <summary>A position in degrees, as <c>--location LAT,LON</c> gives it (invariant decimal numbers).</summary>
public readonly record struct GeoPosition(double Latitude, double Longitude)
{
    public static bool TryParse(string text, out GeoPosition position)
    {
        position = default;
        var parts = text.Split(',');
        // These styles allow a sign and a decimal point but no spaces or exponent, so
        // "48.8566,2.3522" parses and "48.8566, 2.3522" fails.
        const NumberStyles Number = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        if (parts.Length != 2
            || !double.TryParse(parts[0], Number, CultureInfo.InvariantCulture, out var latitude)
            || !double.TryParse(parts[1], Number, CultureInfo.InvariantCulture, out var longitude)
            || latitude is < -90 or > 90 || longitude is < -180 or > 180)
        {
            return false;
        }

        position = new GeoPosition(latitude, longitude);
        return true;
    }
}
