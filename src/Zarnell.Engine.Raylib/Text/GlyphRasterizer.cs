using Raylib_cs;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Rasterises glyphs by id through raylib's font loader (CPU only, no window needed), using the font copy
/// whose character map reaches glyph g at U+F0000 + g.
/// </summary>
public static class GlyphRasterizer
{
    /// <summary>
    /// Raylib sizes fonts by pixel height (hhea ascent − descent), HarfBuzz by em: the raylib size that
    /// draws about <paramref name="emSize"/> pixels per em.
    /// </summary>
    public static int PixelHeightFor(FontFace face, float emSize) =>
        System.Math.Max(1, (int)MathF.Round(emSize * (face.File.Ascender - face.File.Descender) / face.UnitsPerEm));

    public static unsafe GlyphBitmap?[] Rasterize(FontFace face, float emSize, ReadOnlySpan<uint> glyphIds)
    {
        var result = new GlyphBitmap?[glyphIds.Length];
        var pixelHeight = PixelHeightFor(face, emSize);
        var extent = face.File.Ascender - face.File.Descender;
        var scale = (float)pixelHeight / extent; // as stb_truetype's ScaleForPixelHeight
        var ascent = (int)(face.File.Ascender * scale);
        var drawnEm = scale * face.UnitsPerEm;
        var codepoints = new int[glyphIds.Length];
        for (var i = 0; i < glyphIds.Length; i++)
        {
            codepoints[i] = GlyphIndexCmap.CodepointOf(glyphIds[i]);
        }

        var data = face.GlyphIndexCopy;
        GlyphInfo* infos;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            infos = Raylib_cs.Raylib.LoadFontData(file, data.Length, pixelHeight, cps, codepoints.Length, FontType.Default);
        }

        if (infos == null)
        {
            return result;
        }

        try
        {
            // Match results by code point: raylib may leave out (or zero) entries it found no glyph for.
            var slot = new Dictionary<int, int>(glyphIds.Length);
            for (var i = 0; i < glyphIds.Length; i++)
            {
                if (infos[i].Value != 0)
                {
                    slot.TryAdd(infos[i].Value, i);
                }
            }

            for (var i = 0; i < glyphIds.Length; i++)
            {
                if (!slot.TryGetValue(codepoints[i], out var at))
                {
                    continue;
                }

                var info = infos[at];
                var width = info.Image.Width;
                var height = info.Image.Height;
                var coverage = new byte[System.Math.Max(0, width * height)];
                if (info.Image.Data != null && coverage.Length > 0)
                {
                    new ReadOnlySpan<byte>(info.Image.Data, coverage.Length).CopyTo(coverage);
                }
                else
                {
                    width = height = 0;
                }

                result[i] = new GlyphBitmap(width, height, info.OffsetX, info.OffsetY - ascent, drawnEm, coverage);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(infos, glyphIds.Length);
        }

        return result;
    }
}
