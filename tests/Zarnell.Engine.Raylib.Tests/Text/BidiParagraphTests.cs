using Zarnell.Engine.Raylib.Text;

namespace Zarnell.Engine.Raylib.Tests.Text;

public sealed class BidiParagraphTests
{
    private static string Levels(string text, TextDirection direction = TextDirection.Auto)
    {
        using var bidi = new BidiParagraph();
        return string.Concat(bidi.Resolve(text, direction, out _).Select(l => (char)('0' + l)));
    }

    [Theory]
    [InlineData("abc", "000")]
    [InlineData("عرب", "111")]
    [InlineData("ab عر cd", "00011000")] // the spaces touch different directions: they take the base one
    [InlineData("عر 12 عر", "11122111")] // numbers in right-to-left text sit one level higher
    [InlineData("عر ab عر", "11122111")]
    [InlineData("ab 12%", "000000")]
    [InlineData("عر 1.5", "111222")] // the separator between digits joins the number
    [InlineData("عر، ", "1111")] // trailing space goes back to the paragraph level
    public void ResolvesImplicitLevels(string text, string expected) => Assert.Equal(expected, Levels(text));

    [Fact]
    public void BracketPairsTakeTheDirectionTheirContentSharesWithTheParagraph()
    {
        // Both brackets enclose an Arabic word, the paragraph's own direction: both are right-to-left (level 1),
        // so HarfBuzz mirrors both, instead of "(" joining the left-to-right "abc (def".
        const string text = "مرحبا abc (def مرحبا) عالم";
        var levels = Levels(text, TextDirection.RightToLeft);
        Assert.Equal('1', levels[text.IndexOf('(', StringComparison.Ordinal)]);
        Assert.Equal('1', levels[text.IndexOf(')', StringComparison.Ordinal)]);
        Assert.Equal("222", levels.Substring(text.IndexOf("def", StringComparison.Ordinal), 3));
    }

    [Theory]
    [InlineData("ab \u2067cd\u2069 ef", "0000220000")] // RLI: the Latin inside sits at level 2, the controls at the outer level
    [InlineData("ab \u2068عر 12\u2069 ef", "0000111220000")] // FSI takes the right-to-left direction of its first letter
    [InlineData("\u2068ab\u2069 عر", "1221111")] // a paragraph finds its direction after the isolate, not inside it
    [InlineData("ab \u202Bcd\u202C ef", "0002220000")] // RLE…PDF embeds the Latin one level up
    [InlineData("ab \u202Ecd\u202C ef", "0001110000")] // RLO…PDF overrides it to right-to-left
    public void HonoursExplicitEmbeddingsOverridesAndIsolates(string text, string expected) =>
        Assert.Equal(expected, Levels(text));

    [Theory]
    [InlineData(new byte[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new byte[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new byte[] { 0, 1, 1, 0 }, new[] { 0, 2, 1, 3 })]
    [InlineData(new byte[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })] // the number keeps its order inside the reversed run
    public void VisualOrderReversesFromTheHighestLevel(byte[] levels, int[] expected) =>
        Assert.Equal(expected, BidiLineOrder.VisualOrder(levels));
}
