/*
 * Turns coloured text spans into positioned glyphs and lines. The public overloads end in
 * LayoutSpans, which copies the text into the target layout, walks its paragraphs and aligns the
 * lines once their widths are known. For a paragraph, LayoutParagraph resolves bidi levels,
 * scripts and fonts, cuts runs where any of these change, shapes the runs, breaks lines by summed
 * advances and places them. These steps hand data on through reused fields, so their order is
 * fixed and a second layout must not start before the first returns.
 */
using System.Numerics;
using System.Runtime.InteropServices;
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
/// Its working buffers and runs are kept from one text to the next, and a layout can be filled again in place, so
/// relaying out a label allocates nothing once warm (a left-to-right text without a width to wrap at touches ICU
/// only for characters outside ASCII). Not thread-safe (one shaping buffer, one bidi and one line-break object).
/// </summary>
public sealed class TextShaper : IDisposable
{
    private readonly FontLibrary library;
    private readonly HbBuffer buffer = new();
    private readonly BidiParagraph bidi = new();
    private readonly IcuLineBreaker lineBreaker = new();
    private readonly Dictionary<string, Language> languages = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Holds the current text as code points together with their UTF-16 indices. Paragraph, run and
    /// line bounds are code point indices; clusters and colours use UTF-16 indices.
    /// </summary>
    private readonly TextSource source = new();
    private readonly List<TextSpan> spanList = [];
    private readonly List<ShapedRun> runs = [];
    /// <summary>
    /// Runs of earlier paragraphs waiting to be refilled by Itemize.
    /// </summary>
    private readonly List<ShapedRun> runPool = [];
    /// <summary>
    /// The runs that touch the line being placed, borrowed from the runs list; a run that wraps
    /// appears here for more than one line.
    /// </summary>
    private readonly List<ShapedRun> pieces = [];
    private readonly List<(int Start, int End)> lineRanges = [];
    /// <summary>
    /// Indexed by UTF-16 position in the whole text, unlike levels, scripts, faces, own and
    /// advances, which count code points from the start of the current paragraph. All of these may
    /// be longer than the current text needs, with old values past its end.
    /// </summary>
    private Color[] colors = [];
    private byte[] levels = [];
    private TextScript[] scripts = [];
    private FontFace?[] faces = [];
    private bool[] own = [];
    private float[] advances = [];
    private byte[] pieceLevels = [];
    private int[] order = [];

    public TextShaper(FontLibrary library)
    {
        this.library = library;
    }

    public FontLibrary Library => library;

    /// <summary>Width and height in pixels of the text at <paramref name="size"/> wrapped at <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(string text, EngineFont font, float size, float maxWidth = float.PositiveInfinity) =>
        Layout(text, font, new TextLayoutOptions(size, maxWidth)).Bounds;

    public TextLayout Layout(string text, EngineFont font, TextLayoutOptions options, Color? color = null) =>
        Layout(text, font, options, new TextLayout(), color);

    /// <summary>Lays <paramref name="text"/> out into <paramref name="into"/> (its previous contents are replaced) and returns it.</summary>
    public TextLayout Layout(string text, EngineFont font, TextLayoutOptions options, TextLayout into, Color? color = null) =>
        Layout(text.AsMemory(), font, options, into, color);

    /// <summary>Lays the characters out into <paramref name="into"/>, which keeps a copy of them.</summary>
    public TextLayout Layout(ReadOnlyMemory<char> text, EngineFont font, TextLayoutOptions options, TextLayout into, Color? color = null)
    {
        ReadOnlySpan<TextSpan> one = [new TextSpan(text, color ?? Color.White)];
        return LayoutSpans(one, font, options, into);
    }

    public TextLayout Layout(IReadOnlyList<TextSpan> spans, EngineFont font, TextLayoutOptions options) =>
        Layout(spans, font, options, new TextLayout());

    /// <summary>Lays the spans out into <paramref name="into"/> (its previous contents are replaced) and returns it.</summary>
    public TextLayout Layout(IReadOnlyList<TextSpan> spans, EngineFont font, TextLayoutOptions options, TextLayout into)
    {
        // A List is read in place without copying, so it must not change during the call; other
        // collections are first copied into spanList to get a span.
        if (spans is List<TextSpan> list)
        {
            return LayoutSpans(CollectionsMarshal.AsSpan(list), font, options, into);
        }

        spanList.Clear();
        for (var i = 0; i < spans.Count; i++)
        {
            spanList.Add(spans[i]);
        }

        return LayoutSpans(CollectionsMarshal.AsSpan(spanList), font, options, into);
    }

