/*
 * Runs each parameterless save operation through a simulated restart and checks that its value
 * comes back. A case holds four things: how to change the state, which operation to call, how to
 * read the result and what to expect. The restart consists of RestoreDefaults, which clears the
 * static fields, and LoadDataSave, which fills them from the store that outlives it. Further tests
 * pin the stored text itself, since rounding, separators and filtered characters do not always
 * show in a round trip.
 */
using System.Reflection;
using Zarnell.State;

namespace Zarnell.Tests.State;

/// <summary>Every save operation writes a value that the next start-up load reads back into the same field.</summary>
[Collection(ModulesCollection.Name)]
public sealed class SaveRoundTripTests : ModulesTestBase
{
    /// <summary>
    /// Read is a delegate because it must look at the static field after the reload; a value taken
    /// when the case is built would be stale.
    /// </summary>
    private sealed record Case(Action Change, Action Save, Func<object> Read, object Expected);

    /// <summary>
    /// Each key is the exact name of the operation it covers, which a test below compares with the
    /// methods found by reflection. Expected values show what storing does to the input: the score
    /// 1234.4 comes back as 1234. Lists and groups of fields are joined or put in a tuple so that
    /// one comparison covers them.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["SaveScore"] = new(() => Modules.totalScore = 1234.4f, Modules.SaveScore, () => Modules.totalScore, 1234f),
        ["SaveCoin"] = new(() => Modules.totalCoin = 987654, Modules.SaveCoin, () => Modules.totalCoin, 987654),
        ["SaveKey"] = new(() => Modules.totalKey = 42, Modules.SaveKey, () => Modules.totalKey, 42),
        ["SaveSkis"] = new(() => Modules.totalSkis = 0, Modules.SaveSkis, () => Modules.totalSkis, 0),
        ["SaveHeadStart"] = new(() => Modules.totalHeadStart = 9, Modules.SaveHeadStart, () => Modules.totalHeadStart, 9),
        ["SaveScoreBooster"] = new(() => Modules.totalScoreBooster = 7, Modules.SaveScoreBooster, () => Modules.totalScoreBooster, 7),
        ["SaveBodyHero"] = new(() => Modules.codeHeroUse = "005", Modules.SaveBodyHero, () => Modules.codeHeroUse, "005"),
        ["SaveSkisHero"] = new(() => Modules.codeSkisUse = "010", Modules.SaveSkisHero, () => Modules.codeSkisUse, "010"),
        ["SaveLevelRocket"] = new(() => Modules.levelUpgradeRocket = 1, Modules.SaveLevelRocket, () => Modules.levelUpgradeRocket, 1),
        ["SaveLevelPower"] = new(() => Modules.levelUpgradePower = 2, Modules.SaveLevelPower, () => Modules.levelUpgradePower, 2),
        ["SaveLevelMagnet"] = new(() => Modules.levelUpgradeMagnet = 3, Modules.SaveLevelMagnet, () => Modules.levelUpgradeMagnet, 3),
        ["SaveLevelXPoint"] = new(() => Modules.levelUpgradeXPoint = 4, Modules.SaveLevelXPoint, () => Modules.levelUpgradeXPoint, 4),
        ["SaveLevelCable"] = new(() => Modules.levelUpgradeCable = 5, Modules.SaveLevelCable, () => Modules.levelUpgradeCable, 5),
        ["SaveLevelSkis"] = new(() => Modules.levelUpgradeSkis = 10, Modules.SaveLevelSkis, () => Modules.levelUpgradeSkis, 10),
        ["SaveListHeroUnlock"] = new(() => Modules.listHeroUnlock = ["001", "004", "007"], Modules.SaveListHeroUnlock, () => string.Join("|", Modules.listHeroUnlock), "001|004|007"),
        ["SaveListSkisUnlock"] = new(() => Modules.listSkisUnlock.Add("002"), Modules.SaveListSkisUnlock, () => string.Join("|", Modules.listSkisUnlock), "001|002"),
        ["SaveBonusFacebook"] = new(() => Modules.bonusFacebook = "Yes", Modules.SaveBonusFacebook, () => Modules.bonusFacebook, "Yes"),
        ["SaveBonusWinFirst"] = new(
            () => (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = (1, 12, 30),
            Modules.SaveBonusWinFirst,
            () => (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin),
            (1, 12, 30)),
        ["SaveNetworkNamePlay"] = new(() => Modules.namePlayOnline = "Racer7", Modules.SaveNetworkNamePlay, () => Modules.namePlayOnline, "Racer7"),
        ["SaveNetworkNameRoom"] = new(() => Modules.nameRoomOnline = "Room42x", Modules.SaveNetworkNameRoom, () => Modules.nameRoomOnline, "Room42x"),
        ["SaveGameGuide"] = new(() => Modules.gameGuide = "NO", Modules.SaveGameGuide, () => Modules.gameGuide, "NO"),
        ["SaveDataMissions"] = new(() => Modules.dataMissionsUse = "m7;a;2;10;0;500", Modules.SaveDataMissions, () => Modules.dataMissionsUse, "m7;a;2;10;0;500"),
        ["SaveDataChallenge"] = new(() => Modules.dataChallengeUse = "c1;b;RUN;1;2,5", Modules.SaveDataChallenge, () => Modules.dataChallengeUse, "c1;b;RUN;1;2,5"),
        ["SaveDataMissionsOld"] = new(() => Modules.dataMissionsOld = "m6;a;1;5;2;1", Modules.SaveDataMissionsOld, () => Modules.dataMissionsOld, "m6;a;1;5;2;1"),
        ["SaveDataChallengeOld"] = new(() => Modules.dataChallengeOld = "c0;b;GO;4;1,1", Modules.SaveDataChallengeOld, () => Modules.dataChallengeOld, "c0;b;GO;4;1,1"),
        ["SaveRateGame"] = new(() => Modules.clickRate = 1, Modules.SaveRateGame, () => Modules.clickRate, 1),
        ["SaveCheckLanguage"] = new(() => Modules.autoCheckLang = 0, Modules.SaveCheckLanguage, () => Modules.autoCheckLang, 0),
        ["SaveCheckInviteFB"] = new(() => Modules.coinMaxInvite = 1200, Modules.SaveCheckInviteFB, () => Modules.coinMaxInvite, 1200),
        ["SaveIndexTypeTerrain"] = new(() => Modules.indexTypeTerrain = 3, Modules.SaveIndexTypeTerrain, () => Modules.indexTypeTerrain, 3),
        ["SaveIndexRunTerrain"] = new(() => Modules.indexRunTerrain = 17, Modules.SaveIndexRunTerrain, () => Modules.indexRunTerrain, 17),
        ["SavePointRunTerrain"] = new(() => Modules.pointRunTerrain = 12.345f, Modules.SavePointRunTerrain, () => Modules.pointRunTerrain, 12.345f),
        ["SavePointHeroTerrain"] = new(() => Modules.pointHeroTerrain = -1.25f, Modules.SavePointHeroTerrain, () => Modules.pointHeroTerrain, -1.25f),
        ["SaveCodeRunTerrain"] = new(() => Modules.listCodeTerrain = "A12;B07;C3", Modules.SaveCodeRunTerrain, () => Modules.listCodeTerrain, "A12;B07;C3"),
        ["SaveSettingValue"] = new(
            () =>
            {
                // These values all differ from the defaults, so a setting that was not saved or
                // not loaded shows up. Index 9 is "CN" in the test languages, as the language is
                // stored by short code and must be found again. The sky effect is left out because
                // loading does not restore it.
                Modules.indexLanguage = 9;
                Modules.volumeBackground = 0;
                Modules.volumeAction = 0;
                Modules.reducedEffect = 2;
                Modules.valueSensitivity = 85;
                Modules.countryEnemy = 0;
                Modules.curvedWorld = 0;
            },
            Modules.SaveSettingValue,
            () => string.Join(",", Modules.indexLanguage, Modules.volumeBackground, Modules.volumeAction, Modules.reducedEffect, Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld),
            "9,0,0,2,85,0,0"),
    };

