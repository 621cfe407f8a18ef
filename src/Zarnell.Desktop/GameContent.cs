using Zarnell.App;
using Zarnell.Desktop.Demo;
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

    public string DefaultScene => GameComposition.StartScene;

    public void Register(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        GameComposition.Compose(context.World, context.Device, context.Random, context.DataDir);
        scores?.Dispose();
        scores = ScoreServiceHosting.Start(context.Options, context.DataDir, context.World, context.Device);
        if (scores.Address is { } address)
        {
            Modules.ApplySettings(StateSettings.Default with
            {
                ScoreServiceAddress = address.AbsoluteUri,
                PromotionServiceAddress = address.AbsoluteUri.TrimEnd('/'),
            });
        }

        LeaderboardSources.Current = scores.Source;

        var options = context.Options;
        StateServices.Location = options.Location is { } at ? new FixedLocationService(at.Latitude, at.Longitude) : new NoLocationService();
        geocoder?.Dispose();
        geocoder = options.Offline ? null : new GeocodingClient(options.Geocoder ?? DefaultGeocoder, scores.Pacing);
        StateServices.Geocoder = geocoder ?? (IGeocoder)new UnavailableGeocoder();
        new DemoContent().Register(context);
    }

    public void Dispose()
    {
        scores?.Dispose();
        scores = null;
        geocoder?.Dispose();
        geocoder = null;
        LeaderboardSources.Current = new UnavailableLeaderboardSource();
    }

    public IStateSnapshot CreateSnapshot(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Options.Scene == DemoScene.Name
            ? new DemoStateSnapshot(context)
            : new GameStateSnapshot(context.World, context.Seed, context.Device, context.Options.Now != null);
    }
}
