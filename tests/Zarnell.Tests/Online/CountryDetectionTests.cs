/*
 * Tests the three ways to a country code: reading it from a geocoding answer, guessing it from the
 * device language, and looking it up by position. The last two add GetCountryPlayer to the test
 * world, run frames and read the saved code. The lookup test runs a web server on the local
 * machine that returns a fixed answer, so no outside service is called. Saved data, the device
 * language and the current services are static, so they must be set before the component runs.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Online;

/// <summary>The country code: the language guess at start, and the position lookup against a local geocoding server.</summary>
[Collection(ModulesCollection.Name)]
public sealed class CountryDetectionTests : ModulesTestBase
{
    /// <summary>
    /// The country is the second component of the first result and lists its types before its
    /// names, so a reader cannot rely on position. The second result names France, which must not
    /// win.
    /// </summary>
    private const string VietnamAnswer = """
        <?xml version="1.0" encoding="UTF-8"?>
        <GeocodeResponse>
          <status>OK</status>
          <result>
            <type>street_address</type>
            <address_component><long_name>1</long_name><short_name>1</short_name><type>street_number</type></address_component>
            <address_component><type>country</type><type>political</type><long_name>Vietnam</long_name><short_name>VN</short_name></address_component>
          </result>
          <result>
            <address_component><long_name>France</long_name><short_name>FR</short_name><type>country</type></address_component>
          </result>
        </GeocodeResponse>
        """;

    [Theory]
    [InlineData(VietnamAnswer, "VN")]
    [InlineData("<GeocodeResponse><status>ZERO_RESULTS</status></GeocodeResponse>", null)]
    [InlineData("<GeocodeResponse><status>OK</status><result><address_component><short_name>Lyon</short_name><type>locality</type></address_component></result></GeocodeResponse>", null)]
    [InlineData("<GeocodeResponse><status>OK</status><result><address_component><short_name>V;N</short_name><type>country</type></address_component></result></GeocodeResponse>", null)]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE r [<!ENTITY x SYSTEM \"file:///etc/hostname\">]><GeocodeResponse><status>OK</status><result><address_component><short_name>&x;</short_name><type>country</type></address_component></result></GeocodeResponse>", null)]
    [InlineData("not xml at all", null)]
    public void TheAnswerGivesTheFirstResultsCountryShortName(string xml, string? code)
    {
        // Null covers several cases: no result, no country component, a short name that is not
        // plain letters, a document type with an external entity, and text that is not XML.
        Assert.Equal(code, GeocodeAnswer.CountryCode(xml));
    }

    [Theory]
    [InlineData("", "English", "US")]
    [InlineData("Null", "Japanese", "JP")]
    [InlineData("FR", "Japanese", "FR")]
    [InlineData("", "Klingon", "Null")]
    public void AtStartTheLanguageGuessesOnlyWhenNothingUsableIsSaved(string saved, string language, string expected)
    {
        // An empty value stands for a player with nothing saved, so nothing is written. The saved
        // text "Null" is a separate case and also counts as no country.
        if (saved.Length > 0)
        {
            SaveLoadData.SaveData(SaveKeys.CodeCountry, saved, true);
        }

        Device.SystemLanguage = language;
        World.Create("Country").Add<GetCountryPlayer>();
        World.RunFrames(2);

        // A usable saved code stays, as FR does on a Japanese device. A language without a known
        // country saves the text "Null".
        Assert.Equal(expected, SaveLoadData.LoadData(SaveKeys.CodeCountry, true));
    }

    [Fact]
    public async Task ThePositionLookupAsksTheGeocoderAndItsCountryReplacesTheGuess()
    {
        string? asked = null;
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port; the real address is read from Urls once the
        // server has started.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        await using var geocoder = builder.Build();
        geocoder.MapGet("/maps/api/geocode/xml", (HttpRequest request) =>
        {
            // Keeps the raw query, with its leading question mark, for the check at the end.
            asked = request.QueryString.Value;
            return Results.Text(VietnamAnswer, "application/xml");
        });
        await geocoder.StartAsync();

        var pacing = new RequestPacing(() => World.Clock.RealTimePrecise, lockstep: true);
        using var client = new GeocodingClient(new Uri(geocoder.Urls.First() + "/"), pacing);
        // The negative longitude and the decimals show that sign and point reach the query
        // unchanged.
        var location = new FixedLocationService(10.762622, -106.5);
        // Must come before the component is added, so that its lookup finds this location and
        // client.
        GameServices.Current = GameServices.Current with { Location = location, Geocoder = client };
        World.Create("Country").Add<GetCountryPlayer>();
        // Many more frames than the guess needs, since the position and the web answer have to
        // arrive and be handled as well.
        World.RunFrames(30);

        Assert.Equal("?latlng=10.762622,-106.5&sensor=true", asked);
        Assert.Equal("VN", SaveLoadData.LoadData(SaveKeys.CodeCountry, true));
        // The location service must be stopped again once the lookup is over.
        Assert.Equal(LocationStatus.Stopped, location.Status);
    }
}
