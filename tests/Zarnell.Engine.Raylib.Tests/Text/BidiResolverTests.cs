using Zarnell.Engine.Raylib.Text;

namespace Zarnell.Engine.Raylib.Tests.Text;

public sealed class BidiResolverTests
{
    private static byte[] Levels(string text, int? paragraph = null)
    {
        var classes = text.Select(c => BidiClassifier.Classify(c)).ToArray();
        return BidiResolver.ResolveLevels(classes, paragraph ?? BidiResolver.ParagraphLevel(classes));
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
    public void ResolvesImplicitLevels(string text, string expected) =>
        Assert.Equal(expected, string.Concat(Levels(text).Select(l => (char)('0' + l))));

    [Fact]
    public void ParagraphLevelComesFromTheFirstStrongCharacter()
    {
        Assert.Equal(1, BidiResolver.ParagraphLevel([BidiClass.ON, BidiClass.EN, BidiClass.AL, BidiClass.L]));
        Assert.Equal(0, BidiResolver.ParagraphLevel([BidiClass.WS, BidiClass.L, BidiClass.R]));
        Assert.Equal(0, BidiResolver.ParagraphLevel([BidiClass.EN, BidiClass.ON]));
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new byte[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new byte[] { 0, 1, 1, 0 }, new[] { 0, 2, 1, 3 })]
    [InlineData(new byte[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })] // the number keeps its order inside the reversed run
    public void VisualOrderReversesFromTheHighestLevel(byte[] levels, int[] expected) =>
        Assert.Equal(expected, BidiResolver.VisualOrder(levels));
}
