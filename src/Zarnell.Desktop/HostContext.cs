using Zarnell.Engine;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>
/// What a host run hands to the content it runs: the world, the options, the seed and the services the host
/// supplies (store, device, the run's seeded random source, browser and quit, …).
/// </summary>
public sealed record HostContext(World World, HostOptions Options, int Seed, GameServices Services);
