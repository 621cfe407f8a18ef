/*
 * Holds the memory store and the file store to one set of rules, by running each test once per
 * kind. A test builds a StoreUnderTest from the kind's name, changes the store and, in most cases,
 * calls Flush and then Reopen to read what the next start would find. The order matters, since a
 * reopened store sees only what was flushed. Reopen also replaces the current store, so a test can
 * change the reopened one, flush it and open it once more. Disposing the StoreUnderTest removes
 * the directory behind a file store.
 */
using Zarnell.Engine.Storage;

namespace Zarnell.Engine.Tests.Storage;

/// <summary>The rules both stores share; the memory store stands in for the file store in game tests.</summary>
public class KeyValueStoreTests
{
    /// <summary>
    /// StoreUnderTest compares with "memory" and takes anything else as the file store, so a
    /// misspelt name here would quietly test the file store twice.
    /// </summary>
    private static readonly string[] Kinds = ["memory", "file"];

    /// <summary>
    /// Keys and values that escaping, encoding, trimming or line-ending changes could damage. Each
    /// pair gets a store of its own, so the pairs cannot disturb one another.
    /// </summary>
    private static readonly (string Key, string Value)[] OddTexts =
    [
        ("SaveCoin", "12345"),
        ("", "empty key"),
        ("empty value", ""),
        ("ключ 漢字 😀", "ünïcödé 漢字 العربية tiếng Việt 😀"),
        ("line\nbreak", "first\nsecond\r\nthird\ttab"),
        ("quote\"back\\slash/", "{\"json\": [1, 2]} \\u0041 </script>"),
        ("nul\0control\u0001", "nul\0 bell\u0007 del\u007f"),
        (" padded ", "  leading and trailing  "),
        ("SaveCoinmh", new string('x', 20000)),
    ];

    /// <summary>
    /// Crosses the kinds with the texts: 2 kinds and 9 pairs give 18 cases, the memory ones first.
    /// </summary>
    public static TheoryData<string, string, string> TextCases
    {
        get
        {
            var data = new TheoryData<string, string, string>();
            foreach (var kind in Kinds)
            {
                foreach (var (key, value) in OddTexts)
                {
                    data.Add(kind, key, value);
                }
            }

            return data;
        }
    }

    public static TheoryData<string> BothKinds => new(Kinds);

    [Theory]
    [MemberData(nameof(TextCases))]
    public void TextComesBackExactlyAfterARestart(string kind, string key, string value)
    {
        using var s = new StoreUnderTest(kind);
        s.Store.SetString(key, value);
        // A second key, one character longer, shows that similar keys stay apart; for the empty
        // key the neighbour is simply "+".
        s.Store.SetString(key + "+", "neighbour");
        s.Store.Flush();

        var reopened = s.Reopen();

        // The default is not empty on purpose: with "" as the default, a lost entry would look the
        // same as the stored empty value.
        Assert.Equal(value, reopened.GetString(key, "default"));
        Assert.Equal("neighbour", reopened.GetString(key + "+"));
        Assert.True(reopened.Has(key));
    }

    [Theory]
    [MemberData(nameof(BothKinds))]
    public void IntegersComeBackExactlyAfterARestart(string kind)
    {
        int[] values = [int.MinValue, -1250, 0, 7, int.MaxValue];
        using var s = new StoreUnderTest(kind);
        foreach (var v in values)
        {
            s.Store.SetInt($"n{v}", v);
        }

        s.Store.Flush();
        var reopened = s.Reopen();

        // 99 is not among the stored values, so an entry that went missing shows up as 99, even
        // where 0 was stored.
        Assert.Equal(values, values.Select(v => reopened.GetInt($"n{v}", 99)));
        Assert.Equal(99, reopened.GetInt("missing", 99));
        Assert.Equal("fallback", reopened.GetString("missing", "fallback"));
    }

    [Theory]
    [MemberData(nameof(BothKinds))]
    public void AKeyHoldsOneEntryOfOneKind(string kind)
    {
        using var s = new StoreUnderTest(kind);
        var store = s.Store;

        store.SetString("SaveVersionCode", "2");
        // Text is not parsed as a number: the entry holds "2", yet the integer read falls back to
        // -1.
        Assert.Equal(-1, store.GetInt("SaveVersionCode", -1));

        // Writing the other kind replaces the entry, so the text is gone and not merely hidden,
        // before and after the restart.
        store.SetInt("SaveVersionCode", 2);
        Assert.Equal("none", store.GetString("SaveVersionCode", "none"));
        Assert.Equal(2, store.GetInt("SaveVersionCode", -1));
        store.Flush();

        var reopened = s.Reopen();
        Assert.True(reopened.Has("SaveVersionCode"));
        Assert.Equal(2, reopened.GetInt("SaveVersionCode", -1));
        Assert.Equal("none", reopened.GetString("SaveVersionCode", "none"));
    }

    [Theory]
    [MemberData(nameof(BothKinds))]
    public void DeletedEntriesAreGoneAndOthersStay(string kind)
    {
        using var s = new StoreUnderTest(kind);
        s.Store.SetString("SaveCoin", "10");
        s.Store.SetString("SaveCoinmh", "x");
        s.Store.SetInt("SaveTotalUseGame", 3);
        s.Store.Delete("SaveCoin");
        // Deleting an unknown key has to pass without an exception.
        s.Store.Delete("never there");
        s.Store.Flush();

        var reopened = s.Reopen();
        Assert.False(reopened.Has("SaveCoin"));
        Assert.Equal("", reopened.GetString("SaveCoin"));
        Assert.True(reopened.Has("SaveCoinmh"));
        Assert.Equal(3, reopened.GetInt("SaveTotalUseGame"));

        // Works on the reopened store, so deleting also covers entries that were loaded and not
        // just those set in this session.
        reopened.DeleteAll();
        reopened.Flush();
        var emptied = s.Reopen();
        Assert.False(emptied.Has("SaveCoinmh"));
        Assert.False(emptied.Has("SaveTotalUseGame"));
    }

    [Theory]
    [MemberData(nameof(BothKinds))]
    public void OnlyFlushedChangesSurviveARestart(string kind)
    {
        using var s = new StoreUnderTest(kind);
        s.Store.SetString("kept", "1");
        s.Store.SetInt("changed", 1);
        s.Store.Flush();

        // One addition, one overwrite and one deletion, none of them flushed; the reopened store
        // must show the state of the last Flush for all three.
        s.Store.SetString("lost", "2");
        s.Store.SetInt("changed", 2);
        s.Store.Delete("kept");
        var reopened = s.Reopen();

        Assert.Equal("1", reopened.GetString("kept"));
        Assert.Equal(1, reopened.GetInt("changed"));
        Assert.False(reopened.Has("lost"));
    }

    [Theory]
    [MemberData(nameof(BothKinds))]
    public void TextThatCannotBeStoredIsRefusedAtOnce(string kind)
    {
        using var s = new StoreUnderTest(kind);

        // A lone surrogate has no valid UTF-8 form. Assert.Throws wants the exact type, so these
        // two must give ArgumentException itself and the nulls below its subclass
        // ArgumentNullException.
        Assert.Throws<ArgumentException>(() => s.Store.SetString("lone \uD800 surrogate", "v"));
        Assert.Throws<ArgumentException>(() => s.Store.SetString("k", "lone \uDC00 surrogate"));
        Assert.Throws<ArgumentNullException>(() => s.Store.SetString(null!, "v"));
        Assert.Throws<ArgumentNullException>(() => s.Store.SetString("k", null!));
        // Both refused writes to "k" must leave no entry behind.
        Assert.False(s.Store.Has("k"));
    }
}
