using System.Globalization;
using Zarnell.Online;
using Zarnell.Platform;

namespace Zarnell.State;

public static partial class Modules
{
    /// <summary>
    /// The start-up load: binds the store key to the device and fills every persistent field, in a fixed order,
    /// with first-start, new-day and new-version handling. Any entry that is missing or fails its check takes its
    /// default. Runs once per process before the main scene.
    /// </summary>
    public static void LoadDataSave()
    {
        var device = GameServices.Current.Device;
        SaveLoadData.UseDeviceKey(device.UniqueId);

        totalScore = IntParseFast(Load(SaveKeys.SaveScore, RoundedText(totalScore)));

        totalCoin = IntParseFast(Load(SaveKeys.SaveCoin, "0"));
        totalKey = IntParseFast(Load(SaveKeys.SaveKey, "0"));
        totalSkis = IntParseFast(Load(SaveKeys.SaveSkis, "5"));
        totalHeadStart = IntParseFast(Load(SaveKeys.SaveHeadStart, "3"));
        totalScoreBooster = IntParseFast(Load(SaveKeys.SaveScoreBooster, "0"));

        codeHeroUse = Load(SaveKeys.SaveBodyHero, "001");
        codeSkisUse = Load(SaveKeys.SaveSkisHero, "001");

        levelUpgradeRocket = IntParseFast(Load(SaveKeys.SaveLevelRocket, "0"));
        levelUpgradePower = IntParseFast(Load(SaveKeys.SaveLevelPower, "0"));
        levelUpgradeMagnet = IntParseFast(Load(SaveKeys.SaveLevelMagnet, "0"));
        levelUpgradeXPoint = IntParseFast(Load(SaveKeys.SaveLevelXPoint, "0"));
        levelUpgradeCable = IntParseFast(Load(SaveKeys.SaveLevelCable, "0"));
        levelUpgradeSkis = IntParseFast(Load(SaveKeys.SaveLevelSkis, "0"));

        listHeroUnlock = [.. Load(SaveKeys.SaveHeroUnlock, "001").Split(';')];
        listSkisUnlock = [.. Load(SaveKeys.SaveSkisUnlock, "001").Split(';')];

        bonusFacebook = Load(SaveKeys.SaveBonusFacebook, "No");

        var deviceLanguageMatched = LoadLanguage(device.SystemLanguage);

        if (indexLanguage < 0)
        {
            indexLanguage = 0;
        }

        if (fbName == "Null")
        {
            fbName = LanguageTables.Current.NoName[indexLanguage];
        }

        volumeBackground = IntParseFast(Load(SaveKeys.SaveSetVolumeBG, "1"));
        volumeAction = IntParseFast(Load(SaveKeys.SaveSetVolumeAT, "1"));
        reducedEffect = IntParseFast(Load(SaveKeys.SaveReducedEffect, "0"));
        valueSensitivity = IntParseFast(Load(SaveKeys.SaveSensitivity, "60"));
        countryEnemy = IntParseFast(Load(SaveKeys.SaveCountryEnemy, "1"));
        curvedWorld = IntParseFast(Load(SaveKeys.SaveCurvedWorld, "1"));
        clickRate = IntParseFast(Load(SaveKeys.SaveRateGame, "0"));
        coinMaxInvite = IntParseFast(Load(SaveKeys.SaveCheckInviteFB, "5000"));

        // A matched device language is stored with the settings only now that they are loaded; stored before,
        // the defaults would overwrite the player's own settings.
        if (deviceLanguageMatched)
        {
            SaveSettingValue();
        }

        LoadTrackPosition();

        gameGuide = Load(SaveKeys.SaveGameGuide, "");
        if (gameGuide.Length == 0)
        {
            gameGuide = "YES";
        }

        LoadDay(device.LocalNow);

        dataMissionsUse = Load(SaveKeys.SaveDataMissions, "");
        dataChallengeUse = Load(SaveKeys.SaveDataChallenge, "");
        dataMissionsOld = Load(SaveKeys.SaveDataMissionsOld, "");
        dataChallengeOld = Load(SaveKeys.SaveDataChallengeOld, "");

        namePlayOnline = OnlineName(SaveKeys.NetworkNamePlay, "Play");
        nameRoomOnline = OnlineName(SaveKeys.NetworkNameRoom, "Room");

        var bonus = Load(SaveKeys.SaveBonusWinFirst, "0;0;0").Split(';');
        bonusFirst = IntParseFast(Piece(bonus, 0));
        bonusWin = IntParseFast(Piece(bonus, 1));
        totalWin = IntParseFast(Piece(bonus, 2));
    }

