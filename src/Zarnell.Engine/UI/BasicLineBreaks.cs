using System.Globalization;
using System.Text;

namespace Zarnell.Engine.UI;

/// <summary>
/// Line breaks without a Unicode library, for headless runs: after spaces, between characters of scripts written
/// without spaces (CJK), never before closing punctuation and small kana nor after an opening bracket, and a word
/// too long for a line is cut between its character clusters. The window backend answers with the full Unicode rules;
/// labels use these also for a text that fits on one line anyway, where only its split into words matters.
/// </summary>
public static class BasicLineBreaks
{
    private const string NoBreakBefore = "、。，．！？）」』】〉》〕］｝ー々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ・：；…‥!?,.:;)]}%％";
    private const string NoBreakAfter = "（「『【〈《〔［｛([{";

    public static void Find(ReadOnlySpan<char> text, Span<LineBreak> breaks)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(breaks.Length, text.Length + 1, nameof(breaks));
        breaks[..(text.Length + 1)].Clear();
        var i = 0;
        while (i < text.Length)
        {
            var next = i + StringInfo.GetNextTextElementLength(text[i..]);
            if (next < text.Length)
            {
                breaks[next] = Classify(text, next);
            }

            i = next;
        }

        breaks[text.Length] = LineBreak.Mandatory;
    }

    /// <summary>The break before <paramref name="at"/>, a cluster boundary inside the text.</summary>
    private static LineBreak Classify(ReadOnlySpan<char> text, int at)
    {
        var previous = text[at - 1];
        var next = text[at];
        if (previous is '\n' or '\u2028' or '\u2029' or '\u0085' || (previous == '\r' && next != '\n'))
        {
            return LineBreak.Mandatory;
        }

        if (IsSpace(next) || next is '\n' or '\r')
        {
            return LineBreak.Prohibited;
        }

        if (IsSpace(previous))
        {
            return LineBreak.Allowed;
        }

        if (NoBreakBefore.Contains(next, StringComparison.Ordinal) || NoBreakAfter.Contains(previous, StringComparison.Ordinal))
        {
            return LineBreak.Prohibited;
        }

        var before = RuneAt(text, char.IsLowSurrogate(previous) && at >= 2 ? at - 2 : at - 1);
        var after = RuneAt(text, at);
        return UnicodeClasses.BreaksAnywhere(before) || UnicodeClasses.BreaksAnywhere(after) ? LineBreak.Allowed : LineBreak.Emergency;
    }

    private static Rune RuneAt(ReadOnlySpan<char> text, int at) =>
        Rune.DecodeFromUtf16(text[at..], out var rune, out _) == System.Buffers.OperationStatus.Done ? rune : Rune.ReplacementChar;

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';
}
