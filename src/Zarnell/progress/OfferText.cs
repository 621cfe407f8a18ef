using System.Globalization;

namespace Zarnell.Progress;

/// <summary>
/// The reading rules shared by downloaded mission and challenge texts: the text is trimmed of surrounding white
/// space (a server's line end is not part of it), split on ";", and every number is plain decimal digits short
/// enough for a 32-bit integer, so nothing the shared integer parser would wrap or misread gets through.
/// </summary>
public static class OfferText
{
    /// <summary>Reward kinds 0 coins, 1 keys, 2 hoverboards, 3 head starts, 4 score boosters.</summary>
    public const int RewardKinds = 5;

    private const int MaxDigits = 9;

    /// <summary>The trimmed text's fields when it has exactly <paramref name="count"/> of them and is not "null".</summary>
    public static string[]? Fields(string? text, int count)
    {
        var trimmed = text?.Trim() ?? "";
        if (trimmed.Length == 0 || trimmed == "null")
        {
            return null;
        }

        var fields = trimmed.Split(';');
        return fields.Length == count ? fields : null;
    }

    /// <summary>The number written in <paramref name="text"/>, or null when it is not 1 to 9 plain decimal digits.</summary>
    public static int? Number(string text)
    {
        if (text.Length is 0 or > MaxDigits || !text.All(char.IsAsciiDigit))
        {
            return null;
        }

        return int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    /// <summary>The number when it is a reward kind the game pays.</summary>
    public static int? RewardKind(string text) => Number(text) is { } kind && kind < RewardKinds ? kind : null;
}