    /// <summary>Line-break opportunities of <paramref name="text"/> by the rules of the font's language (see <see cref="IcuLineBreaker"/>).</summary>
    public void FindLineBreaks(string text, EngineFont font, Span<LineBreak> breaks) => lineBreaker.Find(text, LanguageTagOf(font), breaks);

    /// <summary>
    /// The font library is only borrowed from the caller and stays open.
    /// </summary>
    public void Dispose()
    {
        buffer.Dispose();
        bidi.Dispose();
        lineBreaker.Dispose();
    }

    /// <summary>White space that ends a wrapped line without being drawn.</summary>
    internal static bool IsWhiteSpace(int cp) => cp is ' ' or '\t' or 0x3000 or (>= 0x2000 and <= 0x200A) or 0x205F;

    private TextLayout LayoutSpans(ReadOnlySpan<TextSpan> spans, EngineFont font, TextLayoutOptions options, TextLayout into)
    {
        // The text must be set before Chars is read, because SetText may replace the character
        // buffer. Clear then empties glyphs and lines but leaves the text.
        into.SetText(spans);
        var text = into.Chars;
        into.Clear(options.Size);
        // An empty text or a size of zero or less gives a layout with no lines and zero bounds,
        // though the text itself is still stored.
        if (text.Length == 0 || options.Size <= 0)
        {
            return into;
        }

        // One colour per UTF-16 unit lets PlaceLine look a glyph's colour up by its cluster. A
        // ligature across two spans therefore takes the colour at its cluster's index.
        Grow(ref colors, text.Length);
        var at = 0;
        foreach (var span in spans)
        {
            Array.Fill(colors, span.Color, at, span.Text.Length);
            at += span.Text.Length;
        }

        var chain = library.Resolve(font.Name);
        var tag = LanguageTagOf(font);
        var language = LanguageFor(tag);
        source.Reset(text);
        var glyphs = into.GlyphList;
        var lines = into.LineList;
        var top = 0f;

        // The bound is inclusive so that an empty text after a final separator still gets its own
        // pass, and with it an empty line. The loop ends only once ParagraphEnd sets next beyond
        // source.Count.
        for (var start = 0; start <= source.Count;)
        {
            var end = source.ParagraphEnd(start, out var next);
            LayoutParagraph(start, end, chain, language, tag, options, glyphs, lines, ref top);
            start = next;
        }

        var width = 0f;
        foreach (var line in lines)
        {
            width = System.Math.Max(width, line.Width);
        }

        // Alignment waits until here because without a finite MaxWidth the box is the widest line
        // of the whole text.
        AlignLines(options, glyphs, lines, width);
        // Must follow placement, since Set counts the missing glyphs by going through the finished
        // list.
        into.Set(options.Size, width, top);
        return into;
    }

    // A font handle left at the default tag takes the tag its registered name carries (ja/zh/ko forms).
    private string LanguageTagOf(EngineFont font) =>
        font.Language is "en" or "" ? library.LanguageOf(font.Name) ?? font.Language : font.Language;

