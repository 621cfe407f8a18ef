using Zarnell.Engine.Scene;
using Zarnell.Engine.Storage;
using Zarnell.Online;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// What the shared state reaches outside itself: the save store, the device, the language tables, the random
/// source, the way to give a scene object a sound player, the location service and the geocoder. The composition root binds them once at start-up;
/// tests bind fakes. Reading one that was never bound fails loudly instead of silently doing nothing.
/// </summary>
public static class StateServices
{
    private static IKeyValueStore? store;
    private static IDevice? device;
    private static LanguageTables? languages;
    private static Func<GameObject, ISoundPlayer>? addSoundPlayer;

    public static IKeyValueStore Store
    {
        get => store ?? throw Unbound(nameof(Store));
        set => store = value;
    }

    public static IDevice Device
    {
        get => device ?? throw Unbound(nameof(Device));
        set => device = value;
    }

    public static LanguageTables Languages
    {
        get => languages ?? throw Unbound(nameof(Languages));
        set => languages = value;
    }

    /// <summary>Adds a sound player component to an object that has none (looping music).</summary>
    public static Func<GameObject, ISoundPlayer> AddSoundPlayer
    {
        get => addSoundPlayer ?? throw Unbound(nameof(AddSoundPlayer));
        set => addSoundPlayer = value;
    }

    /// <summary>Random draws of the shared state; seed it for replayable runs.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>The device's location service; a desktop has none unless the host is given a position.</summary>
    public static ILocationService Location { get; set; } = new NoLocationService();

    /// <summary>The reverse-geocoding service the country lookup asks.</summary>
    public static IGeocoder Geocoder { get; set; } = new UnavailableGeocoder();

    /// <summary>Forgets every binding (tests).</summary>
    public static void Unbind()
    {
        store = null;
        device = null;
        languages = null;
        addSoundPlayer = null;
        Random = new Random();
        Location = new NoLocationService();
        Geocoder = new UnavailableGeocoder();
    }

    private static InvalidOperationException Unbound(string name) =>
        new($"{nameof(StateServices)}.{name} is not bound; the composition root must set it before the game starts");
}
