using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// One line of a label as the shaper laid it out, with the coloured runs it was shaped from. A changed line is
/// shaped again into the same layout, so a label whose text changes often allocates nothing once warm.
/// </summary>
internal sealed class ShapedLine
{
    // Copies: a label's runs are ranges of its own buffer, which its next text overwrites.
    private readonly List<(int Length, Color Color)> runs = [];
    private char[] chars = [];

    public int RunCount => runs.Count;

    /// <summary>Remembers the runs this line is shaped from.</summary>
    public void Keep(IReadOnlyList<PlacedRun> source)
    {
        runs.Clear();
        var total = 0;
        for (var i = 0; i < source.Count; i++)
        {
            total += source[i].Text.Length;
        }

        if (chars.Length < total)
        {
            chars = new char[System.Math.Max(total, chars.Length * 2)];
        }

        var at = 0;
        for (var i = 0; i < source.Count; i++)
        {
            var text = source[i].Text.Span;
            text.CopyTo(chars.AsSpan(at));
            runs.Add((text.Length, source[i].Color));
            at += text.Length;
        }
    }

    /// <summary>The rest of the line's paragraph it was shaped with.</summary>
    public BidiContext Context { get; set; }

    public TextLayout Layout { get; } = new();

    /// <summary>Same texts in the same colours and paragraph (where a run sits does not matter to its shape).</summary>
    public bool Matches(IReadOnlyList<PlacedRun> source, BidiContext context)
    {
        if (source.Count != runs.Count
            || !string.Equals(context.Before, Context.Before, StringComparison.Ordinal)
            || !string.Equals(context.After, Context.After, StringComparison.Ordinal))
        {
            return false;
        }

        var at = 0;
        for (var i = 0; i < source.Count; i++)
        {
            var (length, color) = runs[i];
            if (source[i].Color != color || !source[i].Text.Span.SequenceEqual(chars.AsSpan(at, length)))
            {
                return false;
            }

            at += length;
        }

        return true;
    }
}
