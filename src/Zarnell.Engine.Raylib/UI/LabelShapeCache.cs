using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// Shaped lines per label. The label fills its one layout again when something about it changes (its version
/// grows); a refilled layout (it moved, scrolled, or its text changed) reshapes only the lines whose runs differ, so
/// a scrolling list costs no shaping. Labels not drawn for <see cref="IdleFrames"/> frames are forgotten. A line wrapped out of
/// a paragraph with right-to-left text is shaped with the rest of its paragraph as bidi context, so its levels are
/// the paragraph's (an isolate begun on the line before still holds its characters left to right).
/// </summary>
internal sealed class LabelShapeCache(TextShaper shaper)
{
    public const int IdleFrames = 120;

    /// <summary>Idle entries kept for reuse at most (about what a few screens and dialogs show at once).</summary>
    public const int MaxFree = 256;

    private readonly Dictionary<Label, ShapedLabel> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> stale = [];

    // Entries of labels no longer drawn, kept for the next label that needs one: a dialog shown again after a while
    // shapes into the lines and layouts it had instead of new ones.
    private readonly Stack<ShapedLabel> free = new();
    private readonly List<TextSpan> spans = [];
    private readonly List<BidiContext> contexts = [];

    public int Count => entries.Count;

    /// <summary>Lines shaped so far (the cache's misses).</summary>
    public long LinesShaped { get; private set; }

    public ShapedLabel Get(Label label, LabelLayout layout, long frame)
    {
        if (!entries.TryGetValue(label, out var entry))
        {
            entry = free.Count > 0 ? free.Pop() : new ShapedLabel();
            entries[label] = entry;
        }

        entry.LastFrame = frame;
        if (ReferenceEquals(entry.Source, layout) && entry.SourceVersion == layout.Version)
        {
            return entry;
        }

        var font = layout.Font ?? RaylibTextMeasurer.DefaultFont;
        var sameFont = entry.Font == font && entry.FontSize == layout.FontSize;
        entry.Source = layout;
        entry.SourceVersion = layout.Version;
        entry.Font = font;
        entry.FontSize = layout.FontSize;
        var lines = layout.Lines;
        ParagraphContexts.Find(label, lines, contexts);
        for (var i = 0; i < lines.Count; i++)
        {
            var runs = lines[i].Runs;
            if (sameFont && i < entry.Lines.Count && entry.Lines[i].Matches(runs, contexts[i]))
            {
                continue;
            }

            if (i == entry.Lines.Count)
            {
                entry.Lines.Add(new ShapedLine());
            }

            var shaped = entry.Lines[i];
            shaped.Keep(runs);
            shaped.Context = contexts[i];
            Shape(runs, font, layout.FontSize, contexts[i], shaped.Layout);
        }

        if (entry.Lines.Count > lines.Count)
        {
            entry.Lines.RemoveRange(lines.Count, entry.Lines.Count - lines.Count);
        }

        return entry;
    }

    public void Sweep(long frame)
    {
        stale.Clear();
        foreach (var (label, entry) in entries)
        {
            if (frame - entry.LastFrame > IdleFrames)
            {
                stale.Add(label);
            }
        }

        foreach (var label in stale)
        {
            if (entries.Remove(label, out var entry) && free.Count < MaxFree)
            {
                entry.Forget();
                free.Push(entry);
            }
        }
    }

    private void Shape(IReadOnlyList<PlacedRun> runs, Zarnell.Engine.Rendering.Font font, float size, BidiContext context, TextLayout into)
    {
        spans.Clear();
        for (var i = 0; i < runs.Count; i++)
        {
            spans.Add(new TextSpan(runs[i].Text, runs[i].Color));
        }

        LinesShaped++;
        shaper.Layout(spans, font, new TextLayoutOptions(size, Context: context), into);
    }
}
