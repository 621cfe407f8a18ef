using System.Globalization;
using System.Text;
using Zarnell.Platform;

namespace Zarnell.State;

public static partial class Modules
{
    // Each operation writes one checked entry from its field and flushes; callers save right after a change.
    public static void SaveScore() => Save(SaveKeys.SaveScore, RoundedText(totalScore));

    public static void SaveCoin() => Save(SaveKeys.SaveCoin, totalCoin);

    public static void SaveKey() => Save(SaveKeys.SaveKey, totalKey);

    public static void SaveSkis() => Save(SaveKeys.SaveSkis, totalSkis);

    public static void SaveHeadStart() => Save(SaveKeys.SaveHeadStart, totalHeadStart);

    public static void SaveScoreBooster() => Save(SaveKeys.SaveScoreBooster, totalScoreBooster);

    public static void SaveBodyHero() => Save(SaveKeys.SaveBodyHero, codeHeroUse);

    public static void SaveSkisHero() => Save(SaveKeys.SaveSkisHero, codeSkisUse);

    public static void SaveLevelRocket() => Save(SaveKeys.SaveLevelRocket, levelUpgradeRocket);

    public static void SaveLevelPower() => Save(SaveKeys.SaveLevelPower, levelUpgradePower);

    public static void SaveLevelMagnet() => Save(SaveKeys.SaveLevelMagnet, levelUpgradeMagnet);

    public static void SaveLevelXPoint() => Save(SaveKeys.SaveLevelXPoint, levelUpgradeXPoint);

    public static void SaveLevelCable() => Save(SaveKeys.SaveLevelCable, levelUpgradeCable);

    public static void SaveLevelSkis() => Save(SaveKeys.SaveLevelSkis, levelUpgradeSkis);

    public static void SaveListHeroUnlock() => Save(SaveKeys.SaveHeroUnlock, string.Join(";", listHeroUnlock));

    public static void SaveListSkisUnlock() => Save(SaveKeys.SaveSkisUnlock, string.Join(";", listSkisUnlock));

    public static void SaveBonusFacebook() => Save(SaveKeys.SaveBonusFacebook, bonusFacebook);

    public static void SaveBonusWinFirst() =>
        Save(SaveKeys.SaveBonusWinFirst, string.Join(";", Decimal(bonusFirst), Decimal(bonusWin), Decimal(totalWin)));

    // Names are typed by the player; a character the companion cannot carry would make the pair fail for good,
    // so only the characters that verify are stored (the load drops spaces for the same reason).
    public static void SaveNetworkNamePlay() => Save(SaveKeys.NetworkNamePlay, StorableText(namePlayOnline));

    public static void SaveNetworkNameRoom() => Save(SaveKeys.NetworkNameRoom, StorableText(nameRoomOnline));

    public static void SaveGameGuide() => Save(SaveKeys.SaveGameGuide, gameGuide);

    public static void SaveDataMissions() => Save(SaveKeys.SaveDataMissions, dataMissionsUse);

    public static void SaveDataChallenge() => Save(SaveKeys.SaveDataChallenge, dataChallengeUse);

    public static void SaveDataMissionsOld() => Save(SaveKeys.SaveDataMissionsOld, dataMissionsOld);

    public static void SaveDataChallengeOld() => Save(SaveKeys.SaveDataChallengeOld, dataChallengeOld);

    public static void SaveRateGame() => Save(SaveKeys.SaveRateGame, clickRate);

    public static void SaveCheckLanguage() => Save(SaveKeys.SaveCheckLanguage, autoCheckLang);

    public static void SaveCheckInviteFB() => Save(SaveKeys.SaveCheckInviteFB, coinMaxInvite);

    public static void SaveIndexTypeTerrain() => Save(SaveKeys.SaveIndexTypeTerrain, indexTypeTerrain);

    public static void SaveIndexRunTerrain() => Save(SaveKeys.SaveIndexRunTerrain, indexRunTerrain);

    public static void SavePointRunTerrain() => Save(SaveKeys.SavePointRunTerrain, ThousandthsText(pointRunTerrain));

    public static void SavePointHeroTerrain() => Save(SaveKeys.SavePointHeroTerrain, ThousandthsText(pointHeroTerrain));

    public static void SaveCodeRunTerrain() => Save(SaveKeys.SaveCodeRunTerrain, listCodeTerrain);

    /// <summary>Stores the eight settings, in the order the settings dialog relies on.</summary>
    public static void SaveSettingValue()
    {
        Save(SaveKeys.SaveSetLanguage, LanguageTables.Current.LangShort[indexLanguage]);
        Save(SaveKeys.SaveSetVolumeBG, volumeBackground);
        Save(SaveKeys.SaveSetVolumeAT, volumeAction);
        Save(SaveKeys.SaveReducedEffect, reducedEffect);
        Save(SaveKeys.SaveSkyEffect, skyEffect);
        Save(SaveKeys.SaveSensitivity, valueSensitivity);
        Save(SaveKeys.SaveCountryEnemy, countryEnemy);
        Save(SaveKeys.SaveCurvedWorld, curvedWorld);
    }

    /// <summary>Stamps the device's current local date-time under <paramref name="firstSave"/> ("GetKey", "GetSkis").</summary>
    public static void SaveNewDateTime(string firstSave)
    {
        var now = GameServices.Current.Device.LocalNow;
        var store = GameServices.Current.Store;
        int[] parts = [now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second];
        for (var i = 0; i < parts.Length; i++)
        {
            store.SetInt(firstSave + SaveKeys.DateTimeParts[i], parts[i]);
        }

        store.Flush();
    }

    /// <summary>
    /// The date-time stamped under <paramref name="firstSave"/>; each missing part reads as the current one, so a
    /// missing stamp reads as now. Plain integers carry no check, so parts that form no date also read as now.
    /// </summary>
    public static DateTime LoadOldDateTime(string firstSave)
    {
        var now = GameServices.Current.Device.LocalNow;
        var store = GameServices.Current.Store;
        int[] parts = [now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = store.GetInt(firstSave + SaveKeys.DateTimeParts[i], parts[i]);
        }

        try
        {
            return new DateTime(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], now.Kind);
        }
        catch (ArgumentOutOfRangeException)
        {
            return now;
        }
    }

    private static void Save(string key, string text) => SaveLoadData.SaveData(key, text, true);

    private static void Save(string key, int value) => Save(key, Decimal(value));

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float as the nearest integer (halves to even).</summary>
    private static string RoundedText(float value) =>
        ((long)MathF.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A float in thousandths, with a leading "-" when negative (the parser knows no sign).</summary>
    private static string ThousandthsText(float value)
    {
        var thousandths = (long)MathF.Round(value * 1000f, MidpointRounding.ToEven);
        var digits = Math.Abs(thousandths).ToString(CultureInfo.InvariantCulture);
        return value < 0f ? "-" + digits : digits;
    }

    /// <summary>Reads a <see cref="ThousandthsText"/> back.</summary>
    private static float ParseThousandths(string text) =>
        text.StartsWith('-')
            ? -(float)(IntParseFast(text.Replace("-", "", StringComparison.Ordinal)) / 1000.0)
            : (float)(IntParseFast(text) / 1000.0);

    /// <summary>Only the characters that survive in the scrambled companion.</summary>
    private static string StorableText(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (SaveLoadData.TableIndex(c) >= 0)
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }
}
