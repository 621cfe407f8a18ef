using System.Xml;
using System.Xml.Linq;

namespace Zarnell.Online;

/// <summary>
/// Reads the country out of a reverse-geocoding XML answer: the first "status" must be "OK"; among the children of
/// the first "result", the first "address_component" with a "type" child "country" gives its "short_name". The XML
/// is read without a DTD and without resolving anything outside the document.
/// </summary>
public static class GeocodeAnswer
{
    private static readonly XmlReaderSettings Safe = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = 1_000_000,
    };

    /// <summary>The country's short name, or null when the answer has none (or is no XML, or has a DTD).</summary>
    public static string? CountryCode(string xml)
    {
        XDocument document;
        try
        {
            using var text = new StringReader(xml);
            using var reader = XmlReader.Create(text, Safe);
            document = XDocument.Load(reader);
        }
        catch (XmlException)
        {
            return null;
        }

        if (document.Descendants("status").FirstOrDefault()?.Value != "OK" || document.Descendants("result").FirstOrDefault() is not { } result)
        {
            return null;
        }

        foreach (var component in result.Elements("address_component"))
        {
            string? shortName = null;
            bool country = false;
            foreach (var child in component.Elements())
            {
                if (child.Name == "short_name")
                {
                    shortName = child.Value;
                }
                else if (child.Name == "type" && child.Value == "country")
                {
                    country = true;
                }
            }

            if (country)
            {
                // A code is a group key of the country table: letters only, as the score service keeps them.
                return shortName is { Length: > 0 and <= 8 } && shortName.All(char.IsAsciiLetter) ? shortName : null;
            }
        }

        return null;
    }
}
