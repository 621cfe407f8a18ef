using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// One line of a label as the shaper laid it out, with the coloured runs it was shaped from. A changed line is
/// shaped again into the same layout, so a label whose text changes often allocates nothing once warm.
/// </summary>
internal sealed class ShapedLine
{
    // A copy: the label refills its lines' runs in place, and what they held must still be there to compare with.
    private readonly List<PlacedRun> runs = [];

    public IReadOnlyList<PlacedRun> Runs => runs;

    /// <summary>Remembers the runs this line is shaped from.</summary>
    public void Keep(IReadOnlyList<PlacedRun> source)
    {
        runs.Clear();
        for (var i = 0; i < source.Count; i++)
        {
            runs.Add(source[i]);
        }
    }

    /// <summary>The rest of the line's paragraph it was shaped with.</summary>
    public BidiContext Context { get; set; }

    public TextLayout Layout { get; } = new();

    /// <summary>Same texts in the same colours and paragraph (where a run sits does not matter to its shape).</summary>
    public bool Matches(IReadOnlyList<PlacedRun> runs, BidiContext context)
    {
        if (runs.Count != Runs.Count
            || !string.Equals(context.Before, Context.Before, StringComparison.Ordinal)
            || !string.Equals(context.After, Context.After, StringComparison.Ordinal))
        {
            return false;
        }

        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i].Color != Runs[i].Color || !string.Equals(runs[i].Text, Runs[i].Text, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }
}
