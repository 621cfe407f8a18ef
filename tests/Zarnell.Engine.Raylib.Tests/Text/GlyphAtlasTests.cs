/*
 * Covers the parts of GlyphAtlas that run without a graphics window: refusing to draw, skipping an
 * empty layout and choosing the raster size.
 */
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Text;

[Collection(BundledFontsCollection.Name)]
public sealed class GlyphAtlasTests(BundledFonts fonts)
{
    [Fact]
    public void DrawingWithoutAWindowFailsCleanlyInsteadOfCrashing()
    {
        using var shaper = new TextShaper(fonts.Library);
        using var atlas = new GlyphAtlas(fonts.Library);
        var layout = shaper.Layout("Tap", new Font(FontLibrary.Bold), new TextLayoutOptions(20));

        Assert.Throws<InvalidOperationException>(() => atlas.Draw(layout, default));
        atlas.Draw(TextLayout.Empty(20), default); // nothing to draw needs no window
        // Neither the failed draw nor the empty one may leave a page behind.
        Assert.Equal(0, atlas.PageCount);
    }

    /// <summary>
    /// The raster size is the text size times the scale, as a whole number: 20 × 1.26 = 25.2 gives
    /// 25. Sizes of 1 and 400 are held to the atlas limits.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, 20)]
    [InlineData(20f, 1.26f, 25)]
    [InlineData(1f, 1f, GlyphAtlas.MinEmSize)]
    [InlineData(400f, 1f, GlyphAtlas.MaxEmSize)]
    public void RasterSizeFollowsTheDrawnSize(float size, float scale, int expected)
    {
        using var shaper = new TextShaper(fonts.Library);
        var layout = shaper.Layout("A", new Font(FontLibrary.Regular), new TextLayoutOptions(size));
        Assert.Equal(expected, GlyphAtlas.EmSizeFor(layout, scale));
    }
}
