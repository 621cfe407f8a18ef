/*
 * Checks that the bundled fonts can draw the texts from KnownTexts under each language tag in the
 * list, once with the regular and once with the bold font.
 */
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Text;

[Collection(BundledFontsCollection.Name)]
public sealed class CoverageTests(BundledFonts fonts)
{
    private static readonly string[] Languages = ["en", "ru", "fr", "de", "es", "pt", "ar", "ja", "ko", "zh", "vi"];

    public static TheoryData<string> Fonts => [FontLibrary.Regular, FontLibrary.Bold];

    [Theory]
    [MemberData(nameof(Fonts))]
    public void EveryKnownTextLaysOutWithTheBundledFontsOnly(string fontName)
    {
        var texts = KnownTexts.All();
        // One text known to be in the files, so that an empty or misread list cannot pass the loop
        // below unnoticed.
        Assert.Contains("Tiếng Việt", texts);
        using var shaper = new TextShaper(fonts.Library);
        var missing = new List<string>();
        foreach (var text in texts)
        {
            foreach (var language in Languages)
            {
                var layout = shaper.Layout(text, new Font(fontName, language), new TextLayoutOptions(24, 300));
                // No glyphs at all counts as a failure too, since such a layout reports nothing
                // missing.
                if (layout.MissingGlyphCount > 0 || layout.Glyphs.Count == 0)
                {
                    missing.Add($"{language}: {text}");
                }
            }
        }

        Assert.Empty(missing);
    }
}