    /// <summary>The language choice; true when the device language was matched and the settings still need storing.</summary>
    private static bool LoadLanguage(string systemLanguage)
    {
        var tables = LanguageTables.Current;
        autoCheckLang = IntParseFast(Load(SaveKeys.SaveCheckLanguage, "1"));
        if (autoCheckLang == 1)
        {
            var detected = IndexOfSupported(tables, GetCountryPlayer.ToCountryCode(systemLanguage));
            if (detected >= 0)
            {
                indexLanguage = detected;
                autoCheckLang = 0;
                SaveCheckLanguage();
                return true;
            }
        }

        var stored = IndexOf(tables.LangShort, Load(SaveKeys.SaveSetLanguage, "EN"));
        if (stored < 0)
        {
            stored = 0;
        }

        if (stored < tables.Support.Count && tables.Support[stored])
        {
            indexLanguage = stored;
        }

        return false;
    }

    private static int IndexOfSupported(LanguageTables tables, string code)
    {
        var i = IndexOf(tables.LangShort, code);
        return i >= 0 && i < tables.Support.Count && tables.Support[i] ? i : -1;
    }

    private static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A stored version other than this build's discards the saved route and segment indices (the hero height stays).</summary>
    private static void LoadTrackPosition()
    {
        var store = GameServices.Current.Store;
        if (store.GetInt(SaveKeys.SaveVersionCode, 0) != versionCode)
        {
            store.SetInt(SaveKeys.SaveVersionCode, versionCode);
            store.Flush();
            SaveLoadData.DeleteVar(SaveKeys.SaveIndexTypeTerrain);
            SaveLoadData.DeleteVar(SaveKeys.SaveIndexRunTerrain);
            SaveLoadData.DeleteVar(SaveKeys.SavePointRunTerrain);
            SaveLoadData.DeleteVar(SaveKeys.SaveCodeRunTerrain);
        }

        indexTypeTerrain = IntParseFast(Load(SaveKeys.SaveIndexTypeTerrain, "0"));
        indexRunTerrain = IntParseFast(Load(SaveKeys.SaveIndexRunTerrain, "0"));
        pointRunTerrain = ParseThousandths(Load(SaveKeys.SavePointRunTerrain, "0"));
        pointHeroTerrain = ParseThousandths(Load(SaveKeys.SavePointHeroTerrain, "0"));
        listCodeTerrain = Load(SaveKeys.SaveCodeRunTerrain, "");
    }

    /// <summary>The first start of a calendar day offers new missions and challenges and renews the invitation allowance.</summary>
    private static void LoadDay(DateTime today)
    {
        var old = Load(SaveKeys.SaveOldDay, "1;1;2000").Split(';');
        var sameDay = IntParseFast(Piece(old, 0)) == today.Day
            && IntParseFast(Piece(old, 1)) == today.Month
            && IntParseFast(Piece(old, 2)) == today.Year;
        newMissions = !sameDay;
        newChallenge = !sameDay;
        if (sameDay)
        {
            return;
        }

        Save(SaveKeys.SaveOldDay, string.Join(";", Decimal(today.Day), Decimal(today.Month), Decimal(today.Year)));
        coinMaxInvite = 5000;
        SaveCheckInviteFB();
    }

    private static string OnlineName(string key, string prefix)
    {
        var name = Load(key, "").Replace(" ", "", StringComparison.Ordinal);
        return name.Length > 0
            ? name
            : prefix + GameServices.Current.Random.Next(0, 1000).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The checked entry, or <paramref name="fallback"/> when it is missing or fails the check.</summary>
    private static string Load(string key, string fallback)
    {
        var text = SaveLoadData.LoadData(key, true);
        return text.Length > 0 ? text : fallback;
    }

    // Only verified texts of the game's own making are split, but a short one must not stop the start.
    private static string Piece(string[] pieces, int index) => index < pieces.Length ? pieces[index] : "";
}
