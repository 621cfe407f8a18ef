/*
 * Pins down how HostOptionsParser reads --ads: three exact words map to a HouseAdAnswer, another
 * word raises HostOptionException, and leaving the option out yields null.
 */
using Zarnell.Desktop;
using Zarnell.Platform;

namespace Zarnell.Tests.Host;

public sealed class AdsOptionTests
{
    [Theory]
    [InlineData("fill", HouseAdAnswer.Fill)]
    [InlineData("nofill", HouseAdAnswer.NoFill)]
    [InlineData("abandon", HouseAdAnswer.Abandon)]
    public void AdsSetsTheAnswerOfTheGamesOwnAds(string value, HouseAdAnswer expected) =>
        Assert.Equal(expected, HostOptionsParser.Parse(["--ads", value]).Ads);

    /// <summary>
    /// "Fill" with a capital shows that case matters, and the message must quote the value as it
    /// was typed.
    /// </summary>
    [Theory]
    [InlineData("Fill")]
    [InlineData("none")]
    public void AdsRejectsAnyOtherAnswer(string value)
    {
        var error = Assert.Throws<HostOptionException>(() => HostOptionsParser.Parse(["--ads", value]));
        Assert.Equal($"--ads: '{value}' is not fill, nofill or abandon", error.Message);
    }

    [Fact]
    public void WithoutAdsTheAnswerIsUnset() => Assert.Null(HostOptionsParser.Parse([]).Ads);
}
