/*
 * Guards the language data in three places: the raw table entries, the public fields of
 * AllLanguages and the texts as shown. Slots, tags and line breaks are compared on the raw
 * entries, where slots are still unfilled, with English at index 0 as the model. TextFields
 * collects the fields by reflection, so they can be matched with the file's keys. The script test
 * works on the shown texts and uses ScriptRanges to tell a language's own letters from Latin and
 * foreign ones.
 */
using System.Reflection;
using System.Text;
using Zarnell.Locale;

namespace Zarnell.Tests.Locale;

/// <summary>
/// Checks a translator's edit of texts.json cannot break a screen: every text present, slots and colour tags
/// as in English, the same line layout, and each language written in its own script.
/// </summary>
public class LanguageTableLintTests
{
    /// <summary>
    /// The order must be that of the table's languages, since a text's language index picks its
    /// code here.
    /// </summary>
    private static readonly string[] Codes = ["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"];

    // Keys whose texts stay in English (Latin letters only) in some non-Latin-script language, by content of the
    // table: the share post and the game's name, and short labels written in Latin letters in that language.
    private static readonly HashSet<(string Key, string Code)> LatinByDesign =
    [
        .. new[] { "menuInforDetail", "menuInforStart", "menuInforEnd", "notifiTitle", "heroHoverboard" }
            .SelectMany(key => new[] { "RU", "SA", "JP", "KR", "CN" }.Select(code => (key, code))),
        .. new[] { "SA", "JP", "KR", "CN" }.Select(code => ("playBeginMove", code)),
        ("menuBGMusic", "JP"),
        ("playBonusButton", "JP"),
    ];

    public static TheoryData<string> AllEntries() => [.. AllLanguages.Table.Entries.Select(e => e.Key)];

    [Fact]
    public void EveryFieldHoldsElevenNonEmptyTextsPerItem()
    {
        foreach (var (name, _, items) in TextFields())
        {
            Assert.True(items.Count > 0, $"{name} has no items");
            foreach (var texts in items)
            {
                Assert.True(texts.Count == LanguageTable.LanguageCount, $"{name} has {texts.Count} texts");
                Assert.All(texts, text => Assert.False(string.IsNullOrWhiteSpace(text), $"{name} has an empty text"));
            }
        }
    }

    [Fact]
    public void DataFileAndFieldsHoldTheSameKeysInTheSameShape()
    {
        // ToDictionary throws on a repeated name, so the comparisons below work on unique keys.
        var fields = TextFields().ToDictionary(f => f.Name, f => f.IsList);
        var file = AllLanguages.Table.Entries.ToDictionary(e => e.Key, e => e.IsList);

        Assert.Equal(file.Keys.Order(StringComparer.Ordinal), fields.Keys.Order(StringComparer.Ordinal));
        // The lookup in fields cannot miss, because the key sets were found equal just above.
        Assert.All(file, entry => Assert.True(fields[entry.Key] == entry.Value, $"{entry.Key}: file and field differ in shape"));
        // Adding or removing a key means changing this count as well.
        Assert.Equal(162, file.Count);
    }

    [Theory]
    [MemberData(nameof(AllEntries))]
    public void SlotsColourTagsAndLineBreaksMatchEnglish(string key)
    {
        var entry = AllLanguages.Table.Entries.Single(e => e.Key == key);
        foreach (var texts in entry.Items)
        {
            var english = texts[0];
            // Sorted because a translation may move its slots: "{a} {b}" matches "{b} {a}".
            // Repeats still count, so "{a} {a}" does not match "{a}".
            var englishSlots = LanguageTemplate.Slots(english).Order(StringComparer.Ordinal).ToList();
            var englishTags = TextMarkup.ColourTags(english);
            // Checked for English only; the other languages must have the same tags in the same
            // order, so they are balanced too.
            Assert.True(TextMarkup.TagsBalanced(englishTags), $"{key} EN: unbalanced colour tags");
            for (var language = 0; language < texts.Count; language++)
            {
                var text = texts[language];
                var where = $"{key} {Codes[language]}";
                Assert.True(englishSlots.SequenceEqual(LanguageTemplate.Slots(text).Order(StringComparer.Ordinal)), $"{where}: slots differ from English");
                Assert.True(englishTags.SequenceEqual(TextMarkup.ColourTags(text)), $"{where}: colour tags differ from English");
                var bare = TextMarkup.WithoutColourTags(text);
                // A tag the pattern does not know keeps its brackets: "<color=Red>" has a capital
                // letter, is not removed, and fails here.
                Assert.False(bare.Contains('<') || bare.Contains('>'), $"{where}: broken markup in \"{text}\"");
                // Compares the number of breaks, not where they stand.
                Assert.True(TextMarkup.LineBreaks(english) == TextMarkup.LineBreaks(text), $"{where}: line breaks differ from English");
                Assert.False(text != text.Trim(' '), $"{where}: leading or trailing blank");
            }
        }
    }

