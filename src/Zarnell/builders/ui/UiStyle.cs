using Zarnell.Engine;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The colours and text sizes of a family of screens. There are two: <see cref="Menu"/>, the translucent night-blue
/// panels over the running scene (menu, heads-up display, result screens, rate prompt), and <see cref="Dialog"/>,
/// the warm cream cards of the dialogs. The kit's builders take the one they draw with.
/// </summary>
public sealed record UiStyle
{
    /// <summary>
    /// The menu: deep night-blue panels that let the scene show through, gold for keys and highlights, white text,
    /// and strong green, blue, purple, orange and red for the buttons.
    /// </summary>
    public static readonly UiStyle Menu = new()
    {
        Veil = new Color(0f, 0f, 0f, 0.55f),
        Panel = new Color(0.07f, 0.09f, 0.17f, 0.78f),
        PanelSolid = new Color(0.11f, 0.14f, 0.25f, 0.97f),
        CardShadow = new Color(0f, 0f, 0f, 0.3f),
        CardRim = new Color(1f, 0.8f, 0.16f),
        CardFace = new Color(0.11f, 0.14f, 0.25f, 0.97f),
        Header = new Color(0.55f, 0.36f, 0.9f),
        HeaderShade = new Color(0.96f, 0.5f, 0.08f),
        TitleTop = new Color(0.97f, 0.97f, 1f),
        TitleBottom = new Color(0.97f, 0.97f, 1f),
        BodyText = new Color(0.97f, 0.97f, 1f),
        TextMuted = new Color(0.78f, 0.82f, 0.92f),
        RowBand = new Color(0.07f, 0.09f, 0.17f, 0.78f),
        ListRow = new Color(0.11f, 0.14f, 0.25f, 0.97f),
        Value = new Color(0.2f, 0.55f, 0.95f),
        ValueFixed = new Color(0.78f, 0.82f, 0.92f),
        Primary = new Color(0.22f, 0.74f, 0.33f),
        Danger = new Color(0.9f, 0.27f, 0.3f),
        Accent = new Color(1f, 0.8f, 0.16f),
        AccentDeep = new Color(0.96f, 0.5f, 0.08f),
        Special = new Color(0.55f, 0.36f, 0.9f),
        Warm = new Color(0.96f, 0.52f, 0.16f),
        OnColor = new Color(0.97f, 0.97f, 1f),
        ButtonLip = Color.FromHex("#000000").WithAlpha(0.18f),
        SliderTrack = new Color(0.07f, 0.09f, 0.17f, 0.78f),
        SliderFill = new Color(1f, 0.8f, 0.16f),
        SliderHandle = Color.White,
    };

    /// <summary>
    /// The dialogs: a sunny afternoon over a low-poly city. Warm cream cards with a golden rim sit on a dusk-blue
    /// veil that dims the bright scene without hiding it; a tangerine header carries the title in white; the
    /// controls are sky blue (values), park green (safe actions) and coral (leaving, closing), each with white
    /// text, so every colour pair keeps strong contrast at 480 × 800. Body text is cocoa brown, never black.
    /// </summary>
    public static readonly UiStyle Dialog = new()
    {
        Veil = Color.FromHex("#1B2440").WithAlpha(0.62f),
        Panel = Color.FromHex("#FFF7E8"),
        PanelSolid = Color.FromHex("#FFF7E8"),
        CardShadow = Color.FromHex("#6B3410").WithAlpha(0.32f),
        CardRim = Color.FromHex("#FFC95C"),
        CardFace = Color.FromHex("#FFF7E8"),
        Header = Color.FromHex("#FF8A3D"),
        HeaderShade = Color.FromHex("#E8662A"),
        TitleTop = Color.White,
        TitleBottom = Color.FromHex("#FFE9A8"),
        BodyText = Color.FromHex("#5B3A1E"),
        TextMuted = Color.FromHex("#8A6A4E"),
        RowBand = Color.FromHex("#FFEBCC"),
        ListRow = Color.White,
        Value = Color.FromHex("#2F9FE0"),
        ValueFixed = Color.FromHex("#9BB8CC"),
        Primary = Color.FromHex("#3BB273"),
        Danger = Color.FromHex("#F0544F"),
        Accent = Color.FromHex("#FFB627"),
        AccentDeep = Color.FromHex("#E8662A"),
        Special = Color.FromHex("#8C5CE6"),
        Warm = Color.FromHex("#FF8A3D"),
        OnColor = Color.White,
        ButtonLip = Color.FromHex("#000000").WithAlpha(0.18f),
        SliderTrack = Color.FromHex("#EAD7B7"),
        SliderFill = Color.FromHex("#FFB627"),
        SliderHandle = Color.White,
    };

    /// <summary>Full-screen veil behind a dialog or prompt; its alpha is what an opening fades in.</summary>
    public required Color Veil { get; init; }

    /// <summary>Panels that let the scene show through.</summary>
    public required Color Panel { get; init; }

    /// <summary>Panels that hide what lies behind them.</summary>
    public required Color PanelSolid { get; init; }

    /// <summary>Soft shadow under a card.</summary>
    public required Color CardShadow { get; init; }

    /// <summary>Rim around a card face, and around avatars and flags.</summary>
    public required Color CardRim { get; init; }

    public required Color CardFace { get; init; }

    /// <summary>Title ribbon.</summary>
    public required Color Header { get; init; }

    /// <summary>Darker lower band of the ribbon, for depth.</summary>
    public required Color HeaderShade { get; init; }

    /// <summary>Title text, top of its gradient.</summary>
    public required Color TitleTop { get; init; }

    public required Color TitleBottom { get; init; }

    /// <summary>Captions and notes on the style's panels.</summary>
    public required Color BodyText { get; init; }

    /// <summary>Secondary notes.</summary>
    public required Color TextMuted { get; init; }

    /// <summary>Every other row's band.</summary>
    public required Color RowBand { get; init; }

    /// <summary>Rows of lists (languages, leaderboards).</summary>
    public required Color ListRow { get; init; }

    /// <summary>Value buttons.</summary>
    public required Color Value { get; init; }

    /// <summary>A value that is shown but cannot be changed here.</summary>
    public required Color ValueFixed { get; init; }

    /// <summary>Safe actions (play, apply).</summary>
    public required Color Primary { get; init; }

    /// <summary>Leaving and closing (quit, the close cross).</summary>
    public required Color Danger { get; init; }

    /// <summary>Highlights: keys, gold, slider fill.</summary>
    public required Color Accent { get; init; }

    public required Color AccentDeep { get; init; }

    /// <summary>A fourth button colour (missions, the rate prompt's ribbon).</summary>
    public required Color Special { get; init; }

    /// <summary>A fifth button colour (challenges).</summary>
    public required Color Warm { get; init; }

    /// <summary>Text and icons on coloured buttons.</summary>
    public required Color OnColor { get; init; }

    /// <summary>A thin darker lip under buttons so they read as pressable.</summary>
    public required Color ButtonLip { get; init; }

    public required Color SliderTrack { get; init; }

    public required Color SliderFill { get; init; }

    public required Color SliderHandle { get; init; }

    public int TitleSize { get; init; } = 32;

    public int CaptionSize { get; init; } = 19;

    public int ValueSize { get; init; } = 20;

    public int ButtonTextSize { get; init; } = 22;
}
