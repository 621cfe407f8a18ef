/*
 * Measures the time and allocations of laying out changing score text into one reused layout,
 * against a new layout for each call as the baseline. Setup loads the fonts, builds the shaper on
 * them and fills a ring of strings before the benchmarks run. Each benchmark then takes the next
 * string through a shared counter, so consecutive calls lay out different text.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Zarnell.Engine;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Bench;

/// <summary>
/// A score label's text changing, laid out again by the window's shaper: into the label's own layout (what the
/// window does) and into a new one each time (what it did before).
/// </summary>
[MemoryDiagnoser]
public class TextRelayoutBenchmarks : IDisposable
{
    private const int Texts = 256;

    private readonly string[] scores = new string[Texts];
    private readonly TextLayout layout = new();
    private readonly Font bold = new(FontLibrary.Bold);
    private readonly List<TextSpan> spans = [new("×", Color.White), new("0", Color.White)];
    private FontLibrary fonts = null!;
    private TextShaper shaper = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        fonts = FontLibrary.LoadBundled();
        shaper = new TextShaper(fonts);
        for (var i = 0; i < Texts; i++)
        {
            // Gives digit groups of varying length: 0 yields "0", 1 yields "7,919" and 255 yields
            // "2,019,345". The invariant culture keeps the separator the same on every machine.
            scores[i] = (i * 7919).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    [GlobalCleanup]
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The shaper was built on the fonts, so it goes first.
            shaper.Dispose();
            fonts.Dispose();
        }
    }

    [Benchmark(Description = "score text relaid out into the label's layout")]
    public TextLayout IntoLabelLayout() =>
        shaper.Layout(scores[next++ % Texts], bold, new TextLayoutOptions(48), layout);

    [Benchmark(Description = "two coloured spans relaid out into the label's layout")]
    public TextLayout SpansIntoLabelLayout()
    {
        // Replaces only the second span, so the list is reused, and AsMemory wraps the string
        // without copying it.
        spans[1] = spans[1] with { Text = scores[next++ % Texts].AsMemory() };
        return shaper.Layout(spans, bold, new TextLayoutOptions(48), layout);
    }

    [Benchmark(Baseline = true, Description = "score text laid out into a new layout")]
    public TextLayout IntoNewLayout() =>
        shaper.Layout(scores[next++ % Texts], bold, new TextLayoutOptions(48));
}
