/*
 * Pins down how a language index is chosen from the device's code or from a stored one. A device
 * code must match exactly or gives null, while an unknown stored code falls back to index 0. Both
 * then depend on the support list, whose positions match those of the codes.
 */
using Zarnell.Locale;

namespace Zarnell.Tests.Locale;

public class LanguageSelectionTests
{
    private static readonly string[] Codes = ["EN", "RU", "FR"];

    [Theory]
    [InlineData("RU", 1)]
    [InlineData("VN", 10)]
    [InlineData("CN", 9)]
    [InlineData("US", null)] // an English device: no short code, so the stored choice decides
    [InlineData("Null", null)]
    [InlineData("ru", null)]
    [InlineData(null, null)]
    public void DeviceCodeSelectsOnlyAMatchingShortCode(string? code, int? expected)
    {
        Assert.Equal(expected, LanguageSelection.ForDeviceCode(code));
    }

    [Theory]
    [InlineData("SA", 6)]
    [InlineData("EN", 0)]
    [InlineData("XX", 0)] // an unknown stored code selects English
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void StoredCodeSelectsItsLanguageOrEnglish(string? code, int? expected)
    {
        Assert.Equal(expected, LanguageSelection.ForStoredCode(code));
    }

    [Fact]
    public void UnsupportedLanguagesAreNeitherDetectedNorRestoredNorOffered()
    {
        // Matches Codes by position, so RU at index 1 is switched off and FR at index 2 stays on.
        bool[] support = [true, false, true];

        Assert.Null(LanguageSelection.ForDeviceCode("RU", Codes, support));
        Assert.Null(LanguageSelection.ForStoredCode("RU", Codes, support));
        Assert.Equal(2, LanguageSelection.ForStoredCode("FR", Codes, support));
        Assert.Equal([0, 2], LanguageSelection.Offered(support));
        // The unknown code falls back to EN, but EN is unsupported here, so nothing is selected.
        Assert.Null(LanguageSelection.ForStoredCode("XX", Codes, [false, true, true]));
    }

    [Fact]
    public void ASupportListShorterThanTheCodesRejectsTheCodesBeyondIt()
    {
        // FR has index 2 and the list ends at index 1; a missing entry counts as unsupported.
        Assert.Null(LanguageSelection.ForDeviceCode("FR", Codes, [true, true]));
        Assert.Null(LanguageSelection.ForStoredCode("FR", Codes, [true, true]));
    }
}
