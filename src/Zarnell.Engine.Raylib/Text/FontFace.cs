using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// One font file, loaded for shaping (HarfBuzz) and described for rasterising. Needs no window.
/// Shaping runs in font units (scale = units per em); callers scale by size / <see cref="UnitsPerEm"/>.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private byte[]? glyphIndexCopy;

    public FontFace(int id, string name, byte[] data)
    {
        Id = id;
        Name = name;
        File = new SfntFile(data);
        // HarfBuzz keeps reading the font memory for the face's lifetime: give it its own unmanaged copy.
        var memory = Marshal.AllocHGlobal(data.Length);
        Marshal.Copy(data, 0, memory, data.Length);
        blob = new Blob(memory, data.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(memory));
        blob.MakeImmutable();
        face = new Face(blob, 0);
        HarfBuzzFont = new HarfBuzzSharp.Font(face);
        UnitsPerEm = face.UnitsPerEm;
        HarfBuzzFont.SetScale(UnitsPerEm, UnitsPerEm);
        if (HarfBuzzFont.TryGetHorizontalFontExtents(out var extents))
        {
            Ascender = extents.Ascender;
            Descender = -extents.Descender;
            LineGap = extents.LineGap;
        }
        else
        {
            Ascender = File.Ascender;
            Descender = -File.Descender;
            LineGap = File.LineGap;
        }
    }

    /// <summary>Index of this face in its <see cref="FontLibrary"/>; shaped glyphs carry it.</summary>
    public int Id { get; }

    public string Name { get; }

    public SfntFile File { get; }

    internal HarfBuzzSharp.Font HarfBuzzFont { get; }

    public int UnitsPerEm { get; }

    /// <summary>Line ascent in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Line descent in font units (positive).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public bool HasGlyph(int codepoint) => HarfBuzzFont.TryGetGlyph(codepoint, out var glyph) && glyph != 0;

    /// <summary>The font copy whose character map reaches every glyph by id (see <see cref="GlyphIndexCmap"/>).</summary>
    public byte[] GlyphIndexCopy => glyphIndexCopy ??= GlyphIndexCmap.Rewrite(File);

    public void Dispose()
    {
        HarfBuzzFont.Dispose();
        face.Dispose();
        blob.Dispose();
    }

    public override string ToString() => Name;
}
