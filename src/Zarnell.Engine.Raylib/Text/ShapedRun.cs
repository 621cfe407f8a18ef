namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Code points [Start, End) of one paragraph that share a face, script and bidi level, shaped by HarfBuzz.
/// Glyph arrays are in display order within the run (the first <see cref="GlyphCount"/> entries); clusters are
/// UTF-16 indices into the whole text. A shaper keeps its runs and refills them, so the arrays only grow.
/// </summary>
internal sealed class ShapedRun
{
    public int Start { get; private set; }

    public int End { get; private set; }

    public FontFace Face { get; private set; } = null!;

    public byte Level { get; private set; }

    public TextScript Script { get; private set; }

    public bool RightToLeft => Level % 2 == 1;

    public int GlyphCount { get; private set; }

    public uint[] GlyphIds { get; private set; } = [];

    public int[] Clusters { get; private set; } = [];

    public float[] Advances { get; private set; } = [];

    public float[] OffsetsX { get; private set; } = [];

    public float[] OffsetsY { get; private set; } = [];

    public void Reset(int start, int end, FontFace face, byte level, TextScript script)
    {
        Start = start;
        End = end;
        Face = face;
        Level = level;
        Script = script;
        GlyphCount = 0;
    }

    /// <summary>Makes room for <paramref name="count"/> glyphs (the old ones are not kept).</summary>
    public void Resize(int count)
    {
        GlyphCount = count;
        if (GlyphIds.Length >= count)
        {
            return;
        }

        var capacity = System.Math.Max(count, GlyphIds.Length * 2);
        GlyphIds = new uint[capacity];
        Clusters = new int[capacity];
        Advances = new float[capacity];
        OffsetsX = new float[capacity];
        OffsetsY = new float[capacity];
    }
}
