using Zarnell.Platform;

namespace Zarnell.Bench.Game;

/// <summary>A fixed device for the game benchmarks, so every run starts from the same answers.</summary>
public sealed class BenchDevice : IDevice
{
    public string UniqueId => "bench-device";

    public string SystemLanguage => "English";

    public DateTime LocalNow => new(2025, 6, 2, 8, 15, 0);
}