    /// <summary>
    /// Only the names are handed to the test runner, and the test looks up the delegates itself.
    /// </summary>
    public static TheoryData<string> SaveOperations => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(SaveOperations))]
    public void SavedValueIsReadBackAtTheNextStart(string operation)
    {
        var test = Cases[operation];
        // Starts as the game does, so the change is made to loaded state and not to bare defaults.
        Modules.LoadDataSave();

        test.Change();
        test.Save();
        // Checked before the reload, so it is the save operation itself that must have flushed.
        Assert.False(Store.HasUnflushedChanges);

        // Without this step the field would still hold the changed value, and the test would pass
        // even if nothing had been stored.
        Modules.RestoreDefaults();
        Modules.LoadDataSave();
        Assert.Equal(test.Expected, test.Read());
    }

    [Fact]
    public void EverySaveOperationHasARoundTripCase()
    {
        // Methods with parameters are skipped, which leaves out SaveNewDateTime because it takes a
        // key. A new parameterless method whose name starts with "Save" fails this test until it
        // gets a case.
        var operations = typeof(Modules).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.Name.StartsWith("Save", StringComparison.Ordinal) && m.GetParameters().Length == 0)
            .Select(m => m.Name);

        // Sorting both sides makes the order of declaration irrelevant. The comparison works both
        // ways, so a case whose operation was removed fails too.
        Assert.Equal(operations.Order(), Cases.Keys.Order());
    }

    /// <summary>
    /// Two halves are needed to show the rounding rule: 2.5 goes down to 2 and 3.5 goes up to 4,
    /// where plain rounding up would give 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(1234.4f, "1234")]
    [InlineData(2.5f, "2")] // halves go to the even neighbour
    [InlineData(3.5f, "4")]
    [InlineData(100f, "100")]
    public void TheBestScoreIsStoredAsTheNearestInteger(float score, string text)
    {
        Modules.totalScore = score;
        Modules.SaveScore();
        Assert.Equal(text, Store.GetString("SaveScore"));
    }

    /// <summary>
    /// The point is multiplied by 1000 and rounded: 12.3456 becomes 12345.6 and is stored as 12346,
    /// so digits beyond the third decimal are lost. -0.0005 becomes -0.5, which rounds to zero but
    /// keeps its minus sign.
    /// </summary>
    [Theory]
    [InlineData(-1.25f, "-1250")]
    [InlineData(0f, "0")]
    [InlineData(12.3456f, "12346")]
    [InlineData(-0.0005f, "-0")] // still reads back as zero
    public void TrackPointsAreStoredInThousandthsWithALeadingMinus(float point, string text)
    {
        Modules.pointHeroTerrain = point;
        Modules.SavePointHeroTerrain();
        Assert.Equal(text, Store.GetString("SavePointHeroTerrain"));
    }

    [Fact]
    public void JoinedEntriesHaveNoTrailingSeparator()
    {
        Modules.listHeroUnlock = ["001", "004"];
        Modules.SaveListHeroUnlock();
        (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin) = (1, 0, 3);
        Modules.SaveBonusWinFirst();

        // The entry name in the store is not always the name of the operation: SaveListHeroUnlock
        // writes to "SaveHeroUnlock".
        Assert.Equal("001;004", Store.GetString("SaveHeroUnlock"));
        Assert.Equal("1;0;3", Store.GetString("SaveBonusWinFirst"));
    }

    [Fact]
    public void SettingsAreStoredWithTheLanguagesShortCode()
    {
        // Index 3 selects the fourth short code of the test languages, "DE". Storing the code
        // keeps the saved choice independent of the position in the list.
        Modules.indexLanguage = 3;
        Modules.skyEffect = 1;
        Modules.SaveSettingValue();

        Assert.Equal("DE", Store.GetString("SaveSetLanguage"));
        Assert.Equal("1", Store.GetString("SaveSkyEffect"));
        // The companion entry exists only after a checked save, so its presence shows that these
        // settings are verified on loading.
        foreach (var key in new[] { "SaveSetVolumeBG", "SaveSetVolumeAT", "SaveReducedEffect", "SaveSensitivity", "SaveCountryEnemy", "SaveCurvedWorld" })
        {
            Assert.True(Store.Has(key + "mh"), key);
        }
    }

    [Fact]
    public void TheSkyEffectIsStoredButNotReadBack()
    {
        Modules.skyEffect = 1;
        Modules.SaveSettingValue();
        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        // The stored 1 is ignored and the field keeps its default of 0.
        Assert.Equal(0, Modules.skyEffect);
    }

    /// <summary>
    /// The names are filtered before the checked save, so the stored value and its companion
    /// contain the same characters. An unfiltered "Ann Lee" would be stored but read as missing.
    /// </summary>
    [Fact]
    public void OnlineNamesAreStoredWithoutTheCharactersTheCheckCannotCarry()
    {
        Modules.LoadDataSave();
        Modules.namePlayOnline = "Ann Lee";
        Modules.nameRoomOnline = "Café 9";
        Modules.SaveNetworkNamePlay();
        Modules.SaveNetworkNameRoom();

        Assert.Equal("AnnLee", Store.GetString("NetworkNamePlay"));
        Modules.RestoreDefaults();
        Modules.LoadDataSave();
        Assert.Equal("AnnLee", Modules.namePlayOnline);
        // Both the accented letter and the space are gone from "Café 9"; the digit stays because
        // the symbol table contains it.
        Assert.Equal("Caf9", Modules.nameRoomOnline);
    }
}
