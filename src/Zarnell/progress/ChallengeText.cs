using System.Globalization;

namespace Zarnell.Progress;

/// <summary>
/// A challenge as the score service writes it, "id;label;WORD;reward kind;low,high", read and checked: the word is
/// not empty and each of its letters — a letter being one text element, so a Vietnamese letter with its marks is
/// one letter — has a model; the reward kind is 0 to 4; the range is two whole numbers with low ≤ high.
/// </summary>
public sealed record ChallengeText(string Text, IReadOnlyList<string> Letters, int RewardKind, int Low, int High)
{
    public const int FieldCount = 5;

    /// <param name="hasModel">Whether a letter has a model to show on the track.</param>
    public static ChallengeText? Read(string? text, Func<string, bool> hasModel)
    {
        if (OfferText.Fields(text, FieldCount) is not { } fields)
        {
            return null;
        }

        var letters = LettersOf(fields[2]);
        var range = fields[4].Split(',');
        if (letters.Count == 0 || !letters.All(hasModel)
            || OfferText.RewardKind(fields[3]) is not { } reward
            || range.Length != 2
            || OfferText.Number(range[0]) is not { } low
            || OfferText.Number(range[1]) is not { } high
            || low > high)
        {
            return null;
        }

        return new ChallengeText(string.Join(';', fields), letters, reward, low, high);
    }

    /// <summary>The word's letters in order, one text element each.</summary>
    public static List<string> LettersOf(string word)
    {
        var letters = new List<string>();
        var elements = StringInfo.GetTextElementEnumerator(word);
        while (elements.MoveNext())
        {
            letters.Add(elements.GetTextElement());
        }

        return letters;
    }

    /// <summary>The amount of one run: from low inclusive to high exclusive, low itself when the two are equal.</summary>
    public int DrawAmount(Random random) => random.Next(Low, High);
}
