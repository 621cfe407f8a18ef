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
/// <remarks>
/// The lines are filled into the label's own layout, and the placed runs are ranges of the text's characters, so a
/// relayout makes no strings.
/// </remarks>
internal static class TextLayouter
{
    [ThreadStatic]
    private static LineBuilder? builder;

    /// <param name="text">The runs' texts joined.</param>
    public static void Layout(
        IReadOnlyList<TextRun> runs,
        ReadOnlyMemory<char> text,
        ITextMeasurer measurer,
        Font? font,
        float fontSize,
        RectangleF box,
        TextAlignment alignment,
        bool wrap,
        float lineSpacing,
        LabelLayout into)
    {
        var lineHeight = measurer.LineHeight(font, fontSize) * lineSpacing;
        var lines = builder ??= new LineBuilder();
        var breaks = ArrayPool<LineBreak>.Shared.Rent(text.Length + 1);
        try
        {
            var maxWidth = wrap ? box.Width : float.PositiveInfinity;
            if (FitsOnOneLine(text.Span, measurer, font, fontSize, maxWidth))
            {
                // Only the split into words matters here; the cheap rules spare a per-frame score label the full ones.
                BasicLineBreaks.Find(text.Span, breaks.AsSpan(0, text.Length + 1));
            }
            else
            {
                measurer.FindLineBreaks(text.Span, font, breaks.AsSpan(0, text.Length + 1));
            }

            lines.Build(measurer, font, fontSize, maxWidth, text, runs, breaks);
            Place(lines, text, box, alignment, lineHeight, font, fontSize, into);
        }
        finally
        {
            ArrayPool<LineBreak>.Shared.Return(breaks);
            lines.Release();
        }
    }

    private static void Place(
        LineBuilder built,
        ReadOnlyMemory<char> text,
        RectangleF box,
        TextAlignment alignment,
        float lineHeight,
        Font? font,
        float fontSize,
        LabelLayout into)
    {
        into.Begin(font, fontSize, lineHeight, box);
        var total = built.LineCount * lineHeight;
        var (hx, vy) = Factors(alignment);
        var top = box.Top - ((box.Height - total) * vy);
        var pieces = built.Pieces;
        var from = 0;
        for (var i = 0; i < built.LineCount; i++)
        {
            var (to, width) = built.LineAt(i);
            var x = box.X + ((box.Width - width) * hx);
            var line = into.AddLine();
            var placed = line.RunList;
            var count = 0;
            var cursor = x;
            var runStart = 0;
            var runEnd = 0;
            var runWidth = 0f;
            var runColor = default(Color);
            for (var p = from; p < to; p++)
            {
                var piece = pieces[p];
                if (runEnd > runStart && runColor == piece.Color && runEnd == piece.Start)
                {
                    runEnd = piece.End;
                    runWidth += piece.Width;
                    continue;
                }

                if (runEnd > runStart)
                {
                    Put(placed, count, text[runStart..runEnd], runColor, cursor, runWidth);
                    count++;
                    cursor += runWidth;
                }

                (runStart, runEnd, runWidth, runColor) = (piece.Start, piece.End, piece.Width, piece.Color);
            }

            if (runEnd > runStart)
            {
                Put(placed, count, text[runStart..runEnd], runColor, cursor, runWidth);
                count++;
            }

            if (placed.Count > count)
            {
                placed.RemoveRange(count, placed.Count - count);
            }

            var chars = to > from ? text[pieces[from].Start..pieces[to - 1].End] : ReadOnlyMemory<char>.Empty;
            line.Place(x, top - ((i + 1) * lineHeight), width, lineHeight, chars);
            from = to;
        }

        into.End();
    }

    private static void Put(List<PlacedRun> placed, int index, ReadOnlyMemory<char> text, Color color, float x, float width)
    {
        var run = new PlacedRun(text, color, x, width);
        if (index < placed.Count)
        {
            placed[index] = run;
        }
        else
        {
            placed.Add(run);
        }
    }

    private static bool FitsOnOneLine(ReadOnlySpan<char> text, ITextMeasurer measurer, Font? font, float fontSize, float maxWidth)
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

