using System.Buffers;
using System.Globalization;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.UI;

/// <summary>
/// Breaks coloured runs into lines: at line separators, and when wrapping, greedily at the break opportunities the
/// measurer finds in the whole text (so a word that changes colour stays whole). A word too long for a line is cut
/// where the measurer allows an emergency break, stepping back so that no line starts with a character that may not
/// start one. Spaces at a wrapped line's end do not count toward its width.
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
        var text = runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
        var breaks = ArrayPool<LineBreak>.Shared.Rent(text.Length + 1);
        List<(List<Piece> Pieces, float Width)> rawLines;
        try
        {
            var maxWidth = wrap ? box.Width : float.PositiveInfinity;
            if (FitsOnOneLine(text, measurer, font, fontSize, maxWidth))
            {
                // Only the split into words matters here; the cheap rules spare a per-frame score label the full ones.
                BasicLineBreaks.Find(text, breaks.AsSpan(0, text.Length + 1));
            }
            else
            {
                measurer.FindLineBreaks(text, font, breaks.AsSpan(0, text.Length + 1));
            }

            var builder = new LineBuilder(measurer, font, fontSize, maxWidth, text, runs, breaks);
            rawLines = builder.Build();
        }
        finally
        {
            ArrayPool<LineBreak>.Shared.Return(breaks);
        }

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

    private static bool FitsOnOneLine(string text, ITextMeasurer measurer, Font? font, float fontSize, float maxWidth)
    {
        foreach (var c in text)
        {
            if (LineBuilder.IsLineSeparator(c))
            {
                return false;
            }
        }

        return !float.IsFinite(maxWidth) || measurer.MeasureWidth(text, font, fontSize) <= maxWidth + LineBuilder.Slack;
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

    private readonly record struct Piece(string Text, Color Color, float Width, bool IsSpace);

    private sealed class LineBuilder(
        ITextMeasurer measurer,
        Font? font,
        float fontSize,
        float maxWidth,
        string text,
        IReadOnlyList<TextRun> runs,
        LineBreak[] breaks)
    {
        public const float Slack = 0.01f;

        private readonly List<(List<Piece> Pieces, float Width)> lines = [];
        private List<Piece> current = [];
        private float width;
        private bool wrappedHere;

        public List<(List<Piece> Pieces, float Width)> Build()
        {
            if (text.Length == 0)
            {
                return lines;
            }

            var start = 0;
            for (var i = 1; i <= text.Length; i++)
            {
                if (breaks[i] is LineBreak.Allowed or LineBreak.Mandatory)
                {
                    AddSegment(start, i);
                    start = i;
                }
            }

            EndLine();
            return lines;
        }

        /// <summary>A stretch between two opportunities: a word, the spaces after it, maybe a line separator.</summary>
        private void AddSegment(int start, int end)
        {
            var contentEnd = end;
            while (contentEnd > start && IsLineSeparator(text[contentEnd - 1]))
            {
                contentEnd--;
            }

            var wordEnd = contentEnd;
            while (wordEnd > start && IsSpace(text[wordEnd - 1]))
            {
                wordEnd--;
            }

            if (wordEnd > start)
            {
                AddWord(start, wordEnd);
            }

            if (contentEnd > wordEnd && !(current.Count == 0 && wrappedHere))
            {
                AddPieces(wordEnd, contentEnd, isSpace: true);
            }

            if (contentEnd < end)
            {
                EndLine();
                wrappedHere = false;
            }
        }

        private void AddWord(int start, int end)
        {
            var w = MeasurePieces(start, end);
            if (width + w > maxWidth + Slack && ContentWidth() > 0f)
            {
                EndLine();
                wrappedHere = true;
            }

            if (w <= maxWidth + Slack)
            {
                AddPieces(start, end, isSpace: false);
                return;
            }

            // Too long for any line: cut inside it, at least one character cluster per line.
            var at = start;
            while (at < end)
            {
                var cut = ForcedCut(at, end);
                AddPieces(at, cut, isSpace: false);
                at = cut;
                if (at < end)
                {
                    EndLine();
                    wrappedHere = true;
                }
            }
        }

        /// <summary>
        /// Where to cut a word that overflows the line from <paramref name="start"/>: the last emergency break that
        /// still fits, so the next line does not start with a character that may not start one; without one, the
        /// first such break after it (the line overflows rather than start the next with "。").
        /// </summary>
        private int ForcedCut(int start, int end)
        {
            var take = start;
            var lastEmergency = -1;
            while (take < end)
            {
                var next = System.Math.Min(end, take + StringInfo.GetNextTextElementLength(text, take));
                if (take > start && width + Measure(text.AsSpan(start, next - start)) > maxWidth + Slack)
                {
                    break;
                }

                take = next;
                if (take < end && breaks[take] == LineBreak.Emergency)
                {
                    lastEmergency = take;
                }
            }

            if (take >= end || lastEmergency > start)
            {
                return take >= end ? end : lastEmergency;
            }

            // Nothing fits that the next line may start with: run on to the next such cut and overflow.
            while (take < end && breaks[take] != LineBreak.Emergency)
            {
                take++;
            }

            return take;
        }

        /// <summary>Adds [start, end) as one piece per colour run it crosses.</summary>
        private void AddPieces(int start, int end, bool isSpace)
        {
            var runStart = 0;
            foreach (var run in runs)
            {
                var runEnd = runStart + run.Text.Length;
                var from = System.Math.Max(start, runStart);
                var to = System.Math.Min(end, runEnd);
                if (from < to)
                {
                    var piece = text.Substring(from, to - from);
                    current.Add(new Piece(piece, run.Color, Measure(piece), isSpace));
                    width += current[^1].Width;
                }

                runStart = runEnd;
                if (runStart >= end)
                {
                    break;
                }
            }
        }

        private float MeasurePieces(int start, int end)
        {
            var total = 0f;
            var runStart = 0;
            foreach (var run in runs)
            {
                var runEnd = runStart + run.Text.Length;
                var from = System.Math.Max(start, runStart);
                var to = System.Math.Min(end, runEnd);
                if (from < to)
                {
                    total += Measure(text.AsSpan(from, to - from));
                }

                runStart = runEnd;
                if (runStart >= end)
                {
                    break;
                }
            }

            return total;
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

        private float Measure(ReadOnlySpan<char> span) => measurer.MeasureWidth(span, font, fontSize);

        private static bool IsSpace(char c) => c is ' ' or '\u3000';

        public static bool IsLineSeparator(char c) => c is '\n' or '\r' or '\v' or '\f' or '\u0085' or '\u2028' or '\u2029';
    }
}
