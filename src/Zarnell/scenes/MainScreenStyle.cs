using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Scenes;

/// <summary>The look shared by the menu, the heads-up display and the rate prompt: colours, corner radii, fonts.</summary>
public static class MainScreenStyle
{
    public static readonly Color Panel = new(0.07f, 0.09f, 0.17f, 0.78f);
    public static readonly Color PanelSolid = new(0.11f, 0.14f, 0.25f, 0.97f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Gold = new(1f, 0.8f, 0.16f);
    public static readonly Color GoldDeep = new(0.96f, 0.5f, 0.08f);
    public static readonly Color Green = new(0.22f, 0.74f, 0.33f);
    public static readonly Color Blue = new(0.2f, 0.55f, 0.95f);
    public static readonly Color Purple = new(0.55f, 0.36f, 0.9f);
    public static readonly Color Orange = new(0.96f, 0.52f, 0.16f);
    public static readonly Color Red = new(0.9f, 0.27f, 0.3f);
    public static readonly Color Text = new(0.97f, 0.97f, 1f);
    public static readonly Color TextMuted = new(0.78f, 0.82f, 0.92f);

    /// <summary>A plain rounded rectangle sprite (no picture) with the given corner radius in reference pixels.</summary>
    public static Sprite Rounded(float radius) => new("Rounded" + radius) { CornerRadius = radius };

    /// <summary>Font A of the language in use when the scene is built; the language change re-applies it on the labels it owns.</summary>
    public static Font FontA => ScreenText.FontA(Modules.indexLanguage) ?? new Font("UI-Latin-Bold");

    public static Font FontB => ScreenText.FontB(Modules.indexLanguage) ?? new Font("UI-Latin-Regular");
}
