using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Placeholder for an obstacle's collision data: only the fields the save-me sweep reads.</summary>
public sealed class BarrierInformation : Script
{
    public bool neverDestroy;
    public GameObject? parentBarrier;
}
