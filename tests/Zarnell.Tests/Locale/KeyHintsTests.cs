/*
 * Checks that KeyHints.For puts the key's cap before a language's own text and leaves the text as
 * it is when a prompt has no key. Each row names a table field, which the test reads by reflection
 * and walks through language by language.
 */
using Zarnell.Locale;

namespace Zarnell.Tests.Locale;

public sealed class KeyHintsTests
{
    public static TheoryData<string, string> Prompts => new()
    {
        { nameof(AllLanguages.playSwipeLeft), Cap("A") },
        { nameof(AllLanguages.playSwipeRight), Cap("D") },
        { nameof(AllLanguages.playSwipeUp), Cap("W") },
        { nameof(AllLanguages.playSwipeDown), Cap("S") },
        { nameof(AllLanguages.playUseHoverboard), Cap("Space") },
        { nameof(AllLanguages.playUseHoverbike), Cap("1") },
        { nameof(AllLanguages.playBeginMove), "" },
    };

    /// <summary>
    /// Ends with a blank that separates the cap from the text: "A" gives "[A] ".
    /// </summary>
    private static string Cap(string key) => $"[{key}] ";

    [Theory]
    [MemberData(nameof(Prompts))]
    public void EveryLanguageKeepsItsOwnTextWithTheKeyBeforeIt(string name, string cap)
    {
        var table = (IReadOnlyList<string>)typeof(AllLanguages).GetField(name)!.GetValue(null)!;
        Assert.Equal(11, table.Count);
        for (var language = 0; language < table.Count; language++)
        {
            Assert.Equal(cap + table[language], KeyHints.For(table, language));
        }

        Assert.Equal("", KeyHints.For(table, table.Count)); // a language the table lacks gives nothing, not a crash
    }
}
