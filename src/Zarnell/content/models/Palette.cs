/*
 * Holds the named colours that the model builders write into their meshes, and derives tints from
 * them. Colours go in while a mesh is built, and ModelCache then keeps that mesh under a mostly
 * white material, so an entry here sets the look of the models that name it. Shade multiplies the
 * channels by a factor up to 1 and keeps alpha; above 1 it blends toward white by the excess, so a
 * channel of 0.6 becomes 0.48 at 0.8 and 0.7 at 1.25. The groups only sort the list, since
 * builders borrow across them.
 */
using Zarnell.Engine;

namespace Zarnell.Content.Models;

/// <summary>
/// The city's limited warm palette. Every model takes its colours from here so the scene stays coherent;
/// danger reads as red and white or yellow and black, rewards as gold, the ground stays muted.
/// </summary>
public static class Palette
{
    // Ground and track
    public static readonly Color Gravel = Color.FromHex("#9C8B7E");
    /// <summary>
    /// Static initialisers run in textual order. Each entry here parses its own literal, so entries
    /// can be moved freely, but one derived from another through Shade would have to stand below
    /// its source.
    /// </summary>
    public static readonly Color GravelDark = Color.FromHex("#7D6E64");
    public static readonly Color Sleeper = Color.FromHex("#7A5238");
    /// <summary>
    /// Also colours the tips of the magnet, so a change made for the track shows there too.
    /// </summary>
    public static readonly Color Rail = Color.FromHex("#D8D2CA");
    public static readonly Color RailFoot = Color.FromHex("#6B5F58");
    public static readonly Color Pavement = Color.FromHex("#E6CFA6");
    public static readonly Color Curb = Color.FromHex("#F5E8CF");
    public static readonly Color Grass = Color.FromHex("#8DBE5A");
    public static readonly Color Concrete = Color.FromHex("#C9BBA8");
    public static readonly Color ConcreteDark = Color.FromHex("#A39382");

    // Danger and signals
    public static readonly Color BarrierRed = Color.FromHex("#E8412F");
    /// <summary>
    /// Shared by the parasol's odd panels, the police car's body and the patch on top of the
    /// sneakers.
    /// </summary>
    public static readonly Color BarrierWhite = Color.FromHex("#FAF5EC");
    public static readonly Color WarningYellow = Color.FromHex("#FFC533");
    public static readonly Color WarningBlack = Color.FromHex("#2B2826");
    /// <summary>
    /// Serves the police car's rear lights, half of its light bar and one of the locomotive's
    /// beacons.
    /// </summary>
    public static readonly Color SignalRed = Color.FromHex("#FF3B30");
    public static readonly Color SignalAmber = Color.FromHex("#FFB21E");
    public static readonly Color SignalGreen = Color.FromHex("#4CD964");
    public static readonly Color PoliceBlue = Color.FromHex("#2F6FE4");

    // Rewards
    public static readonly Color Gold = Color.FromHex("#FFC23A");
    public static readonly Color GoldLight = Color.FromHex("#FFE58A");
    public static readonly Color GoldDark = Color.FromHex("#D9962A");
    public static readonly Color KeyBlue = Color.FromHex("#3FA9F5");
    public static readonly Color KeyLight = Color.FromHex("#A8DDFF");
    public static readonly Color MysteryPurple = Color.FromHex("#8E4FD6");
    /// <summary>
    /// The value holds no transparency; the bubble looks clear because it is drawn with
    /// ModelCache.Clear, whose alpha is 0.35.
    /// </summary>
    public static readonly Color Bubble = Color.FromHex("#BFEFFF");

    // Buildings
    public static readonly Color Brick = Color.FromHex("#C65A3F");
    public static readonly Color Terracotta = Color.FromHex("#E3805E");
    public static readonly Color Peach = Color.FromHex("#F3AE7F");
    public static readonly Color Cream = Color.FromHex("#F4E2B8");
    public static readonly Color Mustard = Color.FromHex("#E6B44A");
    public static readonly Color Teal = Color.FromHex("#3E9EA8");
    public static readonly Color Mint = Color.FromHex("#86CBAA");
    public static readonly Color Rose = Color.FromHex("#E58E97");
    public static readonly Color Roof = Color.FromHex("#8B5E4A");
    public static readonly Color WindowDark = Color.FromHex("#3C4F6E");
    public static readonly Color WindowSky = Color.FromHex("#9FD3EA");
    /// <summary>
    /// Also the glowing block under the street lamp's hood.
    /// </summary>
    public static readonly Color WindowLit = Color.FromHex("#FFD98C");
    public static readonly Color Frame = Color.FromHex("#FBF1DE");

    // Vehicles
    public static readonly Color Steel = Color.FromHex("#B9B3AD");
    public static readonly Color SteelDark = Color.FromHex("#5E5752");
    public static readonly Color Tyre = Color.FromHex("#2E2A28");
    public static readonly Color Glass = Color.FromHex("#4C6E8F");
    public static readonly Color Headlight = Color.FromHex("#FFF4C2");

    // People
    public static readonly Color SkinLight = Color.FromHex("#F6CBA4");
    public static readonly Color SkinTan = Color.FromHex("#D99A6C");
    public static readonly Color SkinDark = Color.FromHex("#8E5A3C");
    public static readonly Color HairBrown = Color.FromHex("#5A3623");
    public static readonly Color HairBlack = Color.FromHex("#2A2220");
    public static readonly Color HairBlonde = Color.FromHex("#F0C25A");
    public static readonly Color HairPink = Color.FromHex("#F07AA8");
    public static readonly Color Denim = Color.FromHex("#3F64A8");
    public static readonly Color UniformNavy = Color.FromHex("#2B3A67");
    /// <summary>
    /// Equal in value to HairBlack but kept as its own entry, so either can change without the
    /// other.
    /// </summary>
    public static readonly Color Eye = Color.FromHex("#2A2220");
    public static readonly Color Sole = Color.FromHex("#F7F3EA");
    public static readonly Color HairRed = Color.FromHex("#E0443A");
    public static readonly Color Leather = Color.FromHex("#8A5A36");
    public static readonly Color Turquoise = Color.FromHex("#33C2B5");
    public static readonly Color Coral = Color.FromHex("#FF7B6B");
    public static readonly Color Lapis = Color.FromHex("#2E5BBA");
    public static readonly Color NeonPink = Color.FromHex("#FF4FA3");
    public static readonly Color Lime = Color.FromHex("#A6E04A");
    public static readonly Color Linen = Color.FromHex("#F1ECDF");

    // Sky and distance
    public static readonly Color SkylineNear = Color.FromHex("#B7A6C9");
    /// <summary>
    /// Paler than SkylineNear, which makes the rear row of buildings look further away.
    /// </summary>
    public static readonly Color SkylineFar = Color.FromHex("#D4C4DC");
    public static readonly Color Cloud = Color.FromHex("#FFF8EE");

    /// <summary>A colour made darker (factor below 1) or lighter toward white (factor above 1).</summary>
    public static Color Shade(Color c, float factor) => factor <= 1f
        ? new Color(c.R * factor, c.G * factor, c.B * factor, c.A)
        : Color.Lerp(c, Color.White, factor - 1f);
}
