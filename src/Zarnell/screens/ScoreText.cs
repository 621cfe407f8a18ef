using System.Globalization;

namespace Zarnell.Screens;

/// <summary>How the run's heads-up display writes its numbers.</summary>
public static class ScoreText
{
    /// <summary>The score rounded half to even and padded with zeros to seven digits ("0000042"); longer scores show whole.</summary>
    public static string Score(float score)
    {
        var rounded = Math.Round((double)score, MidpointRounding.ToEven);
        return rounded >= 0d
            ? ((long)rounded).ToString("D7", CultureInfo.InvariantCulture)
            : "-" + ((long)-rounded).ToString("D7", CultureInfo.InvariantCulture);
    }

    /// <summary>The multiplier as the display shows it ("x1").</summary>
    public static string Multiplier(int xPoint) => "x" + xPoint.ToString(CultureInfo.InvariantCulture);

    public static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
