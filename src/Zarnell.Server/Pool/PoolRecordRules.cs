namespace Zarnell.Server.Pool;

/// <summary>
/// The checks the game makes of a downloaded mission or challenge text, made here before a record is served: the
/// field count, plain decimal numbers, an item kind the game has, a reward kind from 0 to 4, a count of at least 1,
/// a range with its low end not above its high end, and a word whose every letter has a model.
/// </summary>
public static class PoolRecordRules
{
    public const int RewardKinds = 5;

    /// <summary>Why <paramref name="text"/> is not a mission the game accepts, or null when it is.</summary>
    public static string? MissionProblem(string text, int itemKinds)
    {
        string[] fields = text.Split(';');
        if (fields.Length != 6)
        {
            return "a mission has 6 fields separated by \";\"";
        }

        if (CommonProblem(fields[0], fields[1]) is { } common)
        {
            return common;
        }

        if (!TryDigits(fields[2], out long kind) || kind >= itemKinds)
        {
            return $"item kind \"{fields[2]}\" is not one of the {itemKinds} kinds";
        }

        if (!TryDigits(fields[3], out long count) || count < 1)
        {
            return $"item count \"{fields[3]}\" is not a whole number of at least 1";
        }

        return RewardProblem(fields[4], fields[5]);
    }

    /// <summary>Why <paramref name="text"/> is not a challenge the game accepts, or null when it is.</summary>
    public static string? ChallengeProblem(string text, string letters)
    {
        string[] fields = text.Split(';');
        if (fields.Length != 5)
        {
            return "a challenge has 5 fields separated by \";\"";
        }

        if (CommonProblem(fields[0], fields[1]) is { } common)
        {
            return common;
        }

        string word = fields[2];
        if (word.Length == 0 || !word.All(c => letters.Contains(c, StringComparison.Ordinal)))
        {
            return $"word \"{word}\" is empty or has a letter without a model (letters: {letters})";
        }

        string[] range = fields[4].Split(',');
        if (range.Length != 2 || !TryDigits(range[0], out long low) || !TryDigits(range[1], out long high) || low > high)
        {
            return $"amount range \"{fields[4]}\" is not \"low,high\" with low ≤ high";
        }

        return RewardProblem(fields[3], range[0]);
    }

    private static string? CommonProblem(string first, string second) =>
        first.Length == 0 || first.Any(char.IsControl) || second.Any(char.IsControl)
            ? "the first field is empty or a field holds a control character"
            : null;

    private static string? RewardProblem(string kindText, string amountText)
    {
        if (!TryDigits(kindText, out long kind) || kind >= RewardKinds)
        {
            return $"reward kind \"{kindText}\" is not 0 to 4";
        }

        return TryDigits(amountText, out _) ? null : $"reward amount \"{amountText}\" is not a whole number";
    }

    // The game's integer parser reads plain digits only; the bound keeps the value inside its 32-bit integers.
    private static bool TryDigits(string text, out long value)
    {
        value = 0;
        if (text.Length is 0 or > 9 || !text.All(char.IsAsciiDigit))
        {
            return false;
        }

        value = long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }
}
