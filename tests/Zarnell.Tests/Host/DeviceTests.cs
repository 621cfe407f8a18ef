/*
 * Checks what the game learns about its machine: a language name taken from a culture, an id
 * derived from machine text and user name, and a local clock driven by a seconds delegate. The
 * tests call the platform types directly, with no world or host run, so they depend on no shared
 * game state.
 */
using System.Globalization;
using Zarnell.Platform;

namespace Zarnell.Tests.Host;

public class DeviceTests
{
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ar-SA", "Arabic")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("sr-Latn-RS", "SerboCroatian")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hant-TW", "ChineseTraditional")]
    [InlineData("sw-KE", "Unknown")]
    [InlineData("", "Unknown")]
    public void SystemLanguageFromTheCulture(string culture, string expected)
    {
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void MachineIdIsStableAndDependsOnMachineAndUser()
    {
        // This machine text ends in a newline while the ones below do not, so the first equality
        // shows that a trailing line break does not alter the id.
        var id = MachineIdentity.StableId("0123abcd\n", "ana");

        Assert.Equal(id, MachineIdentity.StableId("0123abcd", "ana"));
        Assert.NotEqual(id, MachineIdentity.StableId("0123abcd", "ben"));
        Assert.NotEqual(id, MachineIdentity.StableId("0123abce", "ana"));
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(MachineIdentity.StableId(), MachineIdentity.StableId());
    }

    [Fact]
    public void GivenStartTimeAdvancesWithTheGameClockOnly()
    {
        // The device counts from the delegate's value at construction: 10.0 stands for 08:00:00,
        // so raising the captured variable by 90.5 gives 08:01:30.500.
        var seconds = 10.0;
        var device = new DesktopDevice("id", "French", new DateTime(2024, 3, 1, 8, 0, 0, DateTimeKind.Local), () => seconds);

        Assert.Equal(new DateTime(2024, 3, 1, 8, 0, 0), device.LocalNow);
        seconds += 90.5;
        Assert.Equal(new DateTime(2024, 3, 1, 8, 1, 30, 500), device.LocalNow);
        Assert.Equal("French", device.SystemLanguage);
        Assert.Equal("id", device.UniqueId);
    }

    [Fact]
    public void WithoutOverridesTheMachineAnswers()
    {
        var device = new DesktopDevice(null, null, null, () => 0);

        Assert.Equal(MachineIdentity.StableId(), device.UniqueId);
        Assert.Contains(device.SystemLanguage, SystemLanguages.Names);
        Assert.InRange(device.LocalNow, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
    }
}
