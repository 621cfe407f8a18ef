namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Code points [Start, End) of one paragraph that share a face, script and bidi level, shaped by HarfBuzz.
/// Glyph arrays are in display order within the run; clusters are UTF-16 indices into the whole text.
/// </summary>
internal sealed class ShapedRun(int start, int end, FontFace face, byte level, TextScript script)
{
    public int Start { get; } = start;

    public int End { get; } = end;

    public FontFace Face { get; } = face;

    public byte Level { get; } = level;

    public TextScript Script { get; } = script;

    public bool RightToLeft => Level % 2 == 1;

    public uint[] GlyphIds { get; set; } = [];

    public int[] Clusters { get; set; } = [];

    public float[] Advances { get; set; } = [];

    public float[] OffsetsX { get; set; } = [];

    public float[] OffsetsY { get; set; } = [];
}
