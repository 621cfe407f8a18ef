using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Runner;

/// <summary>
/// Placeholder for the track-segment pool until the track is built. It has no segment catalogue, so there is
/// nothing to build: <see cref="CallStart"/> records the call and the pool is complete at once.
/// </summary>
public sealed class CreatePoolTerrains : Script
{
    public int totalObject;
    public int runTime;
    public bool mesStart;

    public void CallStart()
    {
        PendingCalls.Record("CreatePoolTerrains.CallStart");
        totalObject = 0;
        runTime = 0;
        mesStart = true;
    }

    /// <summary>Instances built ÷ instances to build; an empty pool is complete (1.0).</summary>
    public float GetPercent() => totalObject == 0 ? 1f : runTime / (float)totalObject;
}
