/*
 * Checks the scrambling of saved text and the verification built on it. Each symbol moves forward
 * in a table of 67 symbols by the table position of the matching key character. A checked save
 * writes the plain value and, under the same name plus "mh", its scrambled companion; a checked
 * load returns the value only if the two agree under the current key. The key is shared static
 * state, set from the device identifier or the settings, so saving and loading must happen under
 * the same one.
 */
using Zarnell.Engine.Storage;
using Zarnell.State;

namespace Zarnell.Tests.State;

[Collection(ModulesCollection.Name)]
public sealed class SaveLoadDataTests : ModulesTestBase
{
    /// <summary>
    /// 26 small letters, 26 capitals, 10 digits and 5 punctuation marks make 67. The order here is
    /// not that of the table.
    /// </summary>
    private const string AllSymbols = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789,-./;";

    [Fact]
    public void TheTableHoldsEachOfTheSixtySevenSymbolsOnce()
    {
        Assert.Equal(67, SaveLoadData.banKyTu.Length);
        Assert.All(SaveLoadData.banKyTu, s => Assert.Equal(1, s.Length));
        // Both sides are sorted, so this fixes which symbols the table holds but not their order.
        Assert.Equal(AllSymbols.Order(), SaveLoadData.banKyTu.Select(s => s[0]).Order());
    }

    [Fact]
    public void KeyPositionsStretchTheKeyToTheTextLength()
    {
        int a = SaveLoadData.TableIndex('a'), b = SaveLoadData.TableIndex('b'), c = SaveLoadData.TableIndex('c');

        // The key repeats until it covers the text, so five characters under "ab" use a, b, a, b,
        // a. A key longer than the text is cut off, as the next check shows.
        Assert.Equal([a, b, a, b, a], SaveLoadData.ViTriPhanTuKhoa("12345", "ab"));
        Assert.Equal([a, b], SaveLoadData.ViTriPhanTuKhoa("12", "abc"));
        Assert.Equal([a, b, c, a], SaveLoadData.ViTriPhanTuKhoa("1234", "abc"));
        Assert.Empty(SaveLoadData.ViTriPhanTuKhoa("", "abc"));
    }

    [Fact]
    public void KeyCharactersOutsideTheTableMoveLaterPositionsForward()
    {
        int a = SaveLoadData.TableIndex('a'), b = SaveLoadData.TableIndex('b');

        // Stretched "a ba": the space writes nothing, so "b" and "a" move up and the last slot stays 0.
        Assert.Equal([a, b, a, 0], SaveLoadData.ViTriPhanTuKhoa("1234", "a b"));
        Assert.Equal([0, 0, 0], SaveLoadData.ViTriPhanTuKhoa("123", ""));
    }

    [Theory]
    [InlineData("0", "a1b2c")]
    [InlineData("5000", "a1b2c")]
    [InlineData("001;002;007", "qKvTm4")]
    [InlineData("-1250", "Zz")]
    [InlineData("Play123", "x")]
    [InlineData(AllSymbols, "a1b2c")]
    [InlineData(AllSymbols, "")]
    public void ScrambleAndUnscrambleRoundTrip(string text, string key)
    {
        // The texts resemble what the game saves: numbers, a negative number, codes joined by
        // semicolons and a name. The full symbol set makes shifts run past the end of the table.
        var scrambled = SaveLoadData.MaHoaVigenere(text, key);

        Assert.Equal(text.Length, scrambled.Length);
        Assert.Equal(text, SaveLoadData.GiaiMaVigenere(scrambled, key));
    }

    [Fact]
    public void ScrambleShiftsEachSymbolByItsKeyPosition()
    {
        var key = "a1b2c";
        var scrambled = SaveLoadData.MaHoaVigenere(AllSymbols, key);
        var shifts = SaveLoadData.ViTriPhanTuKhoa(AllSymbols, key);

        Assert.NotEqual(AllSymbols, scrambled);
        for (var i = 0; i < AllSymbols.Length; i++)
        {
            // The remainder wraps a shift past the last symbol to the start: position 60 moved by
            // 10 lands on 70 % 67 = 3.
            var expected = (SaveLoadData.TableIndex(AllSymbols[i]) + shifts[i]) % 67;
            Assert.Equal(expected, SaveLoadData.TableIndex(scrambled[i]));
        }
    }

    [Fact]
    public void CharactersOutsideTheTableAreDropped()
    {
        // Seven characters go in, but the space and 'ä' are not in the table, so five come out.
        var scrambled = SaveLoadData.MaHoaVigenere("My Näme", "a1b2c");

        Assert.Equal(5, scrambled.Length);
        // Unscrambling drops foreign characters as well, so the two appended ones leave the length
        // at five.
        Assert.Equal(5, SaveLoadData.GiaiMaVigenere(scrambled + " é", "a1b2c").Length);
    }

