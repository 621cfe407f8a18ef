using System.Reflection;
using System.Text.Json;

namespace Zarnell.Content.Track;

/// <summary>The segment catalogue and the scenes' routes, read from the data files of this folder.</summary>
public sealed record TrackData
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public List<SegmentData> Segments { get; init; } = [];

    public List<SceneRouteData> Scenes { get; init; } = [];

    /// <summary>The catalogue and routes shipped with the game.</summary>
    public static TrackData Shipped() => Parse(ReadResource("catalogue.json"), ReadResource("routes.json"));

    /// <summary>Reads a catalogue text ({"segments": […]}) and a routes text ({"scenes": […]}).</summary>
    public static TrackData Parse(string catalogueJson, string routesJson)
    {
        var catalogue = JsonSerializer.Deserialize<TrackData>(catalogueJson, Options) ?? new TrackData();
        var routes = JsonSerializer.Deserialize<TrackData>(routesJson, Options) ?? new TrackData();
        return new TrackData { Segments = catalogue.Segments, Scenes = routes.Scenes };
    }

    public SegmentData? Find(string code) => Segments.Find(s => s.Code == code);

    private static string ReadResource(string file)
    {
        var name = "Zarnell.content.track." + file;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"track data '{name}' is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
