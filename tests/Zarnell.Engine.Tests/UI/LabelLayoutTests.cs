/*
 * Checks how a label's text becomes lines and coloured runs: line breaks, alignment, run
 * positions, font scaling and the refilling of an existing layout. The tests build a world, make a
 * label through NewLabel, set its properties and then read GetLayout, whose lines carry positions
 * in the label's rectangle with Y growing upward. Expected numbers follow from the fixed headless
 * glyph widths, so changing the font size or the default 100 × 100 rectangle changes them.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class LabelLayoutTests
{
    // Headless metrics at size 20: 10 px per character (20 for CJK), 24 px lines.
    private static Label NewLabel(UiTestWorld ui, string text, float width = 100f, float height = 100f)
    {
        var label = ui.Rect("Text", null, Vector2.Zero, new Vector2(width, height), anchor: Vector2.Zero, pivot: Vector2.Zero).GameObject.Add<Label>();
        label.FontSize = 20;
        label.Text = text;
        return label;
    }

    private static string[] Lines(LabelLayout layout) => layout.Lines.Select(l => l.Text).ToArray();

    /// <summary>
    /// A width of 100 holds ten Latin or five CJK characters. "hello world" needs 110, so the break
    /// falls after "hello" and the space there is dropped, while "world foo" fits at 90. A word
    /// longer than the line is cut at the tenth character. A trailing newline yields an extra empty
    /// line, but empty text yields no lines.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", true, new[] { "hello", "world foo" })]
    [InlineData("hello world foo", false, new[] { "hello world foo" })]
    [InlineData("one\ntwo", true, new[] { "one", "two" })]
    [InlineData("abcdefghijklmn", true, new[] { "abcdefghij", "klmn" })]
    [InlineData("日本語のテキスト", true, new[] { "日本語のテ", "キスト" })]
    [InlineData("abcdefghij.", true, new[] { "abcdefghi", "j." })] // a cut steps back: no line starts with "."
    [InlineData("日本語のテ。", true, new[] { "日本語の", "テ。" })]
    [InlineData("xy <color=green>abc</color>defgh", true, new[] { "xy", "abcdefgh" })] // a word that changes colour stays whole
    [InlineData("a\n", true, new[] { "a", "" })]
    [InlineData("", true, new string[0])]
    public void LinesBreakAtNewlinesAndWhenWrappingAtTheWidth(string text, bool wrap, string[] expected)
    {
        var ui = new UiTestWorld();
        var label = NewLabel(ui, text);
        label.Wrap = wrap;

        Assert.Equal(expected, Lines(label.GetLayout()));
    }

    [Theory]
    [InlineData("hello world foo")]
    [InlineData("ab <color=green>cd</color> e")]
    [InlineData("one\ntwo")]
    [InlineData("")]
    [InlineData("日本語のテキスト")]
    public void ALayoutFilledAgainInPlaceMatchesAFreshOne(string text)
    {
        var ui = new UiTestWorld();
        var reused = NewLabel(ui, "<color=red>a much longer</color> text over several lines\nwith a second paragraph in it");
        reused.Alignment = TextAlignment.MiddleRight;
        var before = reused.GetLayout();
        // The version is copied before the text changes because both GetLayout calls return the
        // same object, so reading it from "before" later would give the new number.
        var version = before.Version;
        var fresh = NewLabel(ui, text);
        fresh.Alignment = TextAlignment.MiddleRight;

        reused.Text = text;
        var after = reused.GetLayout();

        Assert.Same(before, after);
        Assert.True(after.Version > version);
        // Flattens lines and runs to plain values, so that two different layout objects can be
        // compared by content.
        static object Shape(LabelLayout l) => l.Lines.Select(line => (line.X, line.Y, line.Width, string.Join("|", line.Runs.Select(r => $"{r.Text}@{r.X}:{r.Width}:{r.Color}")))).ToArray();
        Assert.Equal(Shape(fresh.GetLayout()), Shape(after));
        Assert.Equal(fresh.GetLayout().Bounds, after.Bounds);
    }

    [Fact]
    public void AlignmentPlacesLinesInTheRectangle()
    {
        var ui = new UiTestWorld();
        var label = NewLabel(ui, "hi\nthere");
        label.Alignment = TextAlignment.MiddleCenter;

        var layout = label.GetLayout();

        Assert.Equal(24f, layout.LineHeight);
        // "hi" is 20 wide, so centring starts it at 40. The two lines make a 48-high block around
        // y 50, from 74 down to 26; Y is a line's bottom edge.
        Assert.Equal(50f - 10f, layout.Lines[0].X, 3);
        Assert.Equal(50f + 24f, layout.Lines[0].Top, 3);
        Assert.Equal(50f - 24f, layout.Lines[1].Y, 3);
        Assert.Equal(25f, layout.Lines[1].X, 3);

        label.Alignment = TextAlignment.LowerRight;
        layout = label.GetLayout();
        Assert.Equal(100f - 20f, layout.Lines[0].X, 3);
        Assert.Equal(0f, layout.Lines[1].Y, 3);
    }

    [Fact]
    public void RunsKeepTheirColoursAndPositionsAcrossTheLine()
    {
        var ui = new UiTestWorld();
        var label = NewLabel(ui, "ab <color=green>cd</color> e", width: 300f);

        var runs = label.GetLayout().Lines.Single().Runs;

        // The spaces beside the tags stay in the outer runs, so "ab " takes 30 and "cd" starts
        // there.
        Assert.Equal(["ab ", "cd", " e"], runs.Select(r => r.Text.ToString()));
        Assert.Equal([0f, 30f, 50f], runs.Select(r => r.X));
        Assert.Equal(Color.FromHex("#008000"), runs[1].Color);
    }

    [Fact]
    public void FontSizeScalesWithTheScreenAndPreferredSizesStayInReferenceUnits()
    {
        var ui = new UiTestWorld(960, 1600);
        var label = NewLabel(ui, "hello world foo");

        var layout = label.GetLayout();

        // The screen is twice 480 × 800, so the font doubles to 40 while the breaks stay the same.
        // The preferred width is the unwrapped 15 × 10, and the preferred height is two wrapped
        // lines of 24.
        Assert.Equal(40f, layout.FontSize);
        Assert.Equal(["hello", "world foo"], Lines(layout));
        Assert.Equal(150f, label.PreferredWidth, 3);
        Assert.Equal(48f, label.PreferredHeight, 3);
    }
}