    [Fact]
    public void SaveDataWritesTheValueAndItsCompanionAndFlushes()
    {
        // Only the first five characters become the key, which is why the companion is compared
        // with a scramble under "k3y9z".
        SaveLoadData.UseDeviceKey("k3y9z-extra");
        SaveLoadData.SaveData("SaveCoin", "1234", true);

        Assert.Equal("1234", Store.GetString("SaveCoin"));
        Assert.Equal(SaveLoadData.MaHoaVigenere("1234", "k3y9z"), Store.GetString("SaveCoinmh"));
        Assert.False(Store.HasUnflushedChanges);
        Assert.Equal("1234", SaveLoadData.LoadData("SaveCoin", true));
    }

    [Fact]
    public void APlainEntryHasNoCompanion()
    {
        SaveLoadData.SaveData("Loose", "value", false);

        Assert.False(Store.Has("Loosemh"));
        Assert.Equal("value", SaveLoadData.LoadData("Loose", false));
        // Without a companion, the checked load treats the entry as missing although its plain
        // value is there.
        Assert.Equal("", SaveLoadData.LoadData("Loose", true));
    }

    /// <summary>
    /// Each action spoils a valid entry in one way. The last one keeps the same digits but stores
    /// them as an integer, which must not pass for the saved string.
    /// </summary>
    public static TheoryData<string, Action<MemoryKeyValueStore>> Damages => new()
    {
        { "value edited by hand", s => s.SetString("SaveCoin", "99999") },
        { "companion edited by hand", s => s.SetString("SaveCoinmh", "abcd") },
        { "companion removed", s => s.Delete("SaveCoinmh") },
        { "value removed", s => s.Delete("SaveCoin") },
        { "value emptied", s => s.SetString("SaveCoin", "") },
        { "value replaced by a number entry", s => s.SetInt("SaveCoin", 1234) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedEntryReadsAsMissing(string damage, Action<MemoryKeyValueStore> apply)
    {
        SaveLoadData.SaveData("SaveCoin", "1234", true);
        apply(Store);

        // The condition form lets the failure message name the damage that went unnoticed.
        Assert.True(SaveLoadData.LoadData("SaveCoin", true) == "", damage);
    }

    [Fact]
    public void AnEntryWrittenWithAnotherKeyDoesNotVerify()
    {
        SaveLoadData.UseDeviceKey("DEVICEone");
        SaveLoadData.SaveData("SaveCoin", "1234", true);

        // The first five characters differ, "DEVIC" against "OTHER", so the companion no longer
        // unscrambles to the stored value.
        SaveLoadData.UseDeviceKey("OTHERdevice");
        Assert.Equal("", SaveLoadData.LoadData("SaveCoin", true));
    }

    [Fact]
    public void TextWithACharacterOutsideTheTableNeverVerifies()
    {
        // The companion loses the space and unscrambles to "AnnLee", which differs from the stored
        // "Ann Lee". Callers must therefore remove such characters before a checked save.
        SaveLoadData.SaveData("NetworkNamePlay", "Ann Lee", true);

        Assert.Equal("", SaveLoadData.LoadData("NetworkNamePlay", true));
    }

    [Fact]
    public void DeleteVarRemovesTheEntryAndItsCompanionAndFlushes()
    {
        SaveLoadData.SaveData("SaveCodeRunTerrain", "A;B", true);
        SaveLoadData.DeleteVar("SaveCodeRunTerrain");

        Assert.False(Store.Has("SaveCodeRunTerrain"));
        Assert.False(Store.Has("SaveCodeRunTerrainmh"));
        Assert.False(Store.HasUnflushedChanges);
    }

    /// <summary>
    /// An identifier shorter than five characters is used whole and does not throw. The save and
    /// load that follow show that such a key still works.
    /// </summary>
    [Theory]
    [InlineData("a1b2c3d4-e5f6", "a1b2c")]
    [InlineData("abc", "abc")]
    [InlineData("", "")]
    public void TheDeviceKeyIsTheFirstFiveCharactersOfTheIdentifier(string uniqueId, string key)
    {
        SaveLoadData.UseDeviceKey(uniqueId);

        Assert.Equal(key, SaveLoadData.khoaBiMat);
        SaveLoadData.SaveData("SaveKey", "7", true);
        Assert.Equal("7", SaveLoadData.LoadData("SaveKey", true));
    }

    [Fact]
    public void TheBuiltInKeyIsSixCharactersFiveLettersAndADigit()
    {
        var key = StateSettings.Default.BuiltInKey;

        // The base class puts the built-in key back before each test, so it is in force here
        // without any call.
        Assert.Equal(key, SaveLoadData.khoaBiMat);
        Assert.Equal(6, key.Length);
        Assert.Equal(5, key.Count(char.IsAsciiLetter));
        Assert.Equal(1, key.Count(char.IsAsciiDigit));
    }
}
