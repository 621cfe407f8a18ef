using System.Text;

namespace Zarnell.Engine.UI;

/// <summary>
/// Marks a text from outside (a player's name) as a first-strong isolate (U+2068 … U+2069), so its direction is
/// found from its own first letter and it cannot reorder the label text around it: a right-to-left name beside a
/// score never moves the score's digits, nor the reverse. The text is made safe to wrap first: isolates it leaves
/// open are closed, a stray U+2069 that would close the wrapper early is dropped, and paragraph separators, which
/// would end the label's paragraph inside the name, become spaces.
/// </summary>
public static class BidiIsolate
{
    public const char FirstStrongIsolate = '\u2068';
    public const char PopDirectionalIsolate = '\u2069';

    public static string Wrap(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var builder = new StringBuilder(text.Length + 4);
        builder.Append(FirstStrongIsolate);
        var open = 0;
        foreach (var c in text)
        {
            switch (c)
            {
                case '\u2066' or '\u2067' or FirstStrongIsolate:
                    open++;
                    builder.Append(c);
                    break;
                case PopDirectionalIsolate when open == 0:
                    break;
                case PopDirectionalIsolate:
                    open--;
                    builder.Append(c);
                    break;
                case '\n' or '\r' or '\u001C' or '\u001D' or '\u001E' or '\u0085' or '\u2028' or '\u2029':
                    builder.Append(' ');
                    break;
                default:
                    builder.Append(c);
                    break;
            }
        }

        builder.Append(PopDirectionalIsolate, open + 1);
        return builder.ToString();
    }
}
