/*
 * Checks the score and multiplier texts as plain functions, with no world or page.
 */
using Zarnell.Screens;

namespace Zarnell.Tests.Screens.Main;

public sealed class ScoreTextTests
{
    /// <summary>
    /// The two half cases belong together: rounding halves up would still turn 43.5 into 44 but
    /// would make 42.5 into 43.
    /// </summary>
    [Theory]
    [InlineData(0f, "0000000")]
    [InlineData(42.4f, "0000042")]
    [InlineData(42.5f, "0000042")] // halves go to the even neighbour
    [InlineData(43.5f, "0000044")]
    [InlineData(9999999f, "9999999")]
    [InlineData(12345678f, "12345678")] // longer scores show whole
    public void TheScoreIsRoundedAndPaddedToSevenDigits(float score, string expected) =>
        Assert.Equal(expected, ScoreText.Score(score));

    [Fact]
    public void TheMultiplierReadsXAndTheFactor() => Assert.Equal("x12", ScoreText.Multiplier(12));
}
