using System.Collections.Frozen;
using Zarnell.Engine.Scene;

namespace Zarnell.Online;

/// <summary>
/// Finds the player's country for the country table. For now it carries the device-language table, which the
/// start-up language choice also uses; the guess on start and the position lookup come with country detection.
/// </summary>
public sealed class GetCountryPlayer : Script
{
    /// <summary>Code given for a language the table does not know.</summary>
    public const string UnknownCode = "Null";

    /// <summary>Device language name to a two-letter group code. The codes are the score service's group keys and are sent as they are (Czech is "HK", Greek "JR").</summary>
    public static readonly FrozenDictionary<string, string> COUTRY_CODES = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Afrikaans"] = "ZA",
        ["Arabic"] = "SA",
        ["Basque"] = "US",
        ["Belarusian"] = "BY",
        ["Bulgarian"] = "BJ",
        ["Catalan"] = "ES",
        ["Chinese"] = "CN",
        ["Czech"] = "HK",
        ["Danish"] = "DK",
        ["Dutch"] = "BE",
        ["English"] = "US",
        ["Estonian"] = "EE",
        ["Faroese"] = "FU",
        ["Finnish"] = "FI",
        ["French"] = "FR",
        ["German"] = "DE",
        ["Greek"] = "JR",
        ["Hebrew"] = "IL",
        ["Hungarian"] = "HU",
        ["Icelandic"] = "IS",
        ["Indonesian"] = "ID",
        ["Italian"] = "IT",
        ["Japanese"] = "JP",
        ["Korean"] = "KR",
        ["Latvian"] = "LV",
        ["Lithuanian"] = "LT",
        ["Norwegian"] = "NO",
        ["Polish"] = "PL",
        ["Portuguese"] = "PT",
        ["Romanian"] = "RO",
        ["Russian"] = "RU",
        ["SerboCroatian"] = "SP",
        ["Slovak"] = "SK",
        ["Slovenian"] = "SI",
        ["Spanish"] = "ES",
        ["Swedish"] = "SE",
        ["Thai"] = "TH",
        ["Turkish"] = "TR",
        ["Ukrainian"] = "UA",
        ["Vietnamese"] = "VN",
        ["ChineseSimplified"] = "CN",
        ["ChineseTraditional"] = "CN",
        ["Unknown"] = UnknownCode,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The save key of the player's country code.</summary>
    public string nameVarCodeCountry = "CodeCountry";

    /// <summary>The table's code for a device language name; "Null" for a language the table does not know.</summary>
    public static string ToCountryCode(string? language) =>
        language != null && COUTRY_CODES.TryGetValue(language, out var code) ? code : UnknownCode;
}
