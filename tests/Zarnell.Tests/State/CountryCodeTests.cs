/*
 * Checks the lookup that turns a game language name into a country code. The expected pairs are
 * fixed data and are compared literally, so a changed table entry fails here even if the new code
 * looks more natural. A name that the table lacks gives the four-letter text "Null" and not a null
 * reference.
 */
using Zarnell.Online;

namespace Zarnell.Tests.State;

public sealed class CountryCodeTests
{
    /// <summary>
    /// Matching is case-sensitive: "English" gives "US", while "english" falls through to "Null". A
    /// null language is accepted and does not throw.
    /// </summary>
    [Theory]
    [InlineData("English", "US")]
    [InlineData("Basque", "US")]
    [InlineData("Czech", "HK")]
    [InlineData("Greek", "JR")]
    [InlineData("Bulgarian", "BJ")]
    [InlineData("Faroese", "FU")]
    [InlineData("SerboCroatian", "SP")]
    [InlineData("Catalan", "ES")]
    [InlineData("Chinese", "CN")]
    [InlineData("ChineseSimplified", "CN")]
    [InlineData("ChineseTraditional", "CN")]
    [InlineData("Vietnamese", "VN")]
    [InlineData("Unknown", "Null")]
    [InlineData("Klingon", "Null")]
    [InlineData("english", "Null")]
    [InlineData("", "Null")]
    [InlineData(null, "Null")]
    public void ToCountryCodeUsesTheTableAsItStands(string? language, string code) =>
        Assert.Equal(code, GetCountryPlayer.ToCountryCode(language));

    /// <summary>
    /// Adding or removing a language changes this count, even when the pairs tested above still
    /// hold.
    /// </summary>
    [Fact]
    public void TheTableHasFortyThreeLanguages() => Assert.Equal(43, GetCountryPlayer.COUTRY_CODES.Count);

    [Fact]
    public void TheTenOtherGameLanguagesMapToTheirShortCodes()
    {
        string[] languages = ["Russian", "French", "German", "Spanish", "Portuguese", "Arabic", "Japanese", "Korean", "Chinese", "Vietnamese"];

        Assert.Equal(["RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"], languages.Select(GetCountryPlayer.ToCountryCode));
    }
}
