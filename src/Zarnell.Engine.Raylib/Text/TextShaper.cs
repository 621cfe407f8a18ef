using System.Numerics;
using HarfBuzzSharp;
using EngineFont = Zarnell.Engine.Rendering.Font;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbScript = HarfBuzzSharp.Script;
using LineBreak = Zarnell.Engine.UI.LineBreak;

namespace Zarnell.Engine.Raylib.Text;

/// <summary>
/// Lays out a label's text with HarfBuzz, without a window: splits each paragraph into runs by bidi level (ICU's
/// bidirectional algorithm), script and font (falling back along the font's chain per character), shapes each run,
/// wraps lines at a maximum width at ICU's line-break opportunities and orders the runs of each line for display.
/// Not thread-safe (one shaping buffer, one bidi and one line-break object).
/// </summary>
public sealed class TextShaper : IDisposable
{
    private readonly FontLibrary library;
    private readonly HbBuffer buffer = new();
    private readonly BidiParagraph bidi = new();
    private readonly IcuLineBreaker lineBreaker = new();
    private readonly Dictionary<string, Language> languages = new(StringComparer.OrdinalIgnoreCase);

    public TextShaper(FontLibrary library)
    {
        this.library = library;
    }

    public FontLibrary Library => library;

    /// <summary>Width and height in pixels of the text at <paramref name="size"/> wrapped at <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(string text, EngineFont font, float size, float maxWidth = float.PositiveInfinity) =>
        Layout(text, font, new TextLayoutOptions(size, maxWidth)).Bounds;

    public TextLayout Layout(string text, EngineFont font, TextLayoutOptions options, Color? color = null) =>
        Layout([new TextSpan(text, color ?? Color.White)], font, options);

    public TextLayout Layout(IReadOnlyList<TextSpan> spans, EngineFont font, TextLayoutOptions options)
    {
        var text = string.Concat(spans.Select(s => s.Text));
        if (text.Length == 0 || options.Size <= 0)
        {
            return TextLayout.Empty(options.Size);
        }

        var colors = new Color[text.Length];
        var at = 0;
        foreach (var span in spans)
        {
            Array.Fill(colors, span.Color, at, span.Text.Length);
            at += span.Text.Length;
        }

        var chain = library.Resolve(font.Name);
        var tag = LanguageTagOf(font);
        var language = LanguageFor(tag);
        var source = new TextSource(text);
        var glyphs = new List<PositionedGlyph>();
        var lines = new List<TextLine>();
        var top = 0f;

        foreach (var (start, end) in source.Paragraphs())
        {
            LayoutParagraph(source, start, end, chain, language, tag, options, colors, glyphs, lines, ref top);
        }

        var width = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        AlignLines(options, glyphs, lines, width);
        return new TextLayout(text, options.Size, glyphs, lines, width, top);
    }

    /// <summary>Line-break opportunities of <paramref name="text"/> by the rules of the font's language (see <see cref="IcuLineBreaker"/>).</summary>
    public void FindLineBreaks(string text, EngineFont font, Span<LineBreak> breaks) => lineBreaker.Find(text, LanguageTagOf(font), breaks);

    public void Dispose()
    {
        buffer.Dispose();
        bidi.Dispose();
        lineBreaker.Dispose();
    }

    /// <summary>White space that ends a wrapped line without being drawn.</summary>
    internal static bool IsWhiteSpace(int cp) => cp is ' ' or '\t' or 0x3000 or (>= 0x2000 and <= 0x200A) or 0x205F;

    // A font handle left at the default tag takes the tag its registered name carries (ja/zh/ko forms).
    private string LanguageTagOf(EngineFont font) =>
        font.Language is "en" or "" ? library.LanguageOf(font.Name) ?? font.Language : font.Language;

