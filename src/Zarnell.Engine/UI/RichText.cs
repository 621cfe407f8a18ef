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
    /// <remarks>A text without markup is one run of the text itself.</remarks>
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

        Parse(text, baseColor, new char[text.Length], into);
    }

    /// <summary>
    /// Splits <paramref name="text"/> as <see cref="Parse(string, Color, List{TextRun})"/> does, writing the text
    /// without markup into <paramref name="plain"/> (at least as long as the text); the runs are ranges of it, so a
    /// label that keeps the buffer parses a changed text without allocating. Returns the plain text's length.
    /// </summary>
    public static int Parse(ReadOnlySpan<char> text, Color baseColor, char[] plain, List<TextRun> into)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(plain.Length, text.Length, nameof(plain));
        into.Clear();
        var stack = openColors ??= new Stack<Color>();
        stack.Clear();
        var used = 0;
        var pendingStart = 0;
        var current = baseColor;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var rest = text[i..];
                if (stack.Count > 0 && rest.StartsWith(CloseTag, StringComparison.OrdinalIgnoreCase))
                {
                    Flush(text[pendingStart..i], current, plain, ref used, into);
                    current = stack.Pop();
                    i += CloseTag.Length;
                    pendingStart = i;
                    continue;
                }

                if (rest.StartsWith(OpenTag, StringComparison.OrdinalIgnoreCase))
                {
                    var close = rest[OpenTag.Length..].IndexOf('>');
                    if (close >= 0 && TryColor(rest.Slice(OpenTag.Length, close), out var tagColor))
                    {
                        Flush(text[pendingStart..i], current, plain, ref used, into);
                        stack.Push(current);
                        current = tagColor.WithAlpha(tagColor.A * baseColor.A);
                        i += OpenTag.Length + close + 1;
                        pendingStart = i;
                        continue;
                    }
                }
            }

            i++;
        }

        Flush(text[pendingStart..], current, plain, ref used, into);
        return used;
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

    // The plain text grows at its end, so a run of the last run's colour only lengthens that run.
    private static void Flush(ReadOnlySpan<char> chars, Color color, char[] plain, ref int used, List<TextRun> into)
    {
        if (chars.IsEmpty)
        {
            return;
        }

        chars.CopyTo(plain.AsSpan(used));
        if (into.Count > 0 && into[^1].Color == color)
        {
            var last = into[^1].Text.Length;
            into[^1] = new TextRun(plain.AsMemory(used - last, last + chars.Length), color);
        }
        else
        {
            into.Add(new TextRun(plain.AsMemory(used, chars.Length), color));
        }

        used += chars.Length;
    }
}
