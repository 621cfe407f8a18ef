using System.Collections;
using System.Collections.Frozen;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// Finds the player's country for the country table, once per start of the game: a guess from the device language
/// when nothing usable is saved, then, when the user allowed location access, the country of the device's position
/// from the reverse-geocoding service, which always wins. The code is saved scrambled under "CodeCountry".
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

    /// <summary>Seconds the location service may take to start.</summary>
    public const int LocationWaitSeconds = 20;

    protected override void OnStart()
    {
        var saved = SaveLoadData.LoadData(nameVarCodeCountry, true);
        if (saved.Length == 0 || saved == UnknownCode)
        {
            SaveLoadData.SaveData(nameVarCodeCountry, ToCountryCode(GameServices.Current.Device.SystemLanguage), true);
        }

        if (GameServices.Current.Location.IsEnabledByUser)
        {
            StartRoutine(LookupPosition());
        }
    }

    private IEnumerator LookupPosition()
    {
        var location = GameServices.Current.Location;
        location.Start();
        var wait = LocationWaitSeconds;
        while (location.Status == Platform.LocationStatus.Initializing && wait > 0)
        {
            yield return Wait.Seconds(1f);
            wait--;
        }

        if (wait <= 0 || location.Status != Platform.LocationStatus.Running)
        {
            location.Stop();
            yield break;
        }

        var (latitude, longitude) = location.LastPosition;
        location.Stop();
        var request = GameServices.Current.Geocoder.ReverseGeocode(latitude, longitude);
        yield return Wait.Until(() => request.IsDone);
        if (request.Succeeded && GeocodeAnswer.CountryCode(request.Body) is { } code)
        {
            SaveLoadData.SaveData(nameVarCodeCountry, code, true);
        }
    }
}
