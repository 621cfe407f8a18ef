using Zarnell.Engine;
using Zarnell.Engine.Storage;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Tests.State;

/// <summary>Fresh defaults, a fresh in-memory store, a fake device and a world for every test.</summary>
public abstract class ModulesTestBase : IDisposable
{
    protected static readonly string[] ShortCodes = ["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"];

    protected ModulesTestBase()
    {
        Reset();
        Store = new MemoryKeyValueStore();
        Device = new FakeDevice();
        World = new World { ThrowScriptErrors = true };
        Application = new RecordingApplication(World.RequestQuit);
        GameServices.Current = TestServices.Create(seed: 7) with { Store = Store, Device = Device, Application = Application };
        LanguageTables.Current = Languages();
    }

    public MemoryKeyValueStore Store { get; }

    public FakeDevice Device { get; }

    public World World { get; }

    /// <summary>What the game asked of the browser and quit.</summary>
    public RecordingApplication Application { get; }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts the shared state back to its defaults; a fixture that sets more shared state clears it here too.</summary>
    protected virtual void Dispose(bool disposing) => Reset();

    /// <summary>The eleven languages, all supported unless said otherwise; the default name is "NoName" + index.</summary>
    protected static LanguageTables Languages(params int[] unsupported) => new(
        ShortCodes,
        [.. Enumerable.Range(0, ShortCodes.Length).Select(i => !unsupported.Contains(i))],
        [.. Enumerable.Range(0, ShortCodes.Length).Select(i => "NoName" + i)]);

    private static void Reset()
    {
        Modules.RestoreDefaults();
        SaveLoadData.UseBuiltInKey(StateSettings.Default.BuiltInKey);
        TestServices.Unbind();
    }
}
