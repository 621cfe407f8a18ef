using System.Globalization;
using System.Text;

namespace Zarnell.Server.Api;

/// <summary>
/// What the service accepts in a field. Rows are ";"-separated lines, so a stored text must never hold ";" or a line
/// break; caps keep one player from filling the table with a novel.
/// </summary>
public static class FieldRules
{
    public const int MaxNameLength = 32;
    public const int MaxAvatarLength = 512;
    public const int MaxIdLength = 64;
    public const int MaxRequestIdLength = 64;
    public const int MaxCountryLength = 8;
    public const long MaxScore = 2_000_000_000;
    public const int MaxRaceIncrement = 1000;
    public const int DefaultLimit = 30;
    public const int MaxLimit = 100;

    /// <summary>The literal the protocol uses for "no picture" and "no country".</summary>
    public const string None = "Null";

    /// <summary>
    /// Drops ";" and every control character (line breaks included), trims, and cuts to <paramref name="maxLength"/>
    /// UTF-16 units without splitting a character.
    /// </summary>
    public static string Clean(string text, int maxLength)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != ';' && !Rune.IsControl(rune) && rune.Value is not (0x2028 or 0x2029 or 0x85))
            {
                kept.Append(rune.ToString());
            }
        }

        string cleaned = kept.ToString().Trim();
        if (cleaned.Length <= maxLength)
        {
            return cleaned;
        }

        var elements = StringInfo.GetTextElementEnumerator(cleaned);
        int end = 0;
        while (elements.MoveNext() && elements.ElementIndex + elements.GetTextElement().Length <= maxLength)
        {
            end = elements.ElementIndex + elements.GetTextElement().Length;
        }

        return cleaned[..end].TrimEnd();
    }

    /// <summary>
    /// A picture address kept only when it is an absolute http or https address within the cap (a cut address would
    /// name another picture); otherwise "Null".
    /// </summary>
    public static string Avatar(string text)
    {
        string cleaned = Clean(text, int.MaxValue);
        return cleaned.Length <= MaxAvatarLength && Uri.TryCreate(cleaned, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? cleaned
            : None;
    }

    /// <summary>A country group key: up to eight ASCII letters, as sent; anything else is "Null".</summary>
    public static string Country(string text)
    {
        string trimmed = text.Trim();
        return trimmed.Length is > 0 and <= MaxCountryLength && trimmed.All(char.IsAsciiLetter) ? trimmed : None;
    }

    /// <summary>A request id: up to 64 ASCII letters, digits, "-" or "_"; null when absent or malformed.</summary>
    public static string? RequestId(string? text) =>
        text is { Length: > 0 and <= MaxRequestIdLength } && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? text
            : null;

    /// <summary>A row count asked for: plain digits, capped at <see cref="MaxLimit"/> however long; anything else gives the default.</summary>
    public static int Limit(string text)
    {
        if (text.Length == 0 || !text.All(char.IsAsciiDigit))
        {
            return DefaultLimit;
        }

        return TryWhole(text, MaxLimit, out long asked) ? (int)asked : MaxLimit;
    }

    /// <summary>Plain decimal digits (no sign, no spaces, no leading "+") whose value is at most <paramref name="max"/>.</summary>
    public static bool TryWhole(string? text, long max, out long value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 19 || !text.All(char.IsAsciiDigit))
        {
            return false;
        }

        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value <= max;
    }
}
