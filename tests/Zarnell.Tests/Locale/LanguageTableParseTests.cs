/*
 * Exercises LanguageTable.Parse and LanguageTemplate.Fill on a small table built in memory, with
 * one plain key and one list key. Fixture builds a valid tree of eleven languages, and Break
 * damages one spot in it and returns the JSON. The tests check what a valid table gives back, and
 * that each kind of damage raises an InvalidDataException whose message leads to the faulty place.
 */
using System.Text.Json.Nodes;
using Zarnell.Locale;

namespace Zarnell.Tests.Locale;

public class LanguageTableParseTests
{
    /// <summary>
    /// Breaking the fixture by position depends on this order: index 3 is DE, 5 is PT and 10 is VN.
    /// </summary>
    private static readonly string[] Codes = ["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"];

    [Fact]
    public void ReadsPlainAndListKeysInLanguageOrder()
    {
        var table = LanguageTable.Parse(Fixture().ToJsonString());

        Assert.Equal(Codes, table.Languages.Select(l => l.Code));
        Assert.Equal(Codes.Select(c => "ok " + c), table.Texts("menuOn"));
        Assert.Equal(2, table.Items("heroInfoHero").Count);
        // Item 1 is the second in the list and language 10 is VN.
        Assert.Equal("second VN", table.Items("heroInfoHero")[1][10]);
        // Entries must keep the order of the file, which is not alphabetical here.
        Assert.Equal(["menuOn", "heroInfoHero"], table.Entries.Select(e => e.Key));
    }

    [Theory]
    [InlineData("missing text", "menuOn", "no SA text")]
    [InlineData("empty text", "menuOn", "empty JP text")]
    [InlineData("unknown language", "menuOn", "unknown language \"XX\"")]
    [InlineData("number as text", "menuOn", "not a string")]
    [InlineData("missing item text", "heroInfoHero[1]", "no RU text")]
    [InlineData("empty item list", "heroInfoHero", "empty list")]
    [InlineData("duplicate key", "menuOn", "more than once")]
    [InlineData("ten languages", "10 languages", "not 11")]
    [InlineData("repeated language code", "language code EN", "more than once")]
    [InlineData("language without font", "language 3", "\"fontB\"")]
    public void BrokenFileFailsNamingWhatIsWrong(string fault, string names, string says)
    {
        // Outside Assert.Throws, so an error while making the broken JSON is not mistaken for a
        // parse error.
        var json = Break(fault);

        var error = Assert.Throws<InvalidDataException>(() => LanguageTable.Parse(json));

        Assert.Contains(names, error.Message, StringComparison.Ordinal);
        Assert.Contains(says, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AskingForAMissingKeyOrTheWrongShapeNamesTheKey()
    {
        var table = LanguageTable.Parse(Fixture().ToJsonString());

        Assert.Contains("menuOff", Assert.Throws<InvalidDataException>(() => table.Texts("menuOff")).Message, StringComparison.Ordinal);
        // The key exists but holds a list, so asking for it as plain texts must fail, and the
        // other way round below.
        Assert.Contains("heroInfoHero", Assert.Throws<InvalidDataException>(() => table.Texts("heroInfoHero")).Message, StringComparison.Ordinal);
        Assert.Contains("menuOn", Assert.Throws<InvalidDataException>(() => table.Items("menuOn")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SlotsAreFilledAndAnUnknownSlotFailsNamingTheKey()
    {
        var values = new Dictionary<string, object> { ["gameName"] = "Zarnell", ["coinBonusInvite"] = 300 };

        Assert.Equal("Zarnell: 300 coins", LanguageTemplate.Fill("k", "{gameName}: {coinBonusInvite} coins", values));
        // The unknown slot is the beginning of a known name, coinBonusInvite, so this also shows
        // that slot names must match in full.
        var error = Assert.Throws<InvalidDataException>(() => LanguageTemplate.Fill("menuNoteInvite", "({coinBonus} coins)", values));
        Assert.Contains("menuNoteInvite", error.Message, StringComparison.Ordinal);
        Assert.Contains("{coinBonus}", error.Message, StringComparison.Ordinal);
    }

    private static string Break(string fault)
    {
        var root = Fixture();
        var texts = root["texts"]!.AsObject();
        var menuOn = texts["menuOn"]!.AsObject();
        switch (fault)
        {
            case "missing text":
                menuOn.Remove("SA");
                break;
            case "empty text":
                // A single blank, so a text of white space alone must count as empty.
                menuOn["JP"] = " ";
                break;
            case "unknown language":
                menuOn["XX"] = "extra";
                break;
            case "number as text":
                menuOn["DE"] = 5;
                break;
            case "missing item text":
                // Damages the second item only, so the message must give its index, as in
                // "heroInfoHero[1]".
                texts["heroInfoHero"]![1]!.AsObject().Remove("RU");
                break;
            case "empty item list":
                texts["heroInfoHero"] = new JsonArray();
                break;
            case "duplicate key":
                // JsonObject refuses duplicates, so write the second copy by hand.
                var json = root.ToJsonString();
                // ToJsonString writes no white space by default, which is why the search text
                // matches. The result is returned directly, since a JsonObject cannot hold the
                // repeated key.
                return json.Replace("\"texts\":{", "\"texts\":{\"menuOn\":" + menuOn.ToJsonString() + ",", StringComparison.Ordinal);
            case "ten languages":
                // Takes away the last language and leaves ten, while the texts still have their VN
                // entries.
                root["languages"]!.AsArray().RemoveAt(10);
                break;
            case "repeated language code":
                // PT at index 5 takes the code of the first language, so the count stays eleven
                // and only the repetition is wrong.
                root["languages"]![5]!["code"] = "EN";
                break;
            case "language without font":
                // The message is expected to name this language by its position, 3.
                root["languages"]![3]!.AsObject().Remove("fontB");
                break;
            default:
                // Stops a mistyped fault name from passing as an undamaged file.
                throw new ArgumentException(fault);
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Builds a new tree on each call, so Break can change it without affecting other tests.
    /// </summary>
    private static JsonObject Fixture()
    {
        var languages = new JsonArray();
        foreach (var code in Codes)
        {
            languages.Add(new JsonObject
            {
                ["code"] = code,
                ["name"] = "name " + code,
                ["supported"] = true,
                ["tag"] = code.ToLowerInvariant(),
                ["fontA"] = "A",
                ["fontB"] = "B",
                ["flag"] = "Flag-" + code,
            });
        }

        return new JsonObject
        {
            ["languages"] = languages,
            ["texts"] = new JsonObject
            {
                ["menuOn"] = Labelled("ok"),
                ["heroInfoHero"] = new JsonArray(Labelled("first"), Labelled("second")),
            },
        };
    }

    /// <summary>
    /// Returns a new object each time because a JSON node can have only one parent.
    /// </summary>
    private static JsonObject Labelled(string prefix)
    {
        var texts = new JsonObject();
        foreach (var code in Codes)
        {
            texts[code] = prefix + " " + code;
        }

        return texts;
    }
}
