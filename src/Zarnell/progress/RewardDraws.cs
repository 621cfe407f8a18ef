using System.Numerics;

namespace Zarnell.Progress;

/// <summary>
/// The random draws of rewards: whole numbers from [a, b) with the upper end excluded, real numbers from [a, b]
/// with both ends included, and rounding of halves to the even neighbour.
/// </summary>
public static class RewardDraws
{
    // A real draw picks one of Steps + 1 evenly spaced points, so both ends of the range can come up.
    private const int Steps = 1 << 24;

    /// <summary>A real number between <paramref name="range"/>'s two values, both ends included.</summary>
    public static float Between(Random random, Vector2 range)
    {
        var t = random.Next(0, Steps + 1) / (double)Steps;
        return (float)(range.X + ((range.Y - range.X) * t));
    }

    /// <summary>A real draw from <paramref name="range"/> rounded to a whole number, halves to even.</summary>
    public static int RoundedBetween(Random random, Vector2 range) => RoundEven(Between(random, range));

    /// <summary>
    /// A whole number from the rounded first value up to, but not including, the rounded second value. A range
    /// that holds no whole number (second value not above the first) gives the first value rather than failing.
    /// </summary>
    public static int WholeFrom(Random random, Vector2 range)
    {
        var low = RoundEven(range.X);
        var high = RoundEven(range.Y);
        return high <= low ? low : random.Next(low, high);
    }

    public static int RoundEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