    private void LayoutParagraph(
        TextSource source,
        int start,
        int end,
        FontChain chain,
        Language language,
        string languageTag,
        TextLayoutOptions options,
        Color[] colors,
        List<PositionedGlyph> glyphs,
        List<TextLine> lines,
        ref float top)
    {
        var count = end - start;
        var first = source.Utf16Index[start];
        var length = source.Utf16Index[end] - first;
        var levels = new byte[count];
        var paragraphLevel = 0;
        if (!BidiParagraph.IsAllLeftToRight(source.Text, first, length, options.Direction))
        {
            var unitLevels = bidi.Resolve(source.Text.Substring(first, length), options.Direction, out paragraphLevel);
            for (var i = 0; i < count; i++)
            {
                levels[i] = unitLevels[source.Utf16Index[start + i] - first];
            }
        }

        var scripts = ResolveScripts(source.Codepoints, start, end);
        var faces = ChooseFaces(source.Codepoints, start, end, chain);
        var runs = Itemize(start, end, levels, scripts, faces);

        var advances = new float[count];
        foreach (var run in runs)
        {
            Shape(source, run, language, options.Size);
            for (var g = 0; g < run.GlyphIds.Length; g++)
            {
                advances[source.CodepointAt(run.Clusters[g]) - start] += run.Advances[g];
            }
        }

        var breaks = float.IsFinite(options.MaxWidth) ? LineBreaksOf(source, start, end, languageTag) : null;
        foreach (var (lineStart, lineEnd) in BreakLines(source.Codepoints, start, end, advances, breaks, options.MaxWidth))
        {
            var visibleEnd = lineEnd;
            while (visibleEnd > lineStart && IsWhiteSpace(source.Codepoints[visibleEnd - 1]))
            {
                visibleEnd--;
            }

            PlaceLine(source, lineStart, lineEnd, visibleEnd, runs, chain, paragraphLevel, options, colors, glyphs, lines, ref top);
        }
    }

    private static TextScript[] ResolveScripts(int[] codepoints, int start, int end)
    {
        var scripts = new TextScript[end - start];
        var previous = TextScript.Common;
        for (var i = start; i < end; i++)
        {
            var script = ScriptClassifier.Classify(codepoints[i]);
            if (script is TextScript.Common or TextScript.Inherited)
            {
                script = previous;
            }
            else
            {
                previous = script;
            }

            scripts[i - start] = script;
        }

        // Leading punctuation ("...انتظر", "? 回") belongs to the first real script.
        var first = Array.FindIndex(scripts, s => s != TextScript.Common);
        if (first > 0)
        {
            Array.Fill(scripts, scripts[first], 0, first);
        }

        return scripts;
    }

    private static FontFace[] ChooseFaces(int[] codepoints, int start, int end, FontChain chain)
    {
        var count = end - start;
        var faces = new FontFace?[count];
        var own = new bool[count];
        for (var i = 0; i < count; i++)
        {
            var raw = ScriptClassifier.Classify(codepoints[start + i]);
            if (raw is not (TextScript.Common or TextScript.Inherited))
            {
                faces[i] = chain.FirstCovering(codepoints[start + i]);
                own[i] = faces[i] is not null;
            }
        }

        for (var i = 0; i < count; i++)
        {
            if (own[i])
            {
                continue;
            }

            var cp = codepoints[start + i];
            var raw = ScriptClassifier.Classify(cp);
            var before = i > 0 ? faces[i - 1] : null;
            if (raw == TextScript.Inherited && before is not null)
            {
                faces[i] = before; // marks stay with their base so the font can position them
                continue;
            }

            var after = NextOwnFace(faces, own, i);
            faces[i] = before is not null && before.HasGlyph(cp) ? before
                : after is not null && after.HasGlyph(cp) ? after
                : chain.FirstCovering(cp) ?? before ?? after ?? chain.Primary;
        }

        return faces!;
    }

    private static FontFace? NextOwnFace(FontFace?[] faces, bool[] own, int from)
    {
        for (var k = from + 1; k < faces.Length; k++)
        {
            if (own[k])
            {
                return faces[k];
            }
        }

        return null;
    }

