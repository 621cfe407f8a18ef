namespace Zarnell.Server.Race;

/// <summary>
/// Cleans the names a client sends: player and room names lose ";" (the game joins names with it) and control
/// characters, are trimmed and cut to <see cref="RaceLimits.MaxNameLength"/>; call and template names must be plain
/// identifiers.
/// </summary>
public static class RaceNames
{
    /// <summary>The cleaned name; empty when nothing usable is left.</summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "";
        }

        var kept = new System.Text.StringBuilder(Math.Min(name.Length, RaceLimits.MaxNameLength * 2));
        foreach (char c in name)
        {
            if (c != ';' && !char.IsControl(c))
            {
                kept.Append(c);
            }
        }

        string trimmed = kept.ToString().Trim();
        var info = new System.Globalization.StringInfo(trimmed);
        return info.LengthInTextElements <= RaceLimits.MaxNameLength
            ? trimmed
            : info.SubstringByTextElements(0, RaceLimits.MaxNameLength).TrimEnd();
    }

    /// <summary>Whether the text is a call or template name: 1–64 ASCII letters, digits or "_".</summary>
    public static bool IsIdentifier(string? text) =>
        !string.IsNullOrEmpty(text) && text.Length <= RaceLimits.MaxIdentifierLength && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
