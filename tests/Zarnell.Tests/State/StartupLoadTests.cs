/*
 * Tests Modules.LoadDataSave, which fills the static game state from the key-value store at
 * startup. A test usually loads once, changes and saves fields, then calls RestoreDefaults and
 * loads again to imitate a restart. RestoreDefaults matters there: without it a value left in the
 * static fields could pass for one read from the store. Entries written through SaveLoadData are
 * bound to the device key, so a test that saves before any load must call UseDeviceKey first. The
 * cases cover defaults, damaged entries, version and day changes, and the choice of language.
 */
using Zarnell.State;

namespace Zarnell.Tests.State;

[Collection(ModulesCollection.Name)]
public sealed class StartupLoadTests : ModulesTestBase
{
    [Fact]
    public void AFirstStartGivesTheStartingInventoryAndStampsVersionAndDay()
    {
        Modules.LoadDataSave();

        Assert.Equal((0, 0, 5, 3, 0), (Modules.totalCoin, Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster));
        Assert.Equal(100f, Modules.totalScore);
        Assert.Equal(("001", "001"), (Modules.codeHeroUse, Modules.codeSkisUse));
        Assert.Equal(["001"], Modules.listHeroUnlock);
        Assert.Equal(["001"], Modules.listSkisUnlock);
        Assert.Equal("No", Modules.bonusFacebook);
        Assert.Equal(0, Modules.indexLanguage);
        Assert.Equal("NoName0", Modules.fbName);
        Assert.Equal("YES", Modules.gameGuide);
        Assert.Equal((1, 1, 60, 1, 1, 0, 5000), (Modules.volumeBackground, Modules.volumeAction, Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld, Modules.clickRate, Modules.coinMaxInvite));
        Assert.Equal((0, 0, 0f, 0f, ""), (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.pointHeroTerrain, Modules.listCodeTerrain));
        Assert.Equal((0, 0, 0), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
        Assert.True(Modules.newMissions && Modules.newChallenge);
        Assert.Equal(2, Store.GetInt("SaveVersionCode"));
        // The day is stored as day;month;year without leading zeros.
        Assert.Equal("17;5;2024", SaveLoadData.LoadData("SaveOldDay", true));
        Assert.Equal("a1b2c", SaveLoadData.khoaBiMat);
        // The load itself writes entries such as the version and the day, and must flush them
        // before it returns.
        Assert.False(Store.HasUnflushedChanges);
    }

    [Fact]
    public void OnlineNamesWithoutAStoredOneAreRandomAndNotStored()
    {
        Modules.LoadDataSave();

        // The pattern accepts 0 to 999 without leading zeros, so Play7 and Play999 match but
        // Play007 does not.
        Assert.Matches("^Play([0-9]|[1-9][0-9]{1,2})$", Modules.namePlayOnline);
        Assert.Matches("^Room([0-9]|[1-9][0-9]{1,2})$", Modules.nameRoomOnline);
        Assert.False(Store.Has("NetworkNamePlay"));
        Assert.False(Store.Has("NetworkNameRoom"));
    }

    /// <summary>
    /// Each text is saved correctly for the device, so it gets past verification and only the range
    /// check can change it. The rows show the limits from just outside, such as 8 boosters cut to
    /// 7, and the last row shows that a value in range is left alone.
    /// </summary>
    public static TheoryData<string, string, int> ForgedCounts => new()
    {
        // key, verified stored text, count loaded
        { "SaveCoin", "2147483648", int.MaxValue }, // one past the 32-bit range wrapped to -2,147,483,648
        { "SaveCoin", "99999999999999999999", int.MaxValue },
        { "SaveKey", "-5", 0 }, // the sign counted as a digit: -25
        { "SaveHeadStart", "99999", 10 },
        { "SaveScoreBooster", "8", 7 },
        { "SaveSkis", "10000", 9999 },
        { "SaveLevelMagnet", "11", 10 },
        { "SaveCoin", "1234", 1234 },
    };

    [Theory]
    [MemberData(nameof(ForgedCounts))]
    public void StoredCountsAreCutToTheirRanges(string key, string text, int loaded)
    {
        // No load has run yet, so the key must be set here for the entry to verify when
        // LoadDataSave reads it.
        SaveLoadData.UseDeviceKey(Device.UniqueId);
        SaveLoadData.SaveData(key, text, true); // verifies: forged with the scheme itself

        Modules.LoadDataSave();

        // The last arm takes any other key as the magnet level, so a new key in ForgedCounts needs
        // its own arm here.
        var value = key switch
        {
            "SaveCoin" => Modules.totalCoin,
            "SaveKey" => Modules.totalKey,
            "SaveHeadStart" => Modules.totalHeadStart,
            "SaveScoreBooster" => Modules.totalScoreBooster,
            "SaveSkis" => Modules.totalSkis,
            _ => Modules.levelUpgradeMagnet,
        };
        Assert.Equal(loaded, value);
    }

    [Fact]
    public void AnEntryEditedByHandReadsAsItsDefault()
    {
        Modules.LoadDataSave();
        Modules.totalCoin = 500;
        Modules.SaveCoin();
        Modules.totalKey = 4;
        Modules.SaveKey();
        // Writing straight to the store bypasses SaveLoadData, so the entry no longer verifies.
        // Only this entry falls back to its default; the key count saved beside it must survive.
        Store.SetString("SaveCoin", "999999");

        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(4, Modules.totalKey);
    }

    [Fact]
    public void AStoreFromAnotherDeviceStartsAsAFirstStart()
    {
        Modules.LoadDataSave();
        Modules.totalCoin = 500;
        Modules.SaveCoin();

        // The store stays the same and only the device changes, so the 500 coins saved under the
        // first device's key are not accepted.
        Device.UniqueId = "zz99y-other";
        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal(0, Modules.totalCoin);
    }

    [Fact]
    public void TheUnlockListKeepsEveryPieceInOrder()
    {
        Modules.LoadDataSave();
        SaveLoadData.SaveData("SaveHeroUnlock", "001;;003", true);
        SaveLoadData.SaveData("SaveSkisUnlock", "001;002", true);

        Modules.LoadDataSave();

        // The empty piece between the two semicolons is kept, so later entries do not shift
        // position.
        Assert.Equal(["001", "", "003"], Modules.listHeroUnlock);
        Assert.Equal(["001", "002"], Modules.listSkisUnlock);
    }

    [Theory]
    [InlineData("-1250", -1.25f)]
    [InlineData("0", 0f)]
    [InlineData("2500", 2.5f)]
    public void TheHeroHeightIsReadInThousandths(string stored, float height)
    {
        // This first load sets the device key for the save below. The stored whole number is
        // divided by 1000, so -1250 becomes -1.25; the chosen results are exact in binary and can
        // be compared without a tolerance.
        Modules.LoadDataSave();
        SaveLoadData.SaveData("SavePointHeroTerrain", stored, true);

        Modules.LoadDataSave();

        Assert.Equal(height, Modules.pointHeroTerrain);
    }

    /// <summary>
    /// The current version is 2. A missing, a lower and a higher number all discard the route, so
    /// the rule is inequality and not just an older version.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 3)]
    public void AnotherStoredVersionDiscardsTheRouteButKeepsTheHeroHeight(bool storeVersion, int version)
    {
        // This also stamps version 2, so the stored version has to be changed or deleted
        // afterwards.
        StoreTrackPosition();
        if (storeVersion)
        {
            Store.SetInt("SaveVersionCode", version);
        }
        else
        {
            Store.Delete("SaveVersionCode");
        }

        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal((0, 0, 0f, ""), (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.listCodeTerrain));
        Assert.Equal(-1.25f, Modules.pointHeroTerrain);
        // The current version is stamped again, so a route saved from now on survives the next
        // start.
        Assert.Equal(2, Store.GetInt("SaveVersionCode"));
        // The route text has a companion entry whose key ends in mh, and both must go together
        // with the index.
        Assert.False(Store.Has("SaveCodeRunTerrain") || Store.Has("SaveCodeRunTerrainmh") || Store.Has("SaveIndexRunTerrain"));
    }

    [Fact]
    public void TheSameVersionKeepsTheSavedRoute()
    {
        StoreTrackPosition();

        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal((2, 14, 3.5f, -1.25f, "A1;B2"), (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.pointHeroTerrain, Modules.listCodeTerrain));
    }

    [Fact]
    public void ASecondStartOnTheSameDayKeepsTheInvitationAllowanceAndOffersNothingNew()
    {
        Modules.LoadDataSave();
        Modules.coinMaxInvite = 300;
        Modules.SaveCheckInviteFB();

        // The stamp holds only the date, so a later hour on the same day does not count as a new
        // day.
        Device.LocalNow = Device.LocalNow.AddHours(5);
        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal(300, Modules.coinMaxInvite);
        Assert.False(Modules.newMissions || Modules.newChallenge);
    }

    [Fact]
    public void TheFirstStartOfANewDayRenewsTheAllowanceAndStampsTheDay()
    {
        Modules.LoadDataSave();
        Modules.coinMaxInvite = 300;
        Modules.SaveCheckInviteFB();

        // One second past midnight is enough. Day 3 and month 1 are both lower than the stamped 17
        // and 5, so a check that merely looked for a larger day or month number would fail here.
        Device.LocalNow = new DateTime(2025, 1, 3, 0, 0, 1);
        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal(5000, Modules.coinMaxInvite);
        Assert.True(Modules.newMissions && Modules.newChallenge);
        Assert.Equal("3;1;2025", SaveLoadData.LoadData("SaveOldDay", true));
        // The renewed allowance must reach the store too, or the next start that day would read
        // back the old 300.
        Assert.Equal("5000", SaveLoadData.LoadData("SaveCheckInviteFB", true));
    }

    [Theory]
    [InlineData("French", 2)]
    [InlineData("German", 3)]
    [InlineData("Arabic", 6)]
    [InlineData("Japanese", 7)]
    [InlineData("ChineseTraditional", 9)]
    [InlineData("Vietnamese", 10)]
    public void ASupportedDeviceLanguageIsChosenAndStored(string deviceLanguage, int index)
    {
        Device.SystemLanguage = deviceLanguage;

        Modules.LoadDataSave();

        Assert.Equal(index, Modules.indexLanguage);
        // Zero means the device language has been matched. It is stored as well, so later starts
        // skip the detection.
        Assert.Equal(0, Modules.autoCheckLang);
        Assert.Equal("0", SaveLoadData.LoadData("SaveCheckLanguage", true));
        Assert.Equal(ShortCodes[index], SaveLoadData.LoadData("SaveSetLanguage", true));
        Assert.Equal("NoName" + index, Modules.fbName);
    }

    [Theory]
    [InlineData("English")] // "US" is no short code
    [InlineData("Italian")]
    [InlineData("Klingon")]
    public void AnUnmatchedDeviceLanguageKeepsTryingAndUsesTheStoredChoice(string deviceLanguage)
    {
        Device.SystemLanguage = deviceLanguage;
        SaveLoadData.UseDeviceKey(Device.UniqueId);
        SaveLoadData.SaveData("SaveSetLanguage", "KR", true);

        Modules.LoadDataSave();

        // The stored KR decides the language, while autoCheckLang stays at 1 so that the next
        // start tries the device language again.
        Assert.Equal(8, Modules.indexLanguage);
        Assert.Equal(1, Modules.autoCheckLang);
    }

    [Fact]
    public void OnceMatchedTheDeviceLanguageIsNoLongerConsulted()
    {
        Device.SystemLanguage = "French";
        Modules.LoadDataSave();

        // If the second start still looked at the device, the index would become 7 instead of
        // staying at 2.
        Device.SystemLanguage = "Japanese";
        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal(2, Modules.indexLanguage);
    }

    [Fact]
    public void AnUnsupportedLanguageIsNeitherDetectedNorAcceptedFromTheStore()
    {
        // Index 2 is French, the device language, and index 8 is the stored KR. With both
        // unsupported, neither source may replace the preset 5.
        LanguageTables.Current = Languages(unsupported: [2, 8]);
        Device.SystemLanguage = "French";
        SaveLoadData.UseDeviceKey(Device.UniqueId);
        SaveLoadData.SaveData("SaveSetLanguage", "KR", true);
        Modules.indexLanguage = 5;

        Modules.LoadDataSave();

        Assert.Equal(5, Modules.indexLanguage);
        Assert.Equal(1, Modules.autoCheckLang);
    }

    [Fact]
    public void AStoredCodeOutsideTheListSelectsEnglish()
    {
        SaveLoadData.UseDeviceKey(Device.UniqueId);
        SaveLoadData.SaveData("SaveSetLanguage", "XX", true);
        // Starting from 4 shows that the load actively selects 0. An unknown code resets the
        // language, whereas a known but unsupported one leaves it as it was.
        Modules.indexLanguage = 4;

        Modules.LoadDataSave();

        Assert.Equal(0, Modules.indexLanguage);
    }

    [Fact]
    public void MatchingTheDeviceLanguageLaterKeepsThePlayersStoredSettings()
    {
        Modules.LoadDataSave();
        Modules.volumeBackground = 0;
        Modules.valueSensitivity = 90;
        Modules.SaveSettingValue();

        // The language is matched only on this second start. Storing the match must not write the
        // defaults 1 and 60 over the player's 0 and 90.
        Device.SystemLanguage = "German";
        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal((3, 0, 90), (Modules.indexLanguage, Modules.volumeBackground, Modules.valueSensitivity));
        Assert.Equal(("DE", "0", "90"), (SaveLoadData.LoadData("SaveSetLanguage", true), SaveLoadData.LoadData("SaveSetVolumeBG", true), SaveLoadData.LoadData("SaveSensitivity", true)));
    }

    [Fact]
    public void ANameAlreadyKnownIsNotReplacedByTheDefaultName()
    {
        Modules.fbName = "Mia";

        Modules.LoadDataSave();

        Assert.Equal("Mia", Modules.fbName);
    }

    [Fact]
    public void ANegativeLanguageIndexBecomesZero()
    {
        // With language 0 unsupported, ordinary selection cannot produce the expected 0, so it has
        // to come from correcting the -1.
        LanguageTables.Current = Languages(unsupported: [0]);
        Modules.indexLanguage = -1;

        Modules.LoadDataSave();

        Assert.Equal(0, Modules.indexLanguage);
    }

    [Fact]
    public void AStoredEmptyTutorialFlagMeansTheTutorialIsPending()
    {
        Modules.LoadDataSave();
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        Store.SetString("SaveGameGuide", "");

        Modules.RestoreDefaults();
        Modules.LoadDataSave();

        Assert.Equal("YES", Modules.gameGuide);
    }

    private void StoreTrackPosition()
    {
        // Load first: it sets the device key and stamps the version, and it would overwrite the
        // fields if it ran after they were assigned.
        Modules.LoadDataSave();
        (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.pointHeroTerrain, Modules.listCodeTerrain) = (2, 14, 3.5f, -1.25f, "A1;B2");
        Modules.SaveIndexTypeTerrain();
        Modules.SaveIndexRunTerrain();
        Modules.SavePointRunTerrain();
        Modules.SavePointHeroTerrain();
        Modules.SaveCodeRunTerrain();
    }
}