    private static List<ShapedRun> Itemize(int start, int end, byte[] levels, TextScript[] scripts, FontFace[] faces)
    {
        var runs = new List<ShapedRun>();
        var runStart = start;
        for (var i = start + 1; i <= end; i++)
        {
            var k = i - start;
            if (i == end || levels[k] != levels[k - 1] || faces[k] != faces[k - 1] || scripts[k] != scripts[k - 1])
            {
                var first = runStart - start;
                runs.Add(new ShapedRun(runStart, i, faces[first], levels[first], scripts[first]));
                runStart = i;
            }
        }

        return runs;
    }

    private void Shape(TextSource source, ShapedRun run, Language language, float size)
    {
        var from = source.Utf16Index[run.Start];
        var to = source.Utf16Index[run.End];
        buffer.ClearContents();
        buffer.AddUtf16(source.ShapingText, from, to - from);
        buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Script = ToHarfBuzz(run.Script);
        buffer.Language = language;
        run.Face.HarfBuzzFont.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var scale = size / run.Face.UnitsPerEm;
        run.GlyphIds = new uint[infos.Length];
        run.Clusters = new int[infos.Length];
        run.Advances = new float[infos.Length];
        run.OffsetsX = new float[infos.Length];
        run.OffsetsY = new float[infos.Length];
        for (var g = 0; g < infos.Length; g++)
        {
            run.GlyphIds[g] = infos[g].Codepoint;
            run.Clusters[g] = (int)infos[g].Cluster;
            run.Advances[g] = positions[g].XAdvance * scale;
            run.OffsetsX[g] = positions[g].XOffset * scale;
            run.OffsetsY[g] = positions[g].YOffset * scale;
        }
    }

    /// <summary>The break before each code point of the paragraph [start, end), and at its end.</summary>
    private LineBreak[] LineBreaksOf(TextSource source, int start, int end, string languageTag)
    {
        var first = source.Utf16Index[start];
        var paragraph = source.Text.Substring(first, source.Utf16Index[end] - first);
        var units = new LineBreak[paragraph.Length + 1];
        lineBreaker.Find(paragraph, languageTag, units);
        var breaks = new LineBreak[end - start + 1];
        for (var i = start; i <= end; i++)
        {
            breaks[i - start] = units[source.Utf16Index[i] - first];
        }

        return breaks;
    }

    /// <summary>
    /// Greedy lines of the paragraph [start, end): each ends at the last opportunity that fits; a line without one
    /// is cut at its last emergency break, so the next does not start with a character that may not start a line
    /// (without one either, the line runs on to the next cut and overflows).
    /// </summary>
    private static IEnumerable<(int Start, int End)> BreakLines(int[] codepoints, int start, int end, float[] advances, LineBreak[]? breaks, float maxWidth)
    {
        if (breaks is null)
        {
            yield return (start, end);
            yield break;
        }

        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        var lastEmergency = -1;
        for (var i = start; i < end; i++)
        {
            if (i > lineStart)
            {
                switch (breaks[i - start])
                {
                    case LineBreak.Mandatory:
                        yield return (lineStart, i);
                        lineStart = i;
                        lastBreak = lastEmergency = -1;
                        width = 0;
                        break;
                    case LineBreak.Allowed:
                        lastBreak = i;
                        break;
                    case LineBreak.Emergency:
                        lastEmergency = i;
                        break;
                }
            }

            var advance = advances[i - start];
            if (width + advance > maxWidth && advance > 0 && i > lineStart && !IsWhiteSpace(codepoints[i]))
            {
                // Without a cut that keeps the next line's first character allowed there, the line overflows.
                var breakAt = lastBreak > lineStart ? lastBreak : lastEmergency;
                if (breakAt <= lineStart)
                {
                    width += advance;
                    continue;
                }

                yield return (lineStart, breakAt);
                lineStart = breakAt;
                lastBreak = lastEmergency = -1;
                width = 0;
                for (var k = breakAt; k < i; k++)
                {
                    width += advances[k - start];
                }
            }

            width += advance;
        }

        yield return (lineStart, end);
    }

