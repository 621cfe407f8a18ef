using Icu;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// The Unicode bidirectional algorithm (UAX #9) for one paragraph, from ICU: explicit embeddings, overrides and
/// isolates, bracket pairs, weak and neutral types, implicit levels and the paragraph-end part of L1. Levels are
/// per UTF-16 unit of the paragraph. One object is reused for every paragraph a shaper lays out.
/// </summary>
internal sealed class BidiParagraph : IDisposable
{
    private readonly BiDi bidi;

    public BidiParagraph()
    {
        IcuRuntime.EnsureStarted();
        bidi = new BiDi();
    }

    /// <summary>Resolves <paramref name="text"/> (no paragraph separator inside) and returns its embedding levels.</summary>
    public byte[] Resolve(string text, TextDirection direction, out int paragraphLevel)
    {
        if (text.Length == 0)
        {
            paragraphLevel = direction == TextDirection.RightToLeft ? 1 : 0;
            return [];
        }

        bidi.SetPara(text, direction switch
        {
            TextDirection.LeftToRight => 0,
            TextDirection.RightToLeft => 1,
            _ => BiDi.DEFAULT_LTR,
        }, null);
        paragraphLevel = bidi.GetParaLevel();
        return bidi.GetLevels() as byte[] ?? [.. bidi.GetLevels()];
    }

    /// <summary>
    /// True when the paragraph text[start, start + length) resolves to level 0 throughout without asking ICU: left to
    /// right, and no character from U+0590 on, where the right-to-left scripts, the Arabic digits and the bidi
    /// controls begin (below it everything is left to right, a European number or a neutral, all level 0 after a
    /// left-to-right start). A changing score label then costs no bidi call.
    /// </summary>
    public static bool IsAllLeftToRight(ReadOnlySpan<char> text, int start, int length, TextDirection direction)
    {
        if (direction == TextDirection.RightToLeft)
        {
            return false;
        }

        foreach (var c in text.Slice(start, length))
        {
            if (c >= '\u0590')
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose() => bidi.Dispose();
}
