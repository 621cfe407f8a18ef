/*
 * Checks where text may be cut into lines, along two routes: the wrapping inside
 * TextShaper.Layout, and labels from UiTestLabels built on the same font library. Both routes run
 * the same sample texts through a range of widths and must lose no text and start no later line
 * with a character from NoStart. Further tests cover Korean breaks inside words and the
 * classification that FindLineBreaks gives for each position.
 */
using System.Numerics;
using Zarnell.Engine.Raylib.Tests.Screens;
using Zarnell.Engine.Raylib.Text;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.UI;
using TextAlignment = Zarnell.Engine.Raylib.Text.TextAlignment;

namespace Zarnell.Engine.Raylib.Tests.Text;

/// <summary>Line-break opportunities and cuts, in the shaper's own wrapping and in labels measured with it.</summary>
[Collection(BundledFontsCollection.Name)]
public sealed class LineBreakTests(BundledFonts fonts) : IDisposable
{
    // Characters no line may start with (closing punctuation, full stops, small kana).
    private const string NoStart = ".,!?;:)]}、。，．！？）」』ーっゃゅょ";

    private readonly TextShaper shaper = new(fonts.Library);

    public static TheoryData<string, string> Texts => new()
    {
        { "남겨 주세요.", "ko" },
        { "살려줘!", "ko" },
        { "동전을 모으고 최대한 멀리 달리세요!", "ko" },
        { "コインを集めてsupercalifragilisticexpialidocious、。できるだけ遠くまで走ろう！", "ja" },
        { "無料のホバーボードをゲットしよう。ちょっと待ってね", "ja" },
        { "收集金币superlongwordwithoutanyspace，尽可能跑得更远。", "zh" },
        { "Collect coins, keys and extraordinarily-long-words!", "en" },
    };

    public void Dispose() => shaper.Dispose();

    [Theory]
    [MemberData(nameof(Texts))]
    public void NoLineStartsWithACharacterThatMayNotStartOneAtAnyWidth(string text, string language)
    {
        var font = new Font(FontLibrary.Regular, language);
        // Small width steps move the cut through the text, so the forbidden characters come up at
        // the edge of a line. The narrowest widths also force cuts inside long words.
        for (var width = 16f; width <= 420f; width += 4f)
        {
            var layout = shaper.Layout(text, font, new TextLayoutOptions(20, width, TextAlignment.Left));
            var lines = layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToList();
            // The shaper's lines cover the text without gaps, spaces included, so joining them
            // gives back the exact text.
            Assert.Equal(text, string.Concat(lines));
            // The first line is skipped because it starts where the text does, not at a cut.
            Assert.All(lines.Skip(1), line => Assert.True(!NoStart.Contains(line[0], StringComparison.Ordinal), $"at {width} px a line starts with '{line[0]}': {string.Join(" | ", lines)}"));
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void LabelLinesFollowTheSameRules(string text, string language)
    {
        using var ui = new UiTestLabels(fonts.Library);
        for (var width = 16f; width <= 420f; width += 8f)
        {
            var label = ui.Label(text, new Vector2(width, 400f));
            label.Font = new Font(FontLibrary.Regular, language);
            var lines = label.GetLayout().Lines.Select(l => l.Text).ToList();
            // Label lines may lose the spaces at a cut, so both sides are compared without spaces.
            Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
            Assert.All(lines.Skip(1), line => Assert.True(!NoStart.Contains(line[0], StringComparison.Ordinal), $"at {width} px a label line starts with '{line[0]}': {string.Join(" | ", lines)}"));
        }
    }

    [Fact]
    public void KoreanBreaksBetweenSyllablesNotOnlyAtSpaces()
    {
        const string text = "동전을 모으고 최대한 멀리 달리세요!";
        var layout = shaper.Layout(text, new Font(FontLibrary.Regular, "ko"), new TextLayoutOptions(20, 70));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 70, $"{l.Width}"));
        // A line whose preceding character is not a space was cut inside a word.
        Assert.Contains(layout.Lines.Skip(1), l => text[l.Start - 1] != ' ');

        using var ui = new UiTestLabels(fonts.Library);
        var label = ui.Label(text, new Vector2(70f, 400f));
        label.Font = new Font(FontLibrary.Regular, "ko");
        var lines = label.GetLayout().Lines;
        // Two neighbouring lines that appear joined in the text had no space between them, so the
        // label cut inside a word as well.
        Assert.Contains(lines.Zip(lines.Skip(1)), pair => text.Contains(pair.First.Text + pair.Second.Text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Entry i describes the cut before character i, and the last entry the end of the text. In
    /// "abc def" the cut before the space (3) is prohibited and the one after it (4) allowed, while
    /// cuts within the words are only for emergencies. The start is prohibited and the end
    /// mandatory. In "a\nb" the mandatory cut comes after the newline, at 2.
    /// </summary>
    [Theory]
    [InlineData("abc def", new[] { LineBreak.Prohibited, LineBreak.Emergency, LineBreak.Emergency, LineBreak.Prohibited, LineBreak.Allowed, LineBreak.Emergency, LineBreak.Emergency, LineBreak.Mandatory })]
    [InlineData("a\nb", new[] { LineBreak.Prohibited, LineBreak.Prohibited, LineBreak.Mandatory, LineBreak.Mandatory })]
    [InlineData("(ab).", new[] { LineBreak.Prohibited, LineBreak.Prohibited, LineBreak.Emergency, LineBreak.Prohibited, LineBreak.Prohibited, LineBreak.Mandatory })]
    [InlineData("e\u0301x", new[] { LineBreak.Prohibited, LineBreak.Prohibited, LineBreak.Emergency, LineBreak.Mandatory })] // never inside a cluster
    [InlineData("主세요.", new[] { LineBreak.Prohibited, LineBreak.Allowed, LineBreak.Allowed, LineBreak.Prohibited, LineBreak.Mandatory })]
    public void OpportunitiesAreClassifiedPerPosition(string text, LineBreak[] expected)
    {
        // One entry more than there are characters, for the position after the last one.
        var breaks = new LineBreak[text.Length + 1];
        shaper.FindLineBreaks(text, new Font(FontLibrary.Regular, "en"), breaks);
        Assert.Equal(expected, breaks);
    }
}
