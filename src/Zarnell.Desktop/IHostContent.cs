using Zarnell.Platform;

namespace Zarnell.Desktop;

/// <summary>What the host runs: the scenes it registers and the state written by <c>--state-out</c>.</summary>
public interface IHostContent
{
    /// <summary>The scene started when <c>--scene</c> is not given.</summary>
    string DefaultScene { get; }

    /// <summary>Registers every scene with <c>context.World.Scenes</c>.</summary>
    void Register(HostContext context);

    IStateSnapshot CreateSnapshot(HostContext context);

    /// <summary>Whether the run keeps files in the data folder (then one copy at a time may use it).</summary>
    bool KeepsData(HostOptions options) => false;

    /// <summary>Saves what is still pending at the end of the run; false when progress could not be saved.</summary>
    bool SaveLastChanges(HostContext context) => true;
}