    /// <summary>[Start, End) of the text in one colour: a word, its spaces, or part of a word cut to fit.</summary>
    private readonly record struct Piece(int Start, int End, Color Color, float Width, bool IsSpace);

    /// <summary>Greedy line filling; one per thread, its lists kept from one layout to the next.</summary>
    private sealed class LineBuilder
    {
        public const float Slack = 0.01f;

        private readonly List<Piece> pieces = [];

        // Per line: the end of its pieces in the piece list and its width without trailing spaces.
        private readonly List<(int PieceEnd, float Width)> lines = [];
        private ITextMeasurer measurer = HeadlessTextMeasurer.Instance;
        private Font? font;
        private float fontSize;
        private float maxWidth;
        private ReadOnlyMemory<char> text = ReadOnlyMemory<char>.Empty;
        private IReadOnlyList<TextRun> runs = [];
        private LineBreak[] breaks = [];
        private int lineStart;
        private float width;
        private bool wrappedHere;

        public List<Piece> Pieces => pieces;

        public int LineCount => lines.Count;

        public (int PieceEnd, float Width) LineAt(int index) => lines[index];

        public void Build(ITextMeasurer measurer, Font? font, float fontSize, float maxWidth, ReadOnlyMemory<char> text, IReadOnlyList<TextRun> runs, LineBreak[] breaks)
        {
            (this.measurer, this.font, this.fontSize, this.maxWidth, this.text, this.runs, this.breaks) =
                (measurer, font, fontSize, maxWidth, text, runs, breaks);
            pieces.Clear();
            lines.Clear();
            (lineStart, width, wrappedHere) = (0, 0f, false);
            if (text.Length == 0)
            {
                return;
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
        }

        /// <summary>Lets go of the last layout's text, runs and measurer (the lists stay, for the next).</summary>
        public void Release()
        {
            (measurer, font, text, runs, breaks) = (HeadlessTextMeasurer.Instance, null, ReadOnlyMemory<char>.Empty, [], []);
        }

        /// <summary>A stretch between two opportunities: a word, the spaces after it, maybe a line separator.</summary>
        private void AddSegment(int start, int end)
        {
            var chars = text.Span;
            var contentEnd = end;
            while (contentEnd > start && IsLineSeparator(chars[contentEnd - 1]))
            {
                contentEnd--;
            }

            var wordEnd = contentEnd;
            while (wordEnd > start && IsSpace(chars[wordEnd - 1]))
            {
                wordEnd--;
            }

            if (wordEnd > start)
            {
                AddWord(start, wordEnd);
            }

            if (contentEnd > wordEnd && !(pieces.Count == lineStart && wrappedHere))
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
                var next = System.Math.Min(end, take + StringInfo.GetNextTextElementLength(text.Span[take..]));
                if (take > start && width + Measure(start, next - start) > maxWidth + Slack)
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
            for (var i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                var runEnd = runStart + run.Text.Length;
                var from = System.Math.Max(start, runStart);
                var to = System.Math.Min(end, runEnd);
                if (from < to)
                {
                    var piece = new Piece(from, to, run.Color, Measure(from, to - from), isSpace);
                    pieces.Add(piece);
                    width += piece.Width;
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
            for (var i = 0; i < runs.Count; i++)
            {
                var runEnd = runStart + runs[i].Text.Length;
                var from = System.Math.Max(start, runStart);
                var to = System.Math.Min(end, runEnd);
                if (from < to)
                {
                    total += Measure(from, to - from);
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
            for (var i = pieces.Count - 1; i >= lineStart && pieces[i].IsSpace; i--)
            {
                w -= pieces[i].Width;
            }

            return w;
        }

        private void EndLine()
        {
            var w = ContentWidth();
            while (pieces.Count > lineStart && pieces[^1].IsSpace)
            {
                pieces.RemoveAt(pieces.Count - 1);
            }

            lines.Add((pieces.Count, w));
            lineStart = pieces.Count;
            width = 0f;
        }

        private float Measure(int start, int length) => measurer.MeasureWidth(text.Span.Slice(start, length), font, fontSize);

        private static bool IsSpace(char c) => c is ' ' or '\u3000';

        public static bool IsLineSeparator(char c) => c is '\n' or '\r' or '\v' or '\f' or '\u0085' or '\u2028' or '\u2029';
    }
}
