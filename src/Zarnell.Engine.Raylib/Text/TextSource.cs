using System.Text;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// The text as code points with their UTF-16 positions, plus the paragraph split (at bidi paragraph separators).
/// One instance is refilled for each text a shaper lays out, so its buffers are allocated only when a longer text
/// comes along.
/// </summary>
internal sealed class TextSource
{
    private int[] codepointOfUtf16 = [];
    private int[] codepoints = [];
    private int[] utf16Index = [0];
    private char[] shapingChars = [];
    private char[] chars = [];
    private int length;

    /// <summary>The text (a copy the source keeps until the next).</summary>
    public ReadOnlySpan<char> Text => chars.AsSpan(0, length);

    public int Count { get; private set; }

    /// <summary>The code points; only the first <see cref="Count"/> belong to the text.</summary>
    public int[] Codepoints => codepoints;

    /// <summary>UTF-16 index of each code point, plus the text length at <see cref="Count"/>.</summary>
    public int[] Utf16Index => utf16Index;

    /// <summary>The text as handed to HarfBuzz (tabs as spaces).</summary>
    public ReadOnlySpan<char> ShapingText => shapingChars.AsSpan(0, length);

    public void Reset(ReadOnlySpan<char> text)
    {
        Grow(ref chars, text.Length);
        text.CopyTo(chars);
        length = text.Length;
        Grow(ref codepointOfUtf16, text.Length);
        Grow(ref codepoints, text.Length);
        Grow(ref utf16Index, text.Length + 1);
        Grow(ref shapingChars, text.Length);
        text.CopyTo(shapingChars);
        var count = 0;
        var index = 0;
        while (index < text.Length)
        {
            var unit = text[index];
            int value;
            int used;
            if (unit < 0xD800)
            {
                value = unit;
                used = 1;
            }
            else if (Rune.DecodeFromUtf16(text[index..], out var rune, out used) == System.Buffers.OperationStatus.Done)
            {
                value = rune.Value;
            }
            else
            {
                value = Rune.ReplacementChar.Value;
                used = 1;
            }

            for (var k = 0; k < used; k++)
            {
                codepointOfUtf16[index + k] = count;
                if (value == '\t')
                {
                    shapingChars[index + k] = ' '; // no font has a tab glyph; it spaces like a space
                }
            }

            codepoints[count] = value;
            utf16Index[count] = index;
            count++;
            index += used;
        }

        utf16Index[count] = text.Length;
        Count = count;
    }

    public int CodepointAt(int utf16) => codepointOfUtf16[System.Math.Clamp(utf16, 0, length - 1)];

    /// <summary>
    /// The end of the paragraph that starts at code point <paramref name="start"/> (the index of its separator, or
    /// <see cref="Count"/>), and where the next one starts ("\r\n" counts once).
    /// </summary>
    public int ParagraphEnd(int start, out int next)
    {
        for (var i = start; i < Count; i++)
        {
            if (!IsParagraphSeparator(codepoints[i]))
            {
                continue;
            }

            next = codepoints[i] == '\r' && i + 1 < Count && codepoints[i + 1] == '\n' ? i + 2 : i + 1;
            return i;
        }

        next = Count + 1;
        return Count;
    }

    // ASCII answers without ICU: of it only LF, CR and the separators 0x1C–0x1E are of the bidi class B.
    private static bool IsParagraphSeparator(int cp) => cp < 0x80
        ? cp is '\n' or '\r' or (>= 0x1C and <= 0x1E)
        : Icu.Character.CharDirection(cp) == Icu.Character.UCharDirection.BLOCK_SEPARATOR;

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[System.Math.Max(length, array.Length * 2)];
        }
    }
}
