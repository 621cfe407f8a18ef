using Zarnell.Engine.Storage;
using Zarnell.Online;
using Zarnell.State;

namespace Zarnell.Platform;

/// <summary>
/// Everything the game reaches outside itself, in one record: the host builds it and hands it to the game's
/// composition, which makes it <see cref="Current"/> for the run; no other way in exists. A service the game can
/// honestly do without has that as its default (no online layer, the engine's own audio); a new service is one
/// more property here, given by the host.
/// </summary>
public sealed record GameServices
{
    private static GameServices? current;

    /// <summary>The run's services; reading them before the composition bound them fails loudly.</summary>
    public static GameServices Current
    {
        get => current ?? throw new InvalidOperationException("the game's services are not bound; the host hands them to the composition before the game starts");
        internal set => current = value;
    }

    /// <summary>The device's save store (every write is flushed by its writer).</summary>
    public required IKeyValueStore Store { get; init; }

    /// <summary>What the save store has to tell the player once (a write that failed, a store from another device).</summary>
    public StoreNotices Notices { get; init; } = new(static _ => { });

    /// <summary>The device's identifier, language and local time.</summary>
    public required IDevice Device { get; init; }

    /// <summary>The run's only random source, so that a seed replays a run.</summary>
    public required Random Random { get; init; }

    /// <summary>The browser and quit.</summary>
    public required IApplication Application { get; init; }

    /// <summary>The score tables and the social login state.</summary>
    public ILeaderboardSource Leaderboards { get; init; } = new UnavailableLeaderboardSource();

    /// <summary>The deployment's service addresses (score and promotion services) and the store's built-in key.</summary>
    public StateSettings Settings { get; init; } = StateSettings.Default;

    /// <summary>The device's location service; a desktop has none unless its host is given a position.</summary>
    public ILocationService Location { get; init; } = new NoLocationService();

    /// <summary>The reverse-geocoding service the country lookup asks.</summary>
    public IGeocoder Geocoder { get; init; } = new UnavailableGeocoder();

    /// <summary>The real-time race service (rooms of two, remote calls, the live picture stream).</summary>
    public IRaceConnection Race { get; init; } = new UnavailableRaceConnection();

    /// <summary>Sound players for objects that need one of their own.</summary>
    public ISoundPlayerFactory SoundPlayers { get; init; } = new AudioSoundPlayerFactory();

    /// <summary>The advertising network: interstitials and rewarded videos.</summary>
    public IAdvertisingProvider Advertising { get; init; } = new UnavailableAdvertising();

    /// <summary>The device's local notifications (the reminder).</summary>
    public INotificationService Notifications { get; init; } = new RecordingNotifications();

    /// <summary>The friends service (our own accounts on our server); headless runs record its calls.</summary>
    public ISocialProvider Social { get; init; } = new RecordingSocialProvider();

    /// <summary>Warm-up and memory compaction around loading (the window host's; none headless).</summary>
    public PlayPreparation Preparation { get; init; } = PlayPreparation.None;

    /// <summary>Forgets the bound services (tests).</summary>
    internal static void Unbind() => current = null;
}
