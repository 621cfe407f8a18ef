/*
 * Checks how colour markup in a string is split into runs of text and colour, both directly
 * through RichText.Parse and through a label's Runs and PlainText. Runs are compared as
 * "text@RRGGBBAA" joined by "|", so a case shows where the splits fall as well as the colours.
 */
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// A closing tag returns to the enclosing colour, and an unclosed one lasts to the end. Tags
    /// with an unknown name, five hex digits or no "&gt;" stay as visible text, along with their
    /// closing tag. Neighbouring pieces of equal colour merge, so white on white gives one run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain@FFFFFFFF")]
    [InlineData("a <color=green>b</color> c", "a @FFFFFFFF|b@008000FF| c@FFFFFFFF")]
    [InlineData("<color=orange>x</color>", "x@FFA500FF")]
    [InlineData("<color=lime>x</color>y", "x@00FF00FF|y@FFFFFFFF")]
    [InlineData("<color=#123456>x</color>", "x@123456FF")]
    [InlineData("<color=#FF000080>x</color>", "x@FF000080")]
    [InlineData("<color=\"green\">x</color>", "x@008000FF")]
    [InlineData("<COLOR=Green>x</COLOR>", "x@008000FF")]
    [InlineData("<color=green>a<color=orange>b</color>c</color>", "a@008000FF|b@FFA500FF|c@008000FF")]
    [InlineData("<color=green>open to the end", "open to the end@008000FF")]
    [InlineData("<color=chartreuse>x</color>", "<color=chartreuse>x</color>@FFFFFFFF")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>@FFFFFFFF")]
    [InlineData("<b>bold</b> a</color>", "<b>bold</b> a</color>@FFFFFFFF")]
    [InlineData("<color=green", "<color=green@FFFFFFFF")]
    [InlineData("<color=white>same</color> colour", "same colour@FFFFFFFF")]
    [InlineData("", "")]
    public void MarkupSplitsTextIntoColouredRuns(string text, string expected)
    {
        var runs = RichText.Parse(text, Color.White);

        Assert.Equal(expected, string.Join("|", runs.Select(r => $"{r.Text}@{Hex(r.Color)}")));
    }

    [Fact]
    public void TagColourKeepsTheLabelsAlpha()
    {
        // The named colour replaces red, green and blue, while the 0.5 alpha comes from the base
        // colour.
        var runs = RichText.Parse("<color=green>x</color>", Color.White.WithAlpha(0.5f));

        Assert.Equal(0.5f, runs[0].Color.A, 3);
    }

    [Fact]
    public void LabelRunsFollowItsMarkupSwitchAndColour()
    {
        var ui = new UiTestWorld();
        var label = ui.World.Create("Note", ui.Root).Add<Label>();
        label.Text = "get <color=lime>3</color> keys";
        label.Color = Color.Black;

        Assert.Equal(["get ", "3", " keys"], label.Runs.Select(r => r.Text.ToString()));
        Assert.Equal(Color.Black, label.Runs[0].Color);
        Assert.Equal("get 3 keys", label.PlainText);

        // Runs has already been read here, so the switch must also replace an earlier result.
        label.RichText = false;
        Assert.Equal("get <color=lime>3</color> keys", Assert.Single(label.Runs).Text.ToString());
    }

    private static string Hex(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return $"{r:X2}{g:X2}{b:X2}{a:X2}";
    }
}
