/*
 * Checks where the caret is placed for empty, left-to-right and right-to-left text. Each test
 * builds a label, takes its layout and, when there is text, its shaped lines, then compares the
 * located caret with a position worked out from the layout box and measured widths. Positions are
 * compared at the caret's centre, so half its width is added to X throughout.
 */
using System.Numerics;
using Zarnell.Engine.Raylib.Tests.Text;
using Zarnell.Engine.Raylib.UI;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Tests.Screens;

[Collection(BundledFontsCollection.Name)]
public sealed class UiCaretTests(BundledFonts fonts)
{
    [Theory]
    [InlineData(TextAlignment.MiddleLeft, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 0.5f)]
    [InlineData(TextAlignment.MiddleRight, 1f)]
    public void AnEmptyFieldPutsTheCaretWhereItsFirstLineWouldStart(TextAlignment alignment, float across)
    {
        using var ui = new UiTestLabels(fonts.Library);
        var label = ui.Label(string.Empty, new Vector2(200f, 40f), alignment);
        var layout = label.GetLayout();

        // Empty text has no shaped lines to pass, so the box, alignment and line height must be
        // enough to place the caret.
        var caret = CaretLocator.Locate(string.Empty, 0, layout, alignment, [], ui.Measurer);

        var box = layout.Box;
        // The fraction across runs from the left edge to the right: 0.5 in a box 200 wide expects
        // the centre at box.X + 100.
        Assert.Equal(box.X + (across * box.Width), caret.X + (caret.Width / 2f), 2);
        Assert.Equal(box.Y + (box.Height / 2f), caret.Y + (caret.Height / 2f), 2);
        Assert.InRange(caret.Height, layout.LineHeight * 0.5f, layout.LineHeight);
    }

    /// <summary>
    /// The last case puts the caret after two trailing spaces, which must add their width even
    /// though they leave no ink.
    /// </summary>
    [Theory]
    [InlineData("Mira", 0, 0f)]
    [InlineData("Mira", 2, 2f)]
    [InlineData("Mira  ", 6, 6f)]
    public void LeftToRightTheCaretFollowsTheTextBeforeItSpacesIncluded(string text, int index, float expectedChars)
    {
        using var ui = new UiTestLabels(fonts.Library);
        var label = ui.Label(text, new Vector2(300f, 40f), TextAlignment.MiddleLeft);
        var layout = label.GetLayout();
        var shaped = new LabelShapeCache(ui.Shaper).Get(label, layout, 1);

        var caret = CaretLocator.Locate(text, index, layout, TextAlignment.MiddleLeft, shaped.Lines, ui.Measurer);

        // The expected offset is the width of the prefix in the same font and size as the layout;
        // a prefix of 0 characters leaves the caret at the box's left edge.
        var before = ui.Measurer.MeasureWidth(text.AsSpan(0, (int)expectedChars), UiTestLabels.Bold, layout.FontSize);
        Assert.Equal(layout.Box.X + before, caret.X + (caret.Width / 2f), 2);
    }

    [Fact]
    public void RightToLeftTheCaretStartsAtTheRightEdgeAndEndsAtTheLeft()
    {
        using var ui = new UiTestLabels(fonts.Library);
        const string text = "انقر للعب";
        var label = ui.Label(text, new Vector2(300f, 40f), TextAlignment.MiddleRight);
        var layout = label.GetLayout();
        var shaped = new LabelShapeCache(ui.Shaper).Get(label, layout, 1);
        var line = layout.Lines[0];

        var start = CaretLocator.Locate(text, 0, layout, TextAlignment.MiddleRight, shaped.Lines, ui.Measurer);
        var end = CaretLocator.Locate(text, text.Length, layout, TextAlignment.MiddleRight, shaped.Lines, ui.Measurer);

        Assert.Equal(layout.Box.Right, start.X + (start.Width / 2f), 1);
        // Right-to-left text grows leftwards, so the end index sits one shaped line width left of
        // the box's right edge.
        Assert.Equal(layout.Box.Right - shaped.Lines[0].Layout.Width, end.X + (end.Width / 2f), 1);
        // Ties the shaped width to the label's own line: both must put the left end within 2 units
        // of each other.
        Assert.InRange(end.X, line.X - 2f, line.X + 2f);
    }
}
