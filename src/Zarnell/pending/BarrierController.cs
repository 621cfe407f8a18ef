using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Runner;

/// <summary>Placeholder for an obstacle slot; records the resets the save-me sweep asks for.</summary>
public sealed class BarrierController : Script
{
    public void ResetBarrier() => PendingCalls.Record("BarrierController.ResetBarrier");
}
