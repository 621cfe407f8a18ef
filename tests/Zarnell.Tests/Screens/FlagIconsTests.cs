/*
 * Tests the painted language flags: one picture per language, in the order of the language list,
 * at a fixed size and with the right colours at sample points. The pictures are created once and
 * shared by the tests, which just read them.
 */
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Locale;

namespace Zarnell.Tests.Screens;

public sealed class FlagIconsTests
{
    private static readonly List<Engine.Rendering.Sprite> Flags = FlagIcons.Create();

    [Fact]
    public void ThereIsOneNamedPictureForEveryLanguageInOrder()
    {
        Assert.Equal(LanguageResources.FlagIconNames(), Flags.Select(f => f.Name));
        Assert.All(Flags, f => Assert.Equal((FlagIcons.Width, FlagIcons.Height), (f.Picture!.Width, f.Picture.Height)));
    }

    // Rows count from the bottom, so a high y is the top of the flag.
    [Theory]
    [InlineData("RU", 30, 35, "#FFFFFF")]
    [InlineData("RU", 30, 4, "#D52B1E")]
    [InlineData("FR", 5, 20, "#012169")]
    [InlineData("FR", 55, 20, "#D52B1E")]
    [InlineData("DE", 30, 36, "#111111")]
    [InlineData("DE", 30, 3, "#FFCE00")]
    [InlineData("JP", 30, 20, "#D52B1E")]
    [InlineData("JP", 2, 2, "#FFFFFF")]
    [InlineData("VN", 30, 20, "#FFDE00")]
    [InlineData("VN", 2, 38, "#D52B1E")]
    public void FlagsShowTheirColoursWhereTheyBelong(string code, int x, int y, string colour)
    {
        // The flag is found by the position of its code in the language list, so this relies on
        // both lists having the same order.
        var flag = Flags[AllLanguages.listLangShort.ToList().IndexOf(code)].Picture!;

        // Compared as bytes, which avoids float rounding differences.
        Assert.Equal(Color.FromHex(colour).ToBytes(), flag.GetPixel(x, y).ToBytes());
    }
}
