using Zarnell.Engine;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// The colours of the open air, picked to sit with the city's warm palette: a peach horizon that the fog shares,
/// so fogged streets melt into the sky, rising through a pale haze into a clear blue.
/// </summary>
public static class SkyColors
{
    /// <summary>At and below the horizon; also the fog colour.</summary>
    public static readonly Color Horizon = Color.FromHex("#FBE0C2");
    public static readonly Color Haze = Color.FromHex("#F3E6DA");
    public static readonly Color Low = Color.FromHex("#C9E2F1");
    public static readonly Color High = Color.FromHex("#92C6EE");
    public static readonly Color Zenith = Color.FromHex("#6BA9E3");

    public static readonly Color CloudTop = Color.FromHex("#FFFCF6");
    public static readonly Color CloudSide = Color.FromHex("#FBEDE2");
    public static readonly Color CloudUnder = Color.FromHex("#E9D3CC");

    public static readonly Color Sun = Color.FromHex("#FFF1DC");
    public static readonly Color Ambient = new(0.52f, 0.5f, 0.55f);
}
