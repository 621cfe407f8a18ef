/*
 * Compares a label filled through SetText or SetNumber with one given an ordinary string: the
 * text, the coloured runs and the finished layout must agree. Besides the result, the tests check
 * what reuse must not break. Longer text held earlier may not shine through, setting equal
 * characters may not cause a new layout, and reading Text twice gives the same string object. The
 * layout's Version serves as the sign that something was laid out again.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

/// <summary>A label's text given as characters (into the label's own buffer) shows exactly as the same string would.</summary>
public class LabelCharsTests
{
    private static Label NewLabel(UiTestWorld ui)
    {
        // The 100 wide box is narrow for text of size 20, so longer samples can wrap and line
        // breaking is compared as well.
        var label = ui.Rect("Text", null, Vector2.Zero, new Vector2(100f, 100f), anchor: Vector2.Zero, pivot: Vector2.Zero).GameObject.Add<Label>();
        label.FontSize = 20;
        return label;
    }

    /// <summary>
    /// Flattens the layout into tuples and strings, so that two labels compare by content and not
    /// by object identity.
    /// </summary>
    private static object Shape(Label label) =>
        label.GetLayout().Lines.Select(line => (line.X, line.Y, line.Width, line.Text, string.Join("|", line.Runs.Select(r => $"{r.Text}@{r.X}:{r.Width}:{r.Color}")))).ToArray();

    /// <summary>
    /// Covers digits, markup, neighbouring runs of one colour, wrapping with a line break, text
    /// without spaces, right-to-left text and the empty string.
    /// </summary>
    [Theory]
    [InlineData("0001234")]
    [InlineData("ab <color=green>cd</color> e")]
    [InlineData("<color=red>x</color><color=red>y</color>")]
    [InlineData("hello world foo\nbar")]
    [InlineData("日本語のテキスト")]
    [InlineData("النتيجة 42")]
    [InlineData("")]
    public void CharactersLayOutAsTheSameStringDoes(string text)
    {
        var ui = new UiTestWorld();
        var fromChars = NewLabel(ui);
        fromChars.Color = Color.Black;
        // A longer text first, with markup, so the new one overwrites what the buffers held.
        fromChars.SetText("<color=lime>a much longer</color> text over several lines\nwith a second paragraph");
        // Has the long text laid out before it is replaced, so the layout too has old contents to
        // overwrite.
        _ = fromChars.GetLayout();
        var fromString = NewLabel(ui);
        fromString.Color = Color.Black;
        fromString.Text = text;

        fromChars.SetText(text);

        Assert.Equal(Shape(fromString), Shape(fromChars));
        // Run texts are turned into strings first, so that the characters are compared and not the
        // buffers that hold them.
        Assert.Equal(fromString.Runs.Select(r => (r.Text.ToString(), r.Color)), fromChars.Runs.Select(r => (r.Text.ToString(), r.Color)));
        Assert.Equal(fromString.PlainText, fromChars.PlainText);
        Assert.Equal(text, fromChars.Text);
    }

    [Fact]
    public void TheSameCharactersChangeNothingAndTheStringIsMadeOnlyWhenRead()
    {
        var ui = new UiTestWorld();
        var label = NewLabel(ui);
        label.SetText("0000042");
        var version = label.GetLayout().Version;

        label.SetText("0000042");
        // Equal characters keep the version, so setting an unchanged score every frame does not
        // lay the text out again.
        Assert.Equal(version, label.GetLayout().Version);

        var text = label.Text;
        Assert.Equal("0000042", text);
        // The second read must return the very same object, not an equal new string.
        Assert.Same(text, label.Text);

        label.SetText("0000043");
        // One changed digit is enough to raise the version, and the string read earlier must not
        // be returned again.
        Assert.True(label.GetLayout().Version > version);
        Assert.Equal("0000043", label.Text);
        Assert.Equal("0000043", label.GetLayout().Lines.Single().Text);

        // Going back to a plain string has to refresh the characters and the runs, too.
        label.Text = "plain";
        Assert.Equal("plain", label.Chars.ToString());
        Assert.Equal("plain", Assert.Single(label.Runs).Text.ToString());
    }

    /// <summary>
    /// D7 pads to seven digits without counting the minus sign, so -42 takes eight characters. It
    /// is a minimum, so 12345678 keeps all eight digits.
    /// </summary>
    [Theory]
    [InlineData(42L, "D7", "0000042")]
    [InlineData(-42L, "D7", "-0000042")]
    [InlineData(12_345_678L, "D7", "12345678")]
    [InlineData(1_234_567L, "", "1234567")]
    [InlineData(1_234_567L, "N0", "1,234,567")]
    public void NumbersAreWrittenAsToStringWritesThem(long value, string format, string expected)
    {
        var ui = new UiTestWorld();
        var label = NewLabel(ui);

        label.SetNumber(value, format);

        Assert.Equal(expected, label.Text);
        Assert.Equal(expected, label.GetLayout().Lines.Single().Text);
    }
}
