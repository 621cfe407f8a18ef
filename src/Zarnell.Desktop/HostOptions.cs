using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>The command line, read and checked (see <see cref="HostOptionsParser"/>). Null means "not given".</summary>
public sealed record HostOptions
{
    /// <summary>Frames a headless run lasts without <c>--frames</c>: ten seconds of game.</summary>
    public const int DefaultHeadlessFrames = 600;

    public bool Help { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public int? Seed { get; init; }

    public string? InputFile { get; init; }

    public string? DataDir { get; init; }

    public string? DeviceId { get; init; }

    /// <summary>The device's local date-time at start.</summary>
    public DateTime? Now { get; init; }

    /// <summary>The device language, already in the language table's spelling.</summary>
    public string? Language { get; init; }

    public string? StateOut { get; init; }

    public string? Scene { get; init; }

    public string? Screenshot { get; init; }

    public HostWindowSize? Size { get; init; }

    /// <summary>Frames per second the window waits for; 0 draws as fast as it can.</summary>
    public int? Fps { get; init; }

    /// <summary>How the game's own advertising answers (default: it fills).</summary>
    public HouseAdAnswer? Ads { get; init; }

    /// <summary>Whether the window anti-aliases (four samples).</summary>
    public bool? Antialiasing { get; init; }

    /// <summary>The score service's base address (<c>--server</c>); null: the default, hosted in-process when nothing answers there.</summary>
    public Uri? Server { get; init; }

    /// <summary>Host and contact no score service (<c>--offline</c>).</summary>
    public bool Offline { get; init; }

    /// <summary>The device's position for the country lookup (<c>--location</c>); null: the device has no location service.</summary>
    public GeoPosition? Location { get; init; }

    /// <summary>The reverse-geocoding service's base address (<c>--geocoder</c>).</summary>
    public Uri? Geocoder { get; init; }
}
