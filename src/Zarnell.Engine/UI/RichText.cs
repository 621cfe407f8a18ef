using System.Globalization;
using System.Text;

namespace Zarnell.Engine.UI;

/// <summary>
/// Colour markup of labels: <c>&lt;color=NAME&gt;…&lt;/color&gt;</c> with a colour name (green #008000, orange
/// #FFA500, lime #00FF00 and the other common web names) or <c>#RRGGBB</c> / <c>#RRGGBBAA</c>, optionally quoted.
/// Tags nest. A tag that is not understood, and a closing tag with nothing open, are shown as written; an opening tag
/// left unclosed colours the rest of the text. A tag colour keeps the label's alpha (multiplied), so fading a label
/// fades its coloured words too.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["green"] = Color.FromHex("#008000"),
        ["orange"] = Color.FromHex("#FFA500"),
        ["lime"] = Color.FromHex("#00FF00"),
        ["aqua"] = Color.FromHex("#00FFFF"),
        ["cyan"] = Color.FromHex("#00FFFF"),
        ["black"] = Color.FromHex("#000000"),
        ["blue"] = Color.FromHex("#0000FF"),
        ["brown"] = Color.FromHex("#A52A2A"),
        ["fuchsia"] = Color.FromHex("#FF00FF"),
        ["magenta"] = Color.FromHex("#FF00FF"),
        ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"),
        ["lightblue"] = Color.FromHex("#ADD8E6"),
        ["maroon"] = Color.FromHex("#800000"),
        ["navy"] = Color.FromHex("#000080"),
        ["olive"] = Color.FromHex("#808000"),
        ["purple"] = Color.FromHex("#800080"),
        ["red"] = Color.FromHex("#FF0000"),
        ["silver"] = Color.FromHex("#C0C0C0"),
        ["teal"] = Color.FromHex("#008080"),
        ["white"] = Color.FromHex("#FFFFFF"),
        ["yellow"] = Color.FromHex("#FFFF00"),
    };

    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        Parse(text, baseColor, runs);
        return runs;
    }

    /// <summary>Splits <paramref name="text"/> into runs of one colour each (adjacent runs of equal colour merged).</summary>
    public static void Parse(string text, Color baseColor, List<TextRun> into)
    {
        into.Clear();
        var stack = new Stack<Color>();
        var pending = new StringBuilder();
        var current = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (stack.Count > 0 && string.Compare(text, i, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    Flush(pending, current, into);
                    current = stack.Pop();
                    i += CloseTag.Length;
                    continue;
                }

                if (string.Compare(text, i, OpenTag, 0, OpenTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    var end = text.IndexOf('>', i + OpenTag.Length);
                    if (end > 0 && TryColor(text.AsSpan(i + OpenTag.Length, end - i - OpenTag.Length), out var tagColor))
                    {
                        Flush(pending, current, into);
                        stack.Push(current);
                        current = tagColor.WithAlpha(tagColor.A * baseColor.A);
                        i = end + 1;
                        continue;
                    }
                }
            }

            pending.Append(text[i]);
            i++;
        }

        Flush(pending, current, into);
    }

    /// <summary>A colour name or hex value as a tag accepts it.</summary>
    public static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            {
                color = Color.FromHex(hex.ToString());
                return true;
            }

            color = default;
            return false;
        }

        return Named.TryGetValue(value.ToString(), out color);
    }

    private static void Flush(StringBuilder pending, Color color, List<TextRun> into)
    {
        if (pending.Length == 0)
        {
            return;
        }

        if (into.Count > 0 && into[^1].Color == color)
        {
            into[^1] = new TextRun(into[^1].Text + pending, color);
        }
        else
        {
            into.Add(new TextRun(pending.ToString(), color));
        }

        pending.Clear();
    }
}
