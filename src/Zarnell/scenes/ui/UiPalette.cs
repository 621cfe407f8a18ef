using Zarnell.Engine;

namespace Zarnell.Scenes.Ui;

/// <summary>
/// The colours of the game's dialogs: a sunny afternoon over a low-poly city. Warm cream cards with a golden rim
/// sit on a dusk-blue veil that dims the bright scene without hiding it; a tangerine header carries the title in
/// white; the controls are sky blue (values), park green (safe actions) and coral (leaving, closing), each with
/// white text, so every colour pair keeps strong contrast at 480 × 800. Body text is cocoa brown, never black.
/// </summary>
public static class UiPalette
{
    /// <summary>Full-screen veil behind a dialog (dusk blue; its alpha is what the opening fades in).</summary>
    public static readonly Color Backdrop = Color.FromHex("#1B2440");

    public const float BackdropAlpha = 0.62f;

    /// <summary>Soft warm shadow under the card.</summary>
    public static readonly Color CardShadow = Color.FromHex("#6B3410").WithAlpha(0.32f);

    /// <summary>Golden rim around the card face.</summary>
    public static readonly Color CardRim = Color.FromHex("#FFC95C");

    /// <summary>Warm cream card face.</summary>
    public static readonly Color CardFace = Color.FromHex("#FFF7E8");

    /// <summary>Tangerine title ribbon.</summary>
    public static readonly Color Header = Color.FromHex("#FF8A3D");

    /// <summary>Darker lower band of the ribbon, for depth.</summary>
    public static readonly Color HeaderShade = Color.FromHex("#E8662A");

    /// <summary>Title text: white at the top fading to pale sun yellow.</summary>
    public static readonly Color TitleTop = Color.White;

    public static readonly Color TitleBottom = Color.FromHex("#FFE9A8");

    /// <summary>Row captions and notes on the cream face.</summary>
    public static readonly Color BodyText = Color.FromHex("#5B3A1E");

    /// <summary>Every other row's band, barely darker than the face.</summary>
    public static readonly Color RowBand = Color.FromHex("#FFEBCC");

    /// <summary>Value buttons.</summary>
    public static readonly Color Value = Color.FromHex("#2F9FE0");

    /// <summary>A value that is shown but cannot be changed here.</summary>
    public static readonly Color ValueFixed = Color.FromHex("#9BB8CC");

    /// <summary>Safe actions (privacy policy, apply).</summary>
    public static readonly Color Primary = Color.FromHex("#3BB273");

    /// <summary>Leaving and closing (quit, the close cross).</summary>
    public static readonly Color Danger = Color.FromHex("#F0544F");

    /// <summary>Text and icons on coloured buttons.</summary>
    public static readonly Color OnColor = Color.White;

    /// <summary>A thin darker lip under buttons so they read as pressable.</summary>
    public static readonly Color ButtonLip = Color.FromHex("#000000").WithAlpha(0.18f);

    public static readonly Color SliderTrack = Color.FromHex("#EAD7B7");

    public static readonly Color SliderFill = Color.FromHex("#FFB627");

    public static readonly Color SliderHandle = Color.White;

    /// <summary>Rows of lists (languages) on the cream face.</summary>
    public static readonly Color ListRow = Color.White;
}
