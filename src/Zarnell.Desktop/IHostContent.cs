using Zarnell.Engine;
using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>What the host runs: the scenes it registers and the state written by <c>--state-out</c>.</summary>
public interface IHostContent
{
    /// <summary>The scene started when <c>--scene</c> is not given.</summary>
    string DefaultScene { get; }

    /// <summary>Whether the content keeps a save store in the data folder; without one the run's store is in memory and nothing is written.</summary>
    bool KeepsData { get; }

    /// <summary>Registers every scene with <c>context.World.Scenes</c>.</summary>
    void Register(HostContext context);

    IStateSnapshot CreateSnapshot(HostContext context);

    /// <summary>
    /// Builds in <paramref name="world"/> the message a window shows when another copy holds the data folder, in
    /// <paramref name="systemLanguage"/>; false when the content has none (the window then just exits).
    /// </summary>
    bool BuildFolderInUse(World world, string systemLanguage) => false;
}
