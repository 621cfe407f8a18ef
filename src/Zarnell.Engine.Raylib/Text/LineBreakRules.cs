namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Where a line may wrap: after white space, and between Chinese or Japanese characters (which the
/// texts do not separate by spaces), except before closing punctuation and small kana or after an
/// opening bracket. Korean wraps at spaces, like Latin.
/// </summary>
public static class LineBreakRules
{
    private const string NoBreakBefore = "、。，．！？）」』】〉》〕］｝ー々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ・：；…‥!?,.:;)]}%％";
    private const string NoBreakAfter = "（「『【〈《〔［｛([{";

    public static bool IsWhiteSpace(int cp) => cp is ' ' or '\t' or 0x3000 or (>= 0x2000 and <= 0x200A) or 0x205F;

    /// <summary>True when a line may end between <paramref name="previous"/> and <paramref name="next"/>.</summary>
    public static bool CanBreakBetween(int previous, int next)
    {
        if (IsWhiteSpace(next))
        {
            return false;
        }

        if (IsWhiteSpace(previous))
        {
            return true;
        }

        if (!IsIdeographic(previous) && !IsIdeographic(next))
        {
            return false;
        }

        return !Contains(NoBreakBefore, next) && !Contains(NoBreakAfter, previous);
    }

    private static bool IsIdeographic(int cp) =>
        ScriptClassifier.Classify(cp) is TextScript.Han or TextScript.Hiragana or TextScript.Katakana
        || cp is >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFF60 or 0x30FC;

    private static bool Contains(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp, StringComparison.Ordinal);
}
