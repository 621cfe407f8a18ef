using System.Globalization;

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

    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedBySpan = Named.GetAlternateLookup<ReadOnlySpan<char>>();

    [ThreadStatic]
    private static Stack<Color>? openColors;

    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        Parse(text, baseColor, runs);
        return runs;
    }

    /// <summary>Splits <paramref name="text"/> into runs of one colour each (adjacent runs of equal colour merged).</summary>
    /// <remarks>
    /// A text without markup is one run of the text itself, and a run keeps the string <paramref name="into"/> held
    /// at its place when the characters are the same, so setting a label's changing number allocates nothing here.
    /// </remarks>
    public static void Parse(string text, Color baseColor, List<TextRun> into)
    {
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            into.Clear();
            if (text.Length > 0)
            {
                into.Add(new TextRun(text, baseColor));
            }

            return;
        }

        var stack = openColors ??= new Stack<Color>();
        stack.Clear();
        var count = 0;
        var pendingStart = 0;
        var current = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (stack.Count > 0 && string.Compare(text, i, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    Flush(text, pendingStart, i, current, into, ref count);
                    current = stack.Pop();
                    i += CloseTag.Length;
                    pendingStart = i;
                    continue;
                }

                if (string.Compare(text, i, OpenTag, 0, OpenTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    var end = text.IndexOf('>', i + OpenTag.Length);
                    if (end > 0 && TryColor(text.AsSpan(i + OpenTag.Length, end - i - OpenTag.Length), out var tagColor))
                    {
                        Flush(text, pendingStart, i, current, into, ref count);
                        stack.Push(current);
                        current = tagColor.WithAlpha(tagColor.A * baseColor.A);
                        i = end + 1;
                        pendingStart = i;
                        continue;
                    }
                }
            }

            i++;
        }

        Flush(text, pendingStart, text.Length, current, into, ref count);
        if (into.Count > count)
        {
            into.RemoveRange(count, into.Count - count);
        }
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
            if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed))
            {
                var rgba = hex.Length == 6 ? (packed << 8) | 0xFF : packed;
                color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
                return true;
            }

            color = default;
            return false;
        }

        return NamedBySpan.TryGetValue(value, out color);
    }

    // Runs are filled in place: entries before count are this parse's, the rest still the last parse's.
    private static void Flush(string text, int start, int end, Color color, List<TextRun> into, ref int count)
    {
        if (end <= start)
        {
            return;
        }

        var chars = text.AsSpan(start, end - start);
        if (count > 0 && into[count - 1].Color == color)
        {
            into[count - 1] = new TextRun(into[count - 1].Text + chars.ToString(), color);
            return;
        }

        var run = count < into.Count && into[count].Text.AsSpan().SequenceEqual(chars)
            ? into[count] with { Color = color }
            : new TextRun(chars.ToString(), color);
        if (count < into.Count)
        {
            into[count] = run;
        }
        else
        {
            into.Add(run);
        }

        count++;
    }
}