    [Fact]
    public void WinTimesKeepsItsNumberPlaceholderOnceInEveryLanguage()
    {
        // Exactly one, so a translation may not add a question mark of its own.
        Assert.All(AllLanguages.playWinXTimes, text => Assert.Equal(1, text.Count(c => c == '?')));
    }

    [Fact]
    public void ShownTextsHaveNoUnfilledSlots()
    {
        // Looks for either brace alone, so half a slot is caught as well.
        var open = AllLanguages.AllTexts().Where(t => t.Text.Contains('{') || t.Text.Contains('}')).ToList();
        Assert.Empty(open);
    }

    [Fact]
    public void EveryLanguageIsWrittenInItsOwnScript()
    {
        var faults = new StringBuilder();
        // Collects the texts without a letter of their own script, listed or not, to find the
        // entries of LatinByDesign that are no longer needed.
        var latinSeen = new HashSet<(string Key, string Code)>();
        foreach (var text in AllLanguages.AllTexts())
        {
            var own = ScriptRanges.OwnScript(text.LanguageIndex);
            var letters = text.Text.EnumerateRunes().Where(Rune.IsLetter).Select(r => r.Value).ToList();
            // Latin letters are accepted in any language. Japanese may use kana and Han, but
            // Chinese only Han, so kana in a Chinese text is reported.
            var foreign = letters.Where(c => !ScriptRanges.IsLatin(c) && !ScriptRanges.In(own, c)).ToList();
            if (foreign.Count > 0)
            {
                faults.AppendLine($"{text.Key} {Codes[text.LanguageIndex]}: letters of another script in \"{text.Text}\"");
            }

            // Latin-script languages have no own ranges and are skipped, as are texts without
            // letters such as "100%". An Arabic text "OK" has two letters and none in the Arabic
            // ranges, so it counts as untranslated.
            var untranslated = own.Length > 0 && letters.Count > 0 && !letters.Any(c => ScriptRanges.In(own, c));
            if (untranslated && !LatinByDesign.Contains((text.Key, Codes[text.LanguageIndex])))
            {
                faults.AppendLine($"{text.Key} {Codes[text.LanguageIndex]}: no letter of its own script in \"{text.Text}\"");
            }

            if (untranslated)
            {
                latinSeen.Add((text.Key, Codes[text.LanguageIndex]));
            }
        }

        // An entry no text needs any more would let a later untranslated text slip through.
        faults.AppendJoin("", LatinByDesign.Except(latinSeen).Select(e => $"{e.Key} {e.Code}: listed as Latin by design but translated\n"));
        // Faults are gathered first, so one run reports all of them.
        Assert.True(faults.Length == 0, faults.ToString());
    }

    /// <summary>
    /// Gives both shapes of field as a list of items, so callers need one loop. Fields of any other
    /// type are passed over.
    /// </summary>
    private static IEnumerable<(string Name, bool IsList, IReadOnlyList<IReadOnlyList<string>> Items)> TextFields()
    {
        foreach (var field in typeof(AllLanguages).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // These have the type of a plain text field but describe the languages themselves, so
            // they are not keys of the data file.
            if (field.Name is nameof(AllLanguages.listLanguage) or nameof(AllLanguages.listLangShort))
            {
                continue;
            }

            if (field.FieldType == typeof(IReadOnlyList<string>))
            {
                // A plain field becomes a list with a single item.
                yield return (field.Name, false, [(IReadOnlyList<string>)field.GetValue(null)!]);
            }
            else if (field.FieldType == typeof(IReadOnlyList<IReadOnlyList<string>>))
            {
                yield return (field.Name, true, (IReadOnlyList<IReadOnlyList<string>>)field.GetValue(null)!);
            }
        }
    }
}
