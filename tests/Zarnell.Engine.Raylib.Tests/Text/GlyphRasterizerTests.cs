/*
 * Checks that GlyphRasterizer turns the glyph ids chosen by TextShaper into coverage bitmaps
 * without a window. The FaceId of a shaped glyph picks the face to rasterise from.
 */
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Text;

[Collection(BundledFontsCollection.Name)]
public sealed class GlyphRasterizerTests(BundledFonts fonts)
{
    [Fact]
    public void RasterisesShapedGlyphIdsWithoutAWindow()
    {
        using var shaper = new TextShaper(fonts.Library);
        var latin = shaper.Layout("H", new Font(FontLibrary.Regular), new TextLayoutOptions(40)).Glyphs.Single();
        var arabic = shaper.Layout("عربى", new Font(FontLibrary.Regular, "ar"), new TextLayoutOptions(40)).Glyphs;
        var face = fonts.Library.Faces[latin.FaceId];

        var h = GlyphRasterizer.Rasterize(face, 40, [latin.GlyphId]).Single();

        Assert.NotNull(h);
        // Noto Sans capitals stand about 0.71 em above the baseline and start just right of the pen.
        Assert.InRange(h.OffsetY, -31, -26);
        // At 40 pixels per em, 0.71 em is 28.4 pixels. H stands on the baseline, so its height and
        // its rise above the baseline share one range; OffsetY is negative because y grows
        // downwards.
        Assert.InRange(h.Height, 26, 31);
        Assert.InRange(h.OffsetX, 0, 6);
        Assert.Equal(40f, h.EmSize, 1f);
        Assert.Contains(h.Coverage, b => b == 255);

        var arabicFace = fonts.Library.Faces[arabic[0].FaceId];
        // A glyph id has meaning only within its own face, so the whole word is rasterised with
        // the face of its first glyph.
        var joined = GlyphRasterizer.Rasterize(arabicFace, 40, arabic.Select(g => g.GlyphId).ToArray());
        Assert.All(joined, b => Assert.True(b is { Width: > 0, Height: > 0 } && b.Coverage.Any(c => c > 128)));
    }

    [Fact]
    public void GlyphZeroAndEmptyGlyphsGiveNoBitmapAndNoFailure()
    {
        var face = fonts.Library.Faces[0];
        face.HarfBuzzFont.TryGetGlyph(' ', out var space);

        var bitmaps = GlyphRasterizer.Rasterize(face, 24, [0, space]);

        // The result keeps one entry for each requested id, even where there is nothing to draw.
        Assert.Equal(2, bitmaps.Length);
        Assert.All(bitmaps, b => Assert.True(b is null || b.Width == 0 || b.Coverage.All(c => c == 0)));
    }
}
