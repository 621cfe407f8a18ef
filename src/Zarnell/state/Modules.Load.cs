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

        totalCoin = LoadCount(SaveKeys.SaveCoin, "0", int.MaxValue);
        totalKey = LoadCount(SaveKeys.SaveKey, "0", int.MaxValue);
        totalSkis = LoadCount(SaveKeys.SaveSkis, "5", maxHoverboard);
        totalHeadStart = LoadCount(SaveKeys.SaveHeadStart, "3", maxHeadstart);
        totalScoreBooster = LoadCount(SaveKeys.SaveScoreBooster, "0", maxScorebooster);

        codeHeroUse = Load(SaveKeys.SaveBodyHero, "001");
        codeSkisUse = Load(SaveKeys.SaveSkisHero, "001");

        levelUpgradeRocket = LoadCount(SaveKeys.SaveLevelRocket, "0", maxLevelItem);
        levelUpgradePower = LoadCount(SaveKeys.SaveLevelPower, "0", maxLevelItem);
        levelUpgradeMagnet = LoadCount(SaveKeys.SaveLevelMagnet, "0", maxLevelItem);
        levelUpgradeXPoint = LoadCount(SaveKeys.SaveLevelXPoint, "0", maxLevelItem);
        levelUpgradeCable = LoadCount(SaveKeys.SaveLevelCable, "0", maxLevelItem);
        levelUpgradeSkis = LoadCount(SaveKeys.SaveLevelSkis, "0", maxLevelItem);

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

    /// <summary>
    /// A stored count cut to 0 … <paramref name="max"/>. A forged entry can carry any text that verifies: digits
    /// beyond 32 bits would wrap to a negative count and a "-" counts as a digit, so neither is taken as it is.
    /// </summary>
    private static int LoadCount(string key, string fallback, int max)
    {
        var text = Load(key, fallback);
        long value = 0;
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return Math.Clamp(IntParseFast(text), 0, max);
            }

            value = Math.Min((value * 10) + (c - '0'), (long)max + 1);
        }

        return (int)Math.Min(value, max);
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
