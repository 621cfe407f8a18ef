using System.Globalization;
using Zarnell.Engine.Raylib.UI;
using EngineFont = Zarnell.Engine.Rendering.Font;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Lays out numbers and short words in every bundled font on a worker thread while the window opens, so the
/// shaping and measuring code has been called often enough to be recompiled at full optimisation before a score
/// label first changes in play. It uses its own font library, shaper and measurer: nothing the window or the game
/// shares is touched, and no result is kept.
/// </summary>
public static class TextWarmup
{
    /// <summary>Layouts per font: well past the runtime's call count for promoting a method to optimised code.</summary>
    public const int Rounds = 120;

    private static readonly string[] Words = ["Score", "Best", "Coins", "×2", "Play", "Continue?", "0:59", "1st"];

    /// <summary>Starts the warm-up; the task ends when it is done (faults are the task's, never the caller's).</summary>
    public static Task Start(string? fontDirectory = null) => Task.Run(() => Run(fontDirectory));

    /// <summary>Runs the warm-up on the calling thread; returns the layouts made.</summary>
    public static int Run(string? fontDirectory = null)
    {
        using var fonts = FontLibrary.LoadBundled(fontDirectory);
        using var shaper = new TextShaper(fonts);
        var measurer = new RaylibTextMeasurer(shaper, capacity: 64);
        var layout = new TextLayout();
        var count = 0;
        foreach (var name in new[] { FontLibrary.Regular, FontLibrary.Bold })
        {
            var font = new EngineFont(name);
            for (var i = 0; i < Rounds; i++)
            {
                var number = (i * 7919).ToString("N0", CultureInfo.InvariantCulture);
                shaper.Layout(number, font, new TextLayoutOptions(40), layout);
                shaper.Layout(Words[i % Words.Length], font, new TextLayoutOptions(32, 200f, TextAlignment.Center), layout);
                measurer.MeasureWidth(number, font, 40);
                count += 2;
            }
        }

        return count;
    }
}
