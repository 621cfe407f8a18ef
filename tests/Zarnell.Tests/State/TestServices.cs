using Zarnell.Engine.Storage;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Tests.State;

/// <summary>The game's services for a test: an in-memory store, a fake device, a seeded random source and an application that records.</summary>
public static class TestServices
{
    public static GameServices Create(int seed = 7) => new()
    {
        Store = new MemoryKeyValueStore(),
        Device = new FakeDevice(),
        Random = new Random(seed),
        Application = new RecordingApplication(static () => { }),
        SoundPlayers = new FakeSoundPlayerFactory(),
    };

    /// <summary>Forgets the bound services and language tables.</summary>
    public static void Unbind()
    {
        GameServices.Unbind();
        LanguageTables.Unbind();
    }
}
