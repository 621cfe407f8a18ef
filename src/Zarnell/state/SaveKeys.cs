/*
 * Fixes the names under which values sit in the save store, so that the code that writes, loads
 * and deletes them agrees on one spelling. SaveLoadData derives a companion name from a checked
 * key by appending "mh", as in SaveCoin and SaveCoinmh. Changing a string leaves both stored
 * entries behind, and the value then loads as empty. A new key must differ from the other keys and
 * from their companion names.
 */
namespace Zarnell.State;

/// <summary>
/// The keys of the save store. All are checked text entries except the plain integers marked, and the date-time
/// parts (a prefix such as "GetKey" followed by one of <see cref="DateTimeParts"/>).
/// </summary>
public static class SaveKeys
{
    /// <summary>
    /// SaveStoreFiles also probes this entry, with eight others, to tell whose key an untagged
    /// store was written under. One probe that verifies settles it; if those present all fail, the
    /// store is set aside as unknown.
    /// </summary>
    public const string SaveScore = "SaveScore";
    public const string SaveCoin = "SaveCoin";
    public const string SaveKey = "SaveKey";
    public const string SaveSkis = "SaveSkis";
    public const string SaveHeadStart = "SaveHeadStart";
    public const string SaveScoreBooster = "SaveScoreBooster";
    public const string SaveBodyHero = "SaveBodyHero";
    public const string SaveSkisHero = "SaveSkisHero";
    public const string SaveLevelRocket = "SaveLevelRocket";
    public const string SaveLevelPower = "SaveLevelPower";
    public const string SaveLevelMagnet = "SaveLevelMagnet";
    public const string SaveLevelXPoint = "SaveLevelXPoint";
    public const string SaveLevelCable = "SaveLevelCable";
    public const string SaveLevelSkis = "SaveLevelSkis";
    public const string SaveHeroUnlock = "SaveHeroUnlock";
    public const string SaveSkisUnlock = "SaveSkisUnlock";
    public const string SaveBonusFacebook = "SaveBonusFacebook";
    public const string SaveCheckLanguage = "SaveCheckLanguage";
    public const string SaveSetLanguage = "SaveSetLanguage";
    public const string SaveSetVolumeBG = "SaveSetVolumeBG";
    public const string SaveSetVolumeAT = "SaveSetVolumeAT";
    public const string SaveReducedEffect = "SaveReducedEffect";
    public const string SaveSkyEffect = "SaveSkyEffect";
    public const string SaveSensitivity = "SaveSensitivity";
    public const string SaveCountryEnemy = "SaveCountryEnemy";
    public const string SaveCurvedWorld = "SaveCurvedWorld";
    public const string SaveRateGame = "SaveRateGame";
    public const string SaveCheckInviteFB = "SaveCheckInviteFB";
    /// <summary>
    /// Has no companion, so a checked LoadData would return an empty text for it.
    /// </summary>
    public const string SaveVersionCode = "SaveVersionCode"; // plain integer
    /// <summary>
    /// UpdateIndexRunTerrain calls the save methods named after this key and the next four
    /// together, and none of them when the rounded position is negative. Together they describe one
    /// place on the track, so changing one alone would mix two positions.
    /// </summary>
    public const string SaveIndexTypeTerrain = "SaveIndexTypeTerrain";
    public const string SaveIndexRunTerrain = "SaveIndexRunTerrain";
    public const string SavePointRunTerrain = "SavePointRunTerrain";
    public const string SavePointHeroTerrain = "SavePointHeroTerrain";
    public const string SaveCodeRunTerrain = "SaveCodeRunTerrain";
    public const string SaveGameGuide = "SaveGameGuide";
    public const string SaveOldDay = "SaveOldDay";
    /// <summary>
    /// A checked value must use only characters of banKyTu: "a b" loses its space in the companion,
    /// which unscrambles to two characters instead of three, so LoadData returns an empty text.
    /// </summary>
    public const string SaveDataMissions = "SaveDataMissions";
    public const string SaveDataChallenge = "SaveDataChallenge";
    public const string SaveDataMissionsOld = "SaveDataMissionsOld";
    public const string SaveDataChallengeOld = "SaveDataChallengeOld";
    public const string NetworkNamePlay = "NetworkNamePlay";
    public const string NetworkNameRoom = "NetworkNameRoom";
    public const string SaveBonusWinFirst = "SaveBonusWinFirst";
    public const string SaveTotalUseGame = "SaveTotalUseGame"; // plain integer
    public const string CodeCountry = "CodeCountry";

    /// <summary>Prefix of the free-key cool-down's date-time.</summary>
    public const string GetKey = "GetKey";

    /// <summary>Prefix of the free-hoverboard cool-down's date-time.</summary>
    public const string GetSkis = "GetSkis";

    /// <summary>Suffixes of the six plain integer entries of a stored date-time, in order.</summary>
    public static readonly IReadOnlyList<string> DateTimeParts = ["Year", "Month", "Day", "Hour", "Minute", "Second"];
}
