using Zarnell.Engine;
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
        Store = new InMemoryKeyValueStore();
        Device = new FakeDevice();
        World = new World { ThrowScriptErrors = true };
        Application = new RecordingApplication(World.RequestQuit);
        GameServices.Current = TestServices.Create(seed: 7) with { Store = Store, Device = Device, Application = Application };
        LanguageTables.Current = Languages();
    }

    protected InMemoryKeyValueStore Store { get; }

    protected FakeDevice Device { get; }

    /// <summary>What the game asked of the browser and quit.</summary>
    protected RecordingApplication Application { get; }

    protected World World { get; }

    public void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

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
