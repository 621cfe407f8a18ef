using Zarnell.Engine;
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
        StateServices.Store = Store;
        StateServices.Device = Device;
        StateServices.Languages = Languages();
        StateServices.Random = new Random(7);
    }

    protected InMemoryKeyValueStore Store { get; }

    protected FakeDevice Device { get; }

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
        StateServices.Unbind();
    }
}
