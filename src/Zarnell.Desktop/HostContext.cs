using Zarnell.Engine;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>What a host run hands to the content it runs: the world, the options, the device and the run's seeded random source.</summary>
public sealed record HostContext(World World, HostOptions Options, IDevice Device, int Seed, Random Random, string DataDir);
