using System.Text;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>The text as code points with their UTF-16 positions, plus the paragraph split (at bidi paragraph separators).</summary>
internal sealed class TextSource
{
    private readonly int[] codepointOfUtf16;

    public TextSource(string text)
    {
        var codepoints = new List<int>(text.Length);
        var starts = new List<int>(text.Length + 1);
        codepointOfUtf16 = new int[text.Length];
        var chars = text.ToCharArray();
        var index = 0;
        while (index < text.Length)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var used) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = 1;
            }

            for (var k = 0; k < used; k++)
            {
                codepointOfUtf16[index + k] = codepoints.Count;
                if (rune.Value == '\t')
                {
                    chars[index + k] = ' '; // no font has a tab glyph; it spaces like a space
                }
            }

            codepoints.Add(rune.Value);
            starts.Add(index);
            index += used;
        }

        starts.Add(text.Length);
        Text = text;
        Codepoints = [.. codepoints];
        Utf16Index = [.. starts];
        ShapingText = new string(chars);
    }

    public string Text { get; }

    public int[] Codepoints { get; }

    /// <summary>UTF-16 index of each code point, plus the text length at the end.</summary>
    public int[] Utf16Index { get; }

    public string ShapingText { get; }

    public int CodepointAt(int utf16) => codepointOfUtf16[System.Math.Clamp(utf16, 0, codepointOfUtf16.Length - 1)];

    /// <summary>Code point ranges between paragraph separators ("\r\n" counts once).</summary>
    public IEnumerable<(int Start, int End)> Paragraphs()
    {
        var start = 0;
        for (var i = 0; i < Codepoints.Length; i++)
        {
            if (Icu.Character.CharDirection(Codepoints[i]) != Icu.Character.UCharDirection.BLOCK_SEPARATOR)
            {
                continue;
            }

            yield return (start, i);
            if (Codepoints[i] == '\r' && i + 1 < Codepoints.Length && Codepoints[i + 1] == '\n')
            {
                i++;
            }

            start = i + 1;
        }

        yield return (start, Codepoints.Length);
    }
}
