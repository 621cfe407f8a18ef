/*
 * Sets up a world for tests that need labels laid out with real font widths but no window. The
 * constructor builds one TextShaper, wraps it in a measurer and installs that in the world before
 * any label exists, so wrapping and shaping share the same source of widths.
 */
using System.Numerics;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Raylib.UI;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;
using TextAlignment = Zarnell.Engine.UI.TextAlignment;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>A headless 480 × 800 world whose labels measure with the bundled fonts, as in the window.</summary>
internal sealed class UiTestLabels : IDisposable
{
    public UiTestLabels(FontLibrary fonts)
    {
        Shaper = new TextShaper(fonts);
        Measurer = new RaylibTextMeasurer(Shaper);
        World = new World { ThrowScriptErrors = true };
        World.Input.SetScreenSize(480, 800);
        World.Ui.TextMeasurer = Measurer;
        Canvas = World.Create("Canvas").Add<Canvas>();
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public TextShaper Shaper { get; }

    public RaylibTextMeasurer Measurer { get; }

    public static Font Bold { get; } = new(FontLibrary.Bold);

    /// <summary>A label of <paramref name="size"/> reference units centred on the canvas.</summary>
    public Label Label(string text, Vector2 size, TextAlignment alignment = TextAlignment.UpperLeft, int fontSize = 20)
    {
        // Only the size is set below, so labels from repeated calls share one centre.
        var rect = World.Create("Label", Canvas.Transform).Add<UiRect>();
        rect.SizeDelta = size;
        var label = rect.GameObject.Add<Label>();
        label.Font = Bold;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Ends the use of Shaper and of everything built on it, but leaves the caller's FontLibrary
    /// open.
    /// </summary>
    public void Dispose() => Shaper.Dispose();
}
