using Zarnell.App;
using Zarnell.Desktop.Demo;
using Zarnell.Engine;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Desktop;

/// <summary>
/// The game as host content: it starts in the loading scene, which leads to the main scene. The engine demo stays
/// reachable with <c>--scene Demo</c> and then writes the demo's own state.
/// </summary>
public sealed class GameContent : IHostContent, IDisposable
{
    /// <summary>Where the country lookup asks when <c>--geocoder</c> is not given.</summary>
    public static readonly Uri DefaultGeocoder = new("http://127.0.0.1:5081/");

    private ScoreServiceHosting? scores;
    private GeocodingClient? geocoder;
    private GraphSocialClient? social;
    private IRaceConnection? race;

    public string DefaultScene => GameComposition.StartScene;

    public bool KeepsData => true;

    public void Register(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // The main scene is built on what the loading scene prepares (the store, the pools, the sounds).
        if (context.Options.Scene == GameComposition.MainScene)
        {
            throw new HostOptionException($"--scene {GameComposition.MainScene} cannot start on its own: it needs what the loading scene prepares; leave --scene out to start the game");
        }

        var options = context.Options;
        var dataDir = options.DataDir ?? HostPaths.DefaultDataDir();
        scores?.Dispose();
        scores = ScoreServiceHosting.Start(options, dataDir, context.World, context.Services.Device);
        geocoder?.Dispose();
        geocoder = options.Offline ? null : new GeocodingClient(options.Geocoder ?? DefaultGeocoder, scores.Pacing);
        social?.Dispose();

        // The friends service lives on the score server. A run without one, and a headless run (whose answers must
        // replay in step with its clock), record the calls instead.
        social = scores.Address is { } server && !options.Headless ? new GraphSocialClient(server.AbsoluteUri, dataDir) : null;
        race?.Dispose();
        race = scores.Address is { } relay ? new SignalRRaceConnection(relay, scores.Pacing) : new UnavailableRaceConnection();

        // The game's online services join the host's record: the score service (in-process when none answered),
        // its address, the race relay on the same server, the position given for the country lookup and the geocoder.
        var services = context.Services with
        {
            Leaderboards = scores.Source,
            Settings = scores.Address is { } address
                ? StateSettings.Default with
                {
                    ScoreServiceAddress = address.AbsoluteUri,
                    PromotionServiceAddress = address.AbsoluteUri.TrimEnd('/'),
                    PrivacyPolicyAddress = new Uri(address, "privacy-policy.html").AbsoluteUri,
                }
                : StateSettings.Default,
            Location = options.Location is { } at ? new FixedLocationService(at.Latitude, at.Longitude) : new NoLocationService(),
            Geocoder = geocoder ?? (IGeocoder)new UnavailableGeocoder(),
            Social = social ?? (ISocialProvider)new RecordingSocialProvider(),
            Race = race,
        };
        GameComposition.Compose(context.World, services);
        new DemoContent().Register(context);
    }

    public void Dispose()
    {
        scores?.Dispose();
        scores = null;
        geocoder?.Dispose();
        geocoder = null;
        social?.Dispose();
        social = null;
        race?.Dispose();
        race = null;
    }

    public bool BuildFolderInUse(World world, string systemLanguage)
    {
        GameComposition.BuildFolderInUse(world, systemLanguage);
        return true;
    }

    public IStateSnapshot CreateSnapshot(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Options.Scene == DemoScene.Name
            ? new DemoStateSnapshot(context)
            : new GameStateSnapshot(context.World, context.Seed, context.Services.Device, context.Options.Now != null);
    }
}
