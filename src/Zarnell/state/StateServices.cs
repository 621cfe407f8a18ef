using Zarnell.Engine.Scene;
using Zarnell.Engine.Storage;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// What the shared state reaches outside itself: the save store, the device, the language tables, the random
/// source and the way to give a scene object a sound player. The composition root binds them once at start-up;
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

    /// <summary>What the save store has to tell the player (a failed write, a store from another device).</summary>
    public static StoreNotices Notices { get; set; } = new(static _ => { });

    /// <summary>Random draws of the shared state; seed it for replayable runs.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>Forgets every binding (tests).</summary>
    public static void Unbind()
    {
        store = null;
        device = null;
        languages = null;
        addSoundPlayer = null;
        Notices = new StoreNotices(static _ => { });
        Random = new Random();
    }

    private static InvalidOperationException Unbound(string name) =>
        new($"{nameof(StateServices)}.{name} is not bound; the composition root must set it before the game starts");
}
