using System.Globalization;
using System.Text;

namespace Zarnell.Bench.Game;

/// <summary>The scripted input of a benchmark run: "Enter" on the menu, then seeded swipes every 0.6–1.6 s.</summary>
public static class SwipeScript
{
    private static readonly string[] Directions = ["left", "right", "up", "down", "left", "right", "up"];

    /// <param name="start">Clock time of the "Enter" press.</param>
    /// <param name="seconds">How long the swipes go on after it.</param>
    public static string Text(double start, double seconds, int seed)
    {
        var random = new Random(seed);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{start:0.####} key Enter\n");
        // The intro before play takes a few seconds; swipes then change lanes, jump and roll.
        for (var at = start + 4.0; at < start + seconds; at += 0.6 + random.NextDouble())
        {
            text.Append(CultureInfo.InvariantCulture, $"{at:0.####} swipe {Directions[random.Next(Directions.Length)]}\n");
        }

        return text.ToString();
    }
}
