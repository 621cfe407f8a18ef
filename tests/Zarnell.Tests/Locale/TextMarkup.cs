using System.Text.RegularExpressions;

namespace Zarnell.Tests.Locale;

/// <summary>The parts of a text that must survive translation unchanged: colour tags and line breaks.</summary>
internal static partial class TextMarkup
{
    [GeneratedRegex("</?color(=[a-z]+)?>")]
    private static partial Regex ColourTag();

    public static IReadOnlyList<string> ColourTags(string text) => ColourTag().Matches(text).Select(m => m.Value).ToList();

    /// <summary>What is left of a text once its colour tags are removed; a stray '&lt;' or '&gt;' is broken markup.</summary>
    public static string WithoutColourTags(string text) => ColourTag().Replace(text, "");

    public static int LineBreaks(string text) => text.Count(c => c == '\n');

    public static bool TagsBalanced(IReadOnlyList<string> tags)
    {
        var open = false;
        foreach (var tag in tags)
        {
            var closing = tag.StartsWith("</", StringComparison.Ordinal);
            if (closing != open)
            {
                return false;
            }

            open = !closing;
        }

        return !open;
    }
}
