using System.Globalization;
using System.Text;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// Breaks coloured runs into lines: at "\n", and when wrapping, greedily at spaces (or between characters of
/// scripts written without spaces, or inside a word too long for a line). Spaces at a wrapped line's end
/// do not count toward its width.
/// </summary>
internal static class TextLayouter
{
    public static LabelLayout Layout(
        IReadOnlyList<TextRun> runs,
        ITextMeasurer measurer,
        Font? font,
        float fontSize,
        RectangleF box,
        TextAlignment alignment,
        bool wrap,
        float lineSpacing)
    {
        var lineHeight = measurer.LineHeight(font, fontSize) * lineSpacing;
        var state = new LineBuilder(measurer, font, fontSize, wrap ? box.Width : float.PositiveInfinity);
        foreach (var run in runs)
        {
            AddRun(state, run);
        }

        var rawLines = state.Finish();
        var lines = new List<TextLine>(rawLines.Count);
        var total = rawLines.Count * lineHeight;
        var (hx, vy) = Factors(alignment);
        var top = box.Top - ((box.Height - total) * vy);
        for (var i = 0; i < rawLines.Count; i++)
        {
            var (pieces, width) = rawLines[i];
            var x = box.X + ((box.Width - width) * hx);
            var placed = new List<PlacedRun>(pieces.Count);
            var cursor = x;
            foreach (var p in pieces)
            {
                if (placed.Count > 0 && placed[^1].Color == p.Color)
                {
                    var last = placed[^1];
                    placed[^1] = last with { Text = last.Text + p.Text, Width = last.Width + p.Width };
                }
                else
                {
                    placed.Add(new PlacedRun(p.Text, p.Color, cursor, p.Width));
                }

                cursor += p.Width;
            }

            lines.Add(new TextLine(placed, x, top - ((i + 1) * lineHeight), width, lineHeight));
        }

        return new LabelLayout(lines, font, fontSize, lineHeight, box);
    }

    private static (float Horizontal, float Vertical) Factors(TextAlignment a) => a switch
    {
        TextAlignment.UpperLeft => (0f, 0f),
        TextAlignment.UpperCenter => (0.5f, 0f),
        TextAlignment.UpperRight => (1f, 0f),
        TextAlignment.MiddleLeft => (0f, 0.5f),
        TextAlignment.MiddleCenter => (0.5f, 0.5f),
        TextAlignment.MiddleRight => (1f, 0.5f),
        TextAlignment.LowerLeft => (0f, 1f),
        TextAlignment.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    private static void AddRun(LineBuilder state, TextRun run)
    {
        var text = run.Text;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                state.HardBreak();
                i++;
                continue;
            }

            if (c == '\r')
            {
                i++;
                continue;
            }

            var start = i;
            if (c == ' ')
            {
                while (i < text.Length && text[i] == ' ')
                {
                    i++;
                }

                state.AddSpace(text[start..i], run.Color);
                continue;
            }

            // A word: up to a space or newline; in scripts without spaces, a single character.
            while (i < text.Length && text[i] is not (' ' or '\n' or '\r'))
            {
                var r = Rune.TryGetRuneAt(text, i, out var rune) ? rune : Rune.ReplacementChar;
                var breaks = UnicodeClasses.BreaksAnywhere(r);
                if (breaks && i > start)
                {
                    break;
                }

                i += StringInfo.GetNextTextElementLength(text, i);
                if (breaks)
                {
                    break;
                }
            }

            state.AddWord(text[start..i], run.Color);
        }
    }

    private readonly record struct Piece(string Text, Color Color, float Width, bool IsSpace);

    private sealed class LineBuilder(ITextMeasurer measurer, Font? font, float fontSize, float maxWidth)
    {
        private readonly List<(List<Piece> Pieces, float Width)> lines = [];
        private List<Piece> current = [];
        private float width;
        private bool wrappedHere;
        private bool any;

        public void HardBreak()
        {
            any = true;
            EndLine();
            wrappedHere = false;
        }

        public void AddSpace(string text, Color color)
        {
            any = true;
            if (current.Count == 0 && wrappedHere)
            {
                return;
            }

            Add(new Piece(text, color, Measure(text), true));
        }

        public void AddWord(string text, Color color)
        {
            any = true;
            var w = Measure(text);
            if (width + w > maxWidth + 0.01f && ContentWidth() > 0f)
            {
                EndLine();
                wrappedHere = true;
            }

            if (w <= maxWidth + 0.01f)
            {
                Add(new Piece(text, color, w, false));
                return;
            }

            // Too long for any line: break inside it, at least one character per line.
            var i = 0;
            while (i < text.Length)
            {
                var take = 0;
                var taken = 0f;
                while (i + take < text.Length)
                {
                    var len = StringInfo.GetNextTextElementLength(text, i + take);
                    var next = Measure(text.AsSpan(i, take + len));
                    if (take > 0 && width + next > maxWidth + 0.01f)
                    {
                        break;
                    }

                    take += len;
                    taken = next;
                }

                Add(new Piece(text.Substring(i, take), color, taken, false));
                i += take;
                if (i < text.Length)
                {
                    EndLine();
                    wrappedHere = true;
                }
            }
        }

        public List<(List<Piece> Pieces, float Width)> Finish()
        {
            if (any)
            {
                EndLine();
            }

            return lines;
        }

        private void Add(Piece p)
        {
            current.Add(p);
            width += p.Width;
        }

        private float ContentWidth()
        {
            var w = width;
            for (var i = current.Count - 1; i >= 0 && current[i].IsSpace; i--)
            {
                w -= current[i].Width;
            }

            return w;
        }

        private void EndLine()
        {
            var w = ContentWidth();
            while (current.Count > 0 && current[^1].IsSpace)
            {
                current.RemoveAt(current.Count - 1);
            }

            lines.Add((current, w));
            current = [];
            width = 0f;
        }

        private float Measure(ReadOnlySpan<char> text) => measurer.MeasureWidth(text, font, fontSize);
    }
}
