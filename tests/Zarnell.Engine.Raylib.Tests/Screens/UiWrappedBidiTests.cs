using System.Numerics;
using Zarnell.Engine.Raylib.Tests.Text;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Raylib.UI;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>Right-to-left paragraphs a label wraps: each drawn line keeps the levels of its whole paragraph.</summary>
[Collection(BundledFontsCollection.Name)]
public sealed class UiWrappedBidiTests(BundledFonts fonts)
{
    // Narrow enough that the line breaks just before "<": the sign starts the last line, apart from the isolate's start.
    private const float Width = 125f;

    [Theory]
    [InlineData("مرحبا \u2066aaaaaaaaaaa <\u2069 عالم", false)] // inside a left-to-right isolate begun on the line before
    [InlineData("مرحبا \u2066aaaaaaaaaaa <\u2069\nعالم", false)] // the paragraph ends right after the isolate
    [InlineData("مرحبا \u2067aaaaaaaaaaa <\u2069 عالم", true)] // a right-to-left isolate mirrors it
    [InlineData("مرحبا aaaaaaaaaaa < عالم", true)] // between Latin and Arabic in Arabic text: right to left
    public void AWrappedSignIsMirroredOnlyWhereItsParagraphRunsItRightToLeft(string text, bool mirrored)
    {
        using var ui = new UiTestLabels(fonts.Library);
        var label = ui.Label(text, new Vector2(Width, 400f), Zarnell.Engine.UI.TextAlignment.MiddleRight);
        label.Font = new Font(FontLibrary.Regular, "ar");
        var shaped = new LabelShapeCache(ui.Shaper).Get(label, label.GetLayout(), 1);

        var line = shaped.Lines.Single(l => l.Layout.Text.StartsWith('<')).Layout;
        var sign = line.Glyphs.Single(g => g.Cluster == 0).GlyphId;
        Assert.Equal(mirrored ? GlyphOf(ui, ">") : GlyphOf(ui, "<"), sign);
        Assert.True(shaped.Lines[0].Layout.Lines[0].RightToLeft);
    }

    [Fact]
    public void EveryLineOfARightToLeftParagraphRunsRightToLeftEvenOneThatStartsWithLatin()
    {
        using var ui = new UiTestLabels(fonts.Library);
        var label = ui.Label("مرحبا مرحبا aaaa bbbbbbbbbbbb عالم", new Vector2(Width, 400f), Zarnell.Engine.UI.TextAlignment.MiddleRight);
        label.Font = new Font(FontLibrary.Regular, "ar");
        var shaped = new LabelShapeCache(ui.Shaper).Get(label, label.GetLayout(), 1);

        Assert.Contains(shaped.Lines, l => l.Layout.Text.StartsWith('b'));
        Assert.All(shaped.Lines, l => Assert.True(l.Layout.Lines[0].RightToLeft, $"'{l.Layout.Text}' laid left to right"));
    }

    private static uint GlyphOf(UiTestLabels ui, string sign) =>
        ui.Shaper.Layout(sign, new Font(FontLibrary.Regular, "en"), new TextLayoutOptions(20)).Glyphs.Single().GlyphId;
}
