/*
 * Checks the font copy made by GlyphIndexCmap.Rewrite, in which a glyph is looked up by its index
 * instead of by a character. The copy is read back as an SfntFile to compare its tables, then
 * opened as a FontFace to query its mapping.
 */
using Zarnell.Engine.Raylib.Text;

namespace Zarnell.Engine.Raylib.Tests.Text;

public sealed class GlyphIndexCmapTests
{
    [Theory]
    [InlineData("NotoSans-Regular.subset.ttf")]
    [InlineData("NotoSansArabicUI-Regular.subset.ttf")]
    [InlineData("NotoSansCJKsc-Regular.subset.otf")]
    public void EveryGlyphIsReachableByItsPrivateUseCodepointAndOutlinesStayTheSame(string file)
    {
        var original = new SfntFile(File.ReadAllBytes(Path.Combine(FontLibrary.BundledDirectory, file)));
        var copy = GlyphIndexCmap.Rewrite(original);
        var rewritten = new SfntFile(copy);

        Assert.Equal(original.GlyphCount, rewritten.GlyphCount);
        Assert.Equal(original.UnitsPerEm, rewritten.UnitsPerEm);
        Assert.Equal(original.TableOrder.Order(StringComparer.Ordinal), rewritten.TableOrder);
        // TrueType fonts keep their outlines in "glyf", OpenType fonts with PostScript outlines in
        // "CFF " (the trailing space is part of the tag).
        Assert.True(original.Table(original.HasTable("glyf") ? "glyf" : "CFF ").SequenceEqual(
            rewritten.Table(original.HasTable("glyf") ? "glyf" : "CFF ")));

        using var face = new FontFace(0, "copy", copy);
        var font = face.HarfBuzzFont;
        foreach (var glyph in new uint[] { 0, 1, 2, (uint)original.GlyphCount / 2, (uint)original.GlyphCount - 1 })
        {
            // Glyph 0 may be reported as not found, but the lookup must still yield 0.
            Assert.True(font.TryGetGlyph(GlyphIndexCmap.CodepointOf(glyph), out var found) || glyph == 0);
            Assert.Equal(glyph, found);
        }

        Assert.False(font.TryGetGlyph('A', out _));
        // Indices end at GlyphCount - 1, so GlyphCount is the first one without a mapping.
        Assert.False(font.TryGetGlyph(GlyphIndexCmap.CodepointOf((uint)original.GlyphCount), out _));
    }

    [Fact]
    public void RejectsWhatIsNotASingleFont()
    {
        Assert.Throws<InvalidDataException>(() => new SfntFile([1, 2, 3]));
        // "ttcf" is the tag that opens a font collection, which holds several fonts.
        Assert.Throws<InvalidDataException>(() => new SfntFile(System.Text.Encoding.ASCII.GetBytes("ttcf\0\0\0\0\0\0\0\0\0\0\0\0")));
    }
}