    /// <summary>
    /// Lays out code points [start, end) and appends to glyphs and lines. The top value carries the
    /// vertical position from one paragraph to the next.
    /// </summary>
    private void LayoutParagraph(
        int start,
        int end,
        FontChain chain,
        Language language,
        string languageTag,
        TextLayoutOptions options,
        List<PositionedGlyph> glyphs,
        List<TextLine> lines,
        ref float top)
    {
        var count = end - start;
        var first = source.Utf16Index[start];
        var length = source.Utf16Index[end] - first;
        Grow(ref levels, count);
        // Level 0 is the final answer when the bidi step below is skipped, so values from the
        // previous paragraph have to go.
        Array.Clear(levels, 0, count);
        var paragraphLevel = 0;
        // The context adjoins the text as a whole: Before applies only to the paragraph at index 0
        // and After only to the one that reaches the end of the text.
        var before = first == 0 ? options.Context.Before ?? "" : "";
        var after = first + length == source.Text.Length ? options.Context.After ?? "" : "";
        if (!BidiParagraph.IsAllLeftToRight(source.Text, first, length, options.Direction)
            || !BidiParagraph.IsAllLeftToRight(before, 0, before.Length, options.Direction)
            || !BidiParagraph.IsAllLeftToRight(after, 0, after.Length, options.Direction))
        {
            var paragraph = source.Text.Slice(first, length).ToString();
            var unitLevels = bidi.Resolve(before.Length + after.Length == 0 ? paragraph : before + paragraph + after, options.Direction, out paragraphLevel);
            for (var i = 0; i < count; i++)
            {
                // The resolved levels cover before + paragraph + after, one per UTF-16 unit. With
                // a Before of 3 units and first = 0, the code point at UTF-16 index 2 reads entry
                // 5. A surrogate pair takes the level of its first unit.
                levels[i] = unitLevels[before.Length + source.Utf16Index[start + i] - first];
            }
        }

        ResolveScripts(source.Codepoints, start, end);
        ChooseFaces(source.Codepoints, start, end, chain);
        // Itemize compares levels, scripts and faces, so all three must be filled for this
        // paragraph by now.
        Itemize(start, end);

        Grow(ref advances, count);
        Array.Clear(advances, 0, count);
        foreach (var run in runs)
        {
            Shape(run, language, options.Size);
            for (var g = 0; g < run.GlyphCount; g++)
            {
                // A cluster's whole width goes to its first code point. If "fi" becomes one
                // ligature glyph 12 px wide, "f" holds 12 and "i" holds 0, which is why the array
                // is cleared before adding and why BreakLines does not cut at zero advances on
                // overflow.
                advances[source.CodepointAt(run.Clusters[g]) - start] += run.Advances[g];
            }
        }

        // Without a finite width no breaks are looked up, and null makes BreakLines return the
        // paragraph as one line.
        var breaks = float.IsFinite(options.MaxWidth) ? LineBreaksOf(start, end, languageTag) : null;
        BreakLines(source.Codepoints, start, end, advances, breaks, options.MaxWidth, lineRanges);
        foreach (var (lineStart, lineEnd) in lineRanges)
        {
            var visibleEnd = lineEnd;
            // Trailing white space is neither drawn nor measured, even on an unwrapped line: "ab
            // " has lineEnd 4 and visibleEnd 2. The line's text range still includes it.
            while (visibleEnd > lineStart && IsWhiteSpace(source.Codepoints[visibleEnd - 1]))
            {
                visibleEnd--;
            }

            PlaceLine(lineStart, lineEnd, visibleEnd, chain, paragraphLevel, options, glyphs, lines, ref top);
        }
    }

    /// <summary>
    /// Gives Common and Inherited characters the script of the last real one before them, so spaces
    /// and commas do not split runs. "a, б" becomes Latin, Latin, Latin, Cyrillic. A paragraph
    /// without a real script stays Common.
    /// </summary>
    private void ResolveScripts(int[] codepoints, int start, int end)
    {
        var count = end - start;
        Grow(ref scripts, count);
        var previous = TextScript.Common;
        var first = -1;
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
            if (first < 0 && script != TextScript.Common)
            {
                first = i - start;
            }
        }