    private static void PlaceLine(
        TextSource source,
        int lineStart,
        int lineEnd,
        int visibleEnd,
        List<ShapedRun> runs,
        FontChain chain,
        int paragraphLevel,
        TextLayoutOptions options,
        Color[] colors,
        List<PositionedGlyph> glyphs,
        List<TextLine> lines,
        ref float top)
    {
        var pieces = runs.Where(r => r.Start < visibleEnd && r.End > lineStart).ToList();
        var order = BidiLineOrder.VisualOrder(pieces.Select(p => p.Level).ToArray());

        float ascent = 0, descent = 0, gap = 0;
        foreach (var face in pieces.Count == 0 ? [chain.Primary] : pieces.Select(p => p.Face).Distinct())
        {
            var scale = options.Size / face.UnitsPerEm;
            ascent = System.Math.Max(ascent, face.Ascender * scale);
            descent = System.Math.Max(descent, face.Descender * scale);
            gap = System.Math.Max(gap, face.LineGap * scale);
        }

        var height = (ascent + descent + gap) * options.LineSpacing;
        var baseline = top + ((height - ascent - descent) / 2f) + ascent;
        var firstGlyph = glyphs.Count;
        var pen = 0f;
        foreach (var index in order)
        {
            var run = pieces[index];
            for (var g = 0; g < run.GlyphIds.Length; g++)
            {
                var cp = source.CodepointAt(run.Clusters[g]);
                if (cp < lineStart || cp >= visibleEnd)
                {
                    continue;
                }

                glyphs.Add(new PositionedGlyph(
                    run.Face.Id,
                    run.GlyphIds[g],
                    pen + run.OffsetsX[g],
                    baseline - run.OffsetsY[g],
                    run.Advances[g],
                    colors[run.Clusters[g]],
                    run.Clusters[g]));
                pen += run.Advances[g];
            }
        }

        var startUtf16 = source.Utf16Index[lineStart];
        lines.Add(new TextLine(
            startUtf16,
            source.Utf16Index[lineEnd] - startUtf16,
            firstGlyph,
            glyphs.Count - firstGlyph,
            0,
            top,
            baseline,
            pen,
            height,
            paragraphLevel == 1));
        top += height;
    }

    private static void AlignLines(TextLayoutOptions options, List<PositionedGlyph> glyphs, List<TextLine> lines, float widest)
    {
        if (options.Alignment == TextAlignment.Left)
        {
            return;
        }

        var box = float.IsFinite(options.MaxWidth) ? options.MaxWidth : widest;
        var factor = options.Alignment == TextAlignment.Center ? 0.5f : 1f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = (box - line.Width) * factor;
            lines[l] = line with { X = x };
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                glyphs[g] = glyphs[g] with { X = glyphs[g].X + x };
            }
        }
    }

    private Language LanguageFor(string? tag)
    {
        var key = LanguageTags.ForShaping(tag);
        if (!languages.TryGetValue(key, out var language))
        {
            language = new Language(key);
            languages[key] = language;
        }

        return language;
    }

    private static HbScript ToHarfBuzz(TextScript script) => script switch
    {
        TextScript.Latin => HbScript.Latin,
        TextScript.Greek => HbScript.Greek,
        TextScript.Cyrillic => HbScript.Cyrillic,
        TextScript.Arabic => HbScript.Arabic,
        TextScript.Hebrew => HbScript.Hebrew,
        TextScript.Han => HbScript.Han,
        TextScript.Hiragana => HbScript.Hiragana,
        TextScript.Katakana => HbScript.Katakana,
        TextScript.Hangul => HbScript.Hangul,
        _ => HbScript.Common,
    };
}
