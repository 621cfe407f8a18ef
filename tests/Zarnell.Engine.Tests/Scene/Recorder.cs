/*
 * Turns lifecycle hooks into "tag:hook" strings, so tests can compare call order as plain text;
 * several recorders can write to one list, told apart by tag.
 */
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Scene;

/// <summary>A script that writes every hook it hears into a shared log.</summary>
public class Recorder : Script
{
    /// <summary>
    /// Entries made before a test swaps in another list stay behind in this one.
    /// </summary>
    public List<string> log = [];
    public string tag = "";

    protected internal override void OnCreated() => log.Add($"{tag}:created");

    protected internal override void OnEnabled() => log.Add($"{tag}:enabled");

    protected internal override void OnStart() => log.Add($"{tag}:start");

    protected internal override void OnFrame() => log.Add($"{tag}:frame");

    protected internal override void OnLateFrame() => log.Add($"{tag}:late");

    protected internal override void OnFixedStep() => log.Add($"{tag}:fixed");

    protected internal override void OnDisabled() => log.Add($"{tag}:disabled");

    protected internal override void OnDestroyed() => log.Add($"{tag}:destroyed");

    /// <summary>
    /// Overrides no hook, so it logs only when something calls it.
    /// </summary>
    public void Ping() => log.Add($"{tag}:ping");
}