        // Leading punctuation ("...انتظر", "? 回") belongs to the first real script.
        if (first > 0)
        {
            Array.Fill(scripts, scripts[first], 0, first);
        }
    }

    /// <summary>
    /// Works in two passes. Characters with a script of their own first take the first covering
    /// font of the chain; the second pass fits punctuation, digits, marks and uncovered characters
    /// to their neighbours, which keeps runs long.
    /// </summary>
    private void ChooseFaces(int[] codepoints, int start, int end, FontChain chain)
    {
        var count = end - start;
        Grow(ref faces, count);
        Grow(ref own, count);
        Array.Clear(faces, 0, count);
        Array.Clear(own, 0, count);
        for (var i = 0; i < count; i++)
        {
            var raw = ScriptClassifier.Classify(codepoints[start + i]);
            if (raw is not (TextScript.Common or TextScript.Inherited))
            {
                faces[i] = chain.FirstCovering(codepoints[start + i]);
                // A character that no font covers stays unowned, so it cannot offer a face to its
                // neighbours through NextOwnFace and is given one in the second pass.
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
            // The pass runs left to right, so the previous slot is already filled, whether by the
            // first pass or by this one.
            var before = i > 0 ? faces[i - 1] : null;
            if (raw == TextScript.Inherited && before is not null)
            {
                faces[i] = before; // marks stay with their base so the font can position them
                continue;
            }

            var after = NextOwnFace(i, count);
            // Tries the previous face, then the next owned one, then the chain. If none has the
            // character, a neighbour's face or the primary one is still assigned, because Itemize
            // needs a face in each slot.
            faces[i] = before is not null && before.HasGlyph(cp) ? before
                : after is not null && after.HasGlyph(cp) ? after
                : chain.FirstCovering(cp) ?? before ?? after ?? chain.Primary;
        }
    }

    private FontFace? NextOwnFace(int from, int count)
    {
        // Looks only at faces from the first pass; other slots ahead have not been filled yet.
        for (var k = from + 1; k < count; k++)
        {
            if (own[k])
            {
                return faces[k];
            }
        }

        return null;
    }

    private void Itemize(int start, int end)
    {
        // The previous paragraph's runs go back to the pool and will be overwritten, so its lines
        // must already be placed.
        runPool.AddRange(runs);
        runs.Clear();
        var runStart = start;
        for (var i = start + 1; i <= end; i++)
        {
            var k = i - start;
            // Testing i == end first closes the last run without reading past the paragraph's
            // values. Levels 0, 0, 1 with equal scripts and faces give runs of two and one code
            // points; an empty paragraph gives none.
            if (i == end || levels[k] != levels[k - 1] || faces[k] != faces[k - 1] || scripts[k] != scripts[k - 1])
            {
                var first = runStart - start;
                var run = TakeRun();
                run.Reset(runStart, i, faces[first]!, levels[first], scripts[first]);
                runs.Add(run);
                runStart = i;
            }
        }
    }

    private ShapedRun TakeRun()
    {
        if (runPool.Count == 0)
        {
            return new ShapedRun();
        }

        var run = runPool[^1];
        runPool.RemoveAt(runPool.Count - 1);
        return run;
    }

    private void Shape(ShapedRun run, Language language, float size)
    {
        var from = source.Utf16Index[run.Start];
        var to = source.Utf16Index[run.End];
        buffer.ClearContents();
        // Passing the whole text with a range lets HarfBuzz see the characters around the run,
        // which Arabic joining needs, and makes clusters indices into the whole text.
        buffer.AddUtf16(source.ShapingText, from, to - from);
        buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Script = ToHarfBuzz(run.Script);
        buffer.Language = language;
        run.Face.HarfBuzzFont.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        // Converts font units to pixels: at size 20 with 1000 units per em, an advance of 500
        // becomes 10 px.
        var scale = size / run.Face.UnitsPerEm;
        run.Resize(infos.Length);
        for (var g = 0; g < infos.Length; g++)
        {
            // After shaping, HarfBuzz's Codepoint field holds the glyph id, no longer a character.
            run.GlyphIds[g] = infos[g].Codepoint;
            run.Clusters[g] = (int)infos[g].Cluster;
            run.Advances[g] = positions[g].XAdvance * scale;
            run.OffsetsX[g] = positions[g].XOffset * scale;
            run.OffsetsY[g] = positions[g].YOffset * scale;
        }
    }

    /// <summary>The break before each code point of the paragraph [start, end), and at its end.</summary>
    private LineBreak[] LineBreaksOf(int start, int end, string languageTag)
    {
        var first = source.Utf16Index[start];
        var paragraph = source.Text.Slice(first, source.Utf16Index[end] - first).ToString();
        var units = new LineBreak[paragraph.Length + 1];
        lineBreaker.Find(paragraph, languageTag, units);
        var breaks = new LineBreak[end - start + 1];
        for (var i = start; i <= end; i++)
        {
            // Reduces breaks per UTF-16 unit to breaks per code point. For "a", a surrogate pair
            // and "b", entries 0, 1, 3 and 4 are kept.
            breaks[i - start] = units[source.Utf16Index[i] - first];
        }

        return breaks;
    }

    /// <summary>
    /// Greedy lines of the paragraph [start, end), into <paramref name="ranges"/>: each ends at the last opportunity
    /// that fits; a line without one is cut at its last emergency break, so the next does not start with a character
    /// that may not start a line (without one either, the line runs on to the next cut and overflows).
    /// </summary>
    private static void BreakLines(int[] codepoints, int start, int end, float[] advances, LineBreak[]? breaks, float maxWidth, List<(int Start, int End)> ranges)
    {
        ranges.Clear();
        if (breaks is null)
        {
            ranges.Add((start, end));
            return;
        }

        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        var lastEmergency = -1;
        for (var i = start; i < end; i++)
        {
            // A break before the line's first character has already been used and would only
            // produce an empty line.
            if (i > lineStart)
            {
                switch (breaks[i - start])
                {
                    case LineBreak.Mandatory:
                        ranges.Add((lineStart, i));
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
            // White space may run past the limit because it is trimmed at a line end, and zero
            // advances belong to a cluster that has already been counted.
            if (width + advance > maxWidth && advance > 0 && i > lineStart && !IsWhiteSpace(codepoints[i]))
            {
                // Without a cut that keeps the next line's first character allowed there, the line overflows.
                var breakAt = lastBreak > lineStart ? lastBreak : lastEmergency;
                // With nowhere to cut, the line grows past maxWidth; the check repeats at the
                // following characters until a break has been seen.
                if (breakAt <= lineStart)
                {
                    width += advance;
                    continue;
                }

                ranges.Add((lineStart, breakAt));
                lineStart = breakAt;
                lastBreak = lastEmergency = -1;
                width = 0;
                // Characters between the cut and i move to the new line, so their widths are added
                // again. With advances of 10 and a limit of 50, "aaa bbb" overflows at index 5,
                // cuts at 4 and carries a width of 10.
                for (var k = breakAt; k < i; k++)
                {
                    width += advances[k - start];
                }
            }

            width += advance;
        }

        // Added even when empty, so a blank paragraph still takes up a line.
        ranges.Add((lineStart, end));
    }

    private void PlaceLine(
        int lineStart,
        int lineEnd,
        int visibleEnd,
        FontChain chain,
        int paragraphLevel,
        TextLayoutOptions options,
        List<PositionedGlyph> glyphs,
        List<TextLine> lines,
        ref float top)
    {
        pieces.Clear();
        foreach (var run in runs)
        {
            // Keeps runs that overlap the visible part of the line. They are not shaped again;
            // glyphs belonging to other lines are skipped below.
            if (run.Start < visibleEnd && run.End > lineStart)
            {
                pieces.Add(run);
            }
        }

        Grow(ref pieceLevels, pieces.Count);
        Grow(ref order, pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
        {
            pieceLevels[i] = pieces[i].Level;
        }

        // Afterwards order[o] is the index in pieces of the run to draw at place o from the left.
        BidiLineOrder.VisualOrder(pieceLevels.AsSpan(0, pieces.Count), order.AsSpan(0, pieces.Count));

        // The tallest face of the line sets its height (a face met twice changes nothing).
        float ascent = 0, descent = 0, gap = 0;
        // A blank line has no pieces, so it takes its height from the chain's primary face.
        for (var i = 0; i < System.Math.Max(pieces.Count, 1); i++)
        {
            var face = pieces.Count == 0 ? chain.Primary : pieces[i].Face;
            var scale = options.Size / face.UnitsPerEm;
            ascent = System.Math.Max(ascent, face.Ascender * scale);
            // Counted as a positive depth below the baseline, unlike the negative
            // SfntFile.Descender; a negative value would be lost against the initial 0.
            descent = System.Math.Max(descent, face.Descender * scale);
            gap = System.Math.Max(gap, face.LineGap * scale);
        }

        var height = (ascent + descent + gap) * options.LineSpacing;
        // Splits the space beyond ascent and descent evenly above and below. Ascent 16, descent 4,
        // gap 2 and spacing 1.5 give height 33 and a baseline 6.5 + 16 = 22.5 below top.
        var baseline = top + ((height - ascent - descent) / 2f) + ascent;
        var firstGlyph = glyphs.Count;
        var pen = 0f;
        for (var o = 0; o < pieces.Count; o++)
        {
            var run = pieces[order[o]];
            for (var g = 0; g < run.GlyphCount; g++)
            {
                var cp = source.CodepointAt(run.Clusters[g]);
                if (cp < lineStart || cp >= visibleEnd)
                {
                    continue;
                }

                // HarfBuzz's vertical offsets point up while the layout's y points down, hence the
                // subtraction. Offsets move only this glyph; the pen goes on by the advance alone.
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
        // X stays 0 until AlignLines sets it. The width is the final pen position, so trimmed
        // white space is left out.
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
                // The shift is added to the glyphs themselves, so drawing code must not add the
                // line's X again.
                glyphs[g] = glyphs[g] with { X = glyphs[g].X + x };
            }
        }
    }

    private Language LanguageFor(string? tag)
    {
        // The normalised tag is the cache key, so null, blank and "en" share one Language object,
        // as do "zh" and "zh-CN".
        var key = LanguageTags.ForShaping(tag);
        if (!languages.TryGetValue(key, out var language))
        {
            language = new Language(key);
            languages[key] = language;
        }

        return language;
    }

    /// <summary>
    /// Scripts without a counterpart here, including Other, are shaped as Common.
    /// </summary>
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

    /// <summary>
    /// Growing drops the old contents, and a large enough array keeps its old values, so callers
    /// must fill or clear the part they use. Going from 10 to 11 entries allocates 20, which keeps
    /// reallocations rare.
    /// </summary>
    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
        {
            array = new T[System.Math.Max(length, array.Length * 2)];
        }
    }
}
