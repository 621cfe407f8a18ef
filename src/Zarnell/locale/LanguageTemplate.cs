using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarnell.Locale;

/// <summary>
/// Fills the named slots ("{gameName}", "{coinBonusInvite}") that some texts carry in the data file, so
/// translators place the value where their grammar wants it. An unknown slot is a typo that would show on
/// screen, so it fails the load.
/// </summary>
public static partial class LanguageTemplate
{
    [GeneratedRegex(@"\{([A-Za-z][A-Za-z0-9]*)\}")]
    public static partial Regex SlotPattern();

    public static string Fill(string key, string text, IReadOnlyDictionary<string, object> values) =>
        SlotPattern().Replace(text, match =>
        {
            var name = match.Groups[1].Value;
            return values.TryGetValue(name, out var value)
                ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""
                : throw new InvalidDataException($"text key {key} uses the unknown slot {{{name}}}");
        });

    /// <summary>The slot names of a text in order of appearance.</summary>
    public static IEnumerable<string> Slots(string text) =>
        SlotPattern().Matches(text).Select(m => m.Groups[1].Value);
}
