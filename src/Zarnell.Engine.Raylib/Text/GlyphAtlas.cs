using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Draws laid-out text with raylib: glyphs are rasterised on first use at the em size they are drawn at
/// (rounded to whole pixels, so text stays sharp) and cached in atlas textures; each glyph is one textured
/// quad with a colour per corner. Glyph 0 (a character no font has) is drawn as a box. Needs a window (GL
/// context); laying text out does not.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int MinEmSize = 4;
    public const int MaxEmSize = 160;

    private const int WhiteSize = 3;

    private readonly FontLibrary library;
    private readonly int pageSize;
    private readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = [];
    private readonly List<AtlasPage> pages = [];

    /// <summary>While set, every glyph quad drawn is written into it as well.</summary>
    internal Rendering.FrameRecording? Recording { get; set; }

    public GlyphAtlas(FontLibrary library, int pageSize = 1024)
    {
        this.library = library;
        this.pageSize = pageSize;
    }

    public int PageCount => pages.Count;

    public int CachedGlyphCount => glyphs.Count;

    /// <summary>The raster em size used for a layout drawn at <paramref name="scale"/>.</summary>
    public static int EmSizeFor(TextLayout layout, float scale) =>
        System.Math.Clamp((int)MathF.Round(layout.Size * scale), MinEmSize, MaxEmSize);

    /// <summary>
    /// Draws <paramref name="layout"/> with its top-left corner at <paramref name="topLeft"/> (raylib screen
    /// pixels, y down), every distance multiplied by <paramref name="scale"/>. Glyph colours are multiplied by
    /// <paramref name="tint"/>; <paramref name="colorizer"/>, when given, decides each quad corner's colour.
    /// </summary>
    public void Draw(TextLayout layout, Vector2 topLeft, float scale = 1f, Color? tint = null, VertexColorizer? colorizer = null)
    {
        if (layout.Glyphs.Count == 0)
        {
            return;
        }

        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("drawing text needs an open window; layout and measuring do not");
        }

        var em = EmSizeFor(layout, scale);
        Prepare(layout, em);
        var shade = tint ?? Color.White;
        var pixelSize = layout.Size * scale;
        // Indexed: a foreach over the read-only list would box its enumerator on every draw.
        var all = layout.Glyphs;
        for (var i = 0; i < all.Count; i++)
        {
            var glyph = all[i];
            var color = glyph.Color * shade;
            var penX = topLeft.X + (glyph.X * scale);
            var baseline = topLeft.Y + (glyph.Y * scale);
            if (glyph.GlyphId == 0)
            {
                DrawBox(topLeft, scale, penX, baseline, glyph.Advance * scale, pixelSize, color, colorizer);
                continue;
            }

            var entry = glyphs[new GlyphKey(glyph.FaceId, glyph.GlyphId, em)];
            if (entry.Width == 0)
            {
                continue;
            }

            var k = pixelSize / entry.EmSize;
            var x0 = penX + (entry.OffsetX * k);
            var y0 = baseline + (entry.OffsetY * k);
            if (MathF.Abs(k - 1f) < 0.02f)
            {
                // Raster and screen pixels match: land on whole pixels so the bitmap is not resampled.
                x0 = MathF.Round(x0);
                y0 = MathF.Round(y0);
                k = 1f;
            }

            var page = pages[entry.Page];
            var uv = new Vector4(entry.X, entry.Y, entry.X + entry.Width, entry.Y + entry.Height) / page.Size;
            Quad(page, new Vector4(x0, y0, x0 + (entry.Width * k), y0 + (entry.Height * k)), uv, topLeft, scale, color, colorizer);
        }
    }

    /// <summary>Rasterises every glyph of the layout at the em size not cached yet (needs the GL context).</summary>
    public void Prepare(TextLayout layout, int emSize)
    {
        // Most draws find every glyph cached: look before building anything.
        var allCached = true;
        var all = layout.Glyphs;
        for (var i = 0; i < all.Count; i++)
        {
            var glyph = all[i];
            if (glyph.GlyphId != 0 && !glyphs.ContainsKey(new GlyphKey(glyph.FaceId, glyph.GlyphId, emSize)))
            {
                allCached = false;
                break;
            }
        }

        if (allCached)
        {
            return;
        }

        var missing = new Dictionary<int, List<uint>>();
        foreach (var glyph in layout.Glyphs)
        {
            if (glyph.GlyphId == 0 || glyphs.ContainsKey(new GlyphKey(glyph.FaceId, glyph.GlyphId, emSize)))
            {
                continue;
            }

            if (!missing.TryGetValue(glyph.FaceId, out var ids))
            {
                ids = [];
                missing[glyph.FaceId] = ids;
            }

            if (!ids.Contains(glyph.GlyphId))
            {
                ids.Add(glyph.GlyphId);
            }
        }

        foreach (var (faceId, ids) in missing)
        {
            var bitmaps = GlyphRasterizer.Rasterize(library.Faces[faceId], emSize, ids.ToArray());
            for (var i = 0; i < ids.Count; i++)
            {
                glyphs[new GlyphKey(faceId, ids[i], emSize)] = Store(bitmaps[i], emSize);
            }
        }
    }

    /// <summary>Drops every cached glyph and texture (for example after the window changed size).</summary>
    public void Clear()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
        glyphs.Clear();
    }

    public void Dispose() => Clear();

    private AtlasGlyph Store(GlyphBitmap? bitmap, int emSize)
    {
        if (bitmap is null || bitmap.Width == 0 || bitmap.Height == 0)
        {
            return new AtlasGlyph(0, 0, 0, 0, 0, 0, 0, emSize);
        }

        if (pages.Count == 0)
        {
            AddPage();
        }

        var page = pages.Count - 1;
        if (!pages[page].Packer.TryPack(bitmap.Width, bitmap.Height, out var x, out var y))
        {
            page = AddPage();
            if (!pages[page].Packer.TryPack(bitmap.Width, bitmap.Height, out x, out y))
            {
                return new AtlasGlyph(0, 0, 0, 0, 0, 0, 0, emSize); // larger than a page: not drawn
            }
        }

        pages[page].Upload(x, y, bitmap.Width, bitmap.Height, bitmap.Coverage);
        return new AtlasGlyph(page, x, y, bitmap.Width, bitmap.Height, bitmap.OffsetX, bitmap.OffsetY, bitmap.EmSize);
    }

    private int AddPage()
    {
        var page = new AtlasPage(pageSize);
        pages.Add(page);
        if (pages.Count == 1)
        {
            // An opaque block on the first page for drawing boxes without a texture switch.
            page.Packer.TryPack(WhiteSize, WhiteSize, out var x, out var y);
            page.Upload(x, y, WhiteSize, WhiteSize, Enumerable.Repeat((byte)255, WhiteSize * WhiteSize).ToArray());
        }

        return pages.Count - 1;
    }

    private void DrawBox(Vector2 topLeft, float scale, float penX, float baseline, float advance, float pixelSize, Color color, VertexColorizer? colorizer)
    {
        if (pages.Count == 0)
        {
            AddPage();
        }

        var page = pages[0];
        var texel = new Vector4(1.5f, 1.5f, 1.5f, 1.5f) / page.Size;
        var left = penX + (advance * 0.12f);
        var right = penX + (advance * 0.88f);
        var top = baseline - (pixelSize * 0.72f);
        var thickness = MathF.Max(1f, MathF.Round(pixelSize * 0.06f));
        Quad(page, new Vector4(left, top, right, top + thickness), texel, topLeft, scale, color, colorizer);
        Quad(page, new Vector4(left, baseline - thickness, right, baseline), texel, topLeft, scale, color, colorizer);
        Quad(page, new Vector4(left, top, left + thickness, baseline), texel, topLeft, scale, color, colorizer);
        Quad(page, new Vector4(right - thickness, top, right, baseline), texel, topLeft, scale, color, colorizer);
    }

    private void Quad(AtlasPage page, Vector4 rect, Vector4 uv, Vector2 topLeft, float scale, Color color, VertexColorizer? colorizer)
    {
        RlColor Corner(float x, float y)
        {
            var c = colorizer is null ? color : colorizer(color, (new Vector2(x, y) - topLeft) / scale);
            var (r, g, b, a) = c.ToBytes();
            return new RlColor(r, g, b, a);
        }

        var topLeftColor = Corner(rect.X, rect.Y);
        var bottomLeft = colorizer is null ? topLeftColor : Corner(rect.X, rect.W);
        var bottomRight = colorizer is null ? topLeftColor : Corner(rect.Z, rect.W);
        var topRight = colorizer is null ? topLeftColor : Corner(rect.Z, rect.Y);

        Recording?.UiQuads.Add(new Rendering.RecordedQuad(
            page.Texture.Id,
            new Vector2(rect.X, rect.Y),
            new Vector2(rect.X, rect.W),
            new Vector2(rect.Z, rect.W),
            new Vector2(rect.Z, rect.Y),
            new Vector2(uv.X, uv.Y),
            new Vector2(uv.X, uv.W),
            new Vector2(uv.Z, uv.W),
            new Vector2(uv.Z, uv.Y),
            topLeftColor,
            bottomLeft,
            bottomRight,
            topRight));
        Rlgl.SetTexture(page.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(topLeftColor, uv.X, uv.Y, rect.X, rect.Y);
        Vertex(bottomLeft, uv.X, uv.W, rect.X, rect.W);
        Vertex(bottomRight, uv.Z, uv.W, rect.Z, rect.W);
        Vertex(topRight, uv.Z, uv.Y, rect.Z, rect.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(RlColor color, float u, float v, float x, float y)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
