using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.UI;
using TextLine = Zarnell.Engine.UI.TextLine;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// For each laid-out line of a label, the rest of the bidi paragraph it was wrapped out of. Only a label of two
/// or more lines with a character from U+0590 on (where right-to-left text and the bidi controls begin) needs
/// any; every other line gets an empty context, at no cost.
/// </summary>
internal static class ParagraphContexts
{
    public static void Find(Label label, IReadOnlyList<TextLine> lines, List<BidiContext> into)
    {
        into.Clear();
        if (lines.Count < 2 || !AnyFrom0590(lines))
        {
            for (var i = 0; i < lines.Count; i++)
            {
                into.Add(default);
            }

            return;
        }

        var text = label.PlainChars;
        var at = 0;
        foreach (var line in lines)
        {
            var lineText = line.Chars.Span;
            var start = lineText.Length == 0 ? -1 : text[at..].IndexOf(lineText, StringComparison.Ordinal);
            if (start >= 0)
            {
                start += at;
            }

            if (start < 0)
            {
                into.Add(default);
                continue;
            }

            var end = start + lineText.Length;
            var paragraphStart = start;
            while (paragraphStart > 0 && !IsParagraphSeparator(text[paragraphStart - 1]))
            {
                paragraphStart--;
            }

            var paragraphEnd = end;
            while (paragraphEnd < text.Length && !IsParagraphSeparator(text[paragraphEnd]))
            {
                paragraphEnd++;
            }

            into.Add(new BidiContext(
                paragraphStart < start ? text[paragraphStart..start].ToString() : null,
                end < paragraphEnd ? text[end..paragraphEnd].ToString() : null));
            at = end;
        }
    }

    // The bidi paragraph separators (class B); a line separator (U+2028) does not end a paragraph.
    private static bool IsParagraphSeparator(char c) => c is '\n' or '\r' or '\u0085' or '\u2029' or '\u001C' or '\u001D' or '\u001E';

    private static bool AnyFrom0590(IReadOnlyList<TextLine> lines)
    {
        foreach (var line in lines)
        {
            foreach (var run in line.Runs)
            {
                foreach (var c in run.Text.Span)
                {
                    if (c >= '\u0590')
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }
}
