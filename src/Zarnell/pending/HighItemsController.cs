using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Runner;

/// <summary>Placeholder for the air trail of pickups on the other-objects pool; it has no trail to clear yet.</summary>
public sealed class HighItemsController : Script
{
    public void ResetAllItems() => PendingCalls.Record("HighItemsController.ResetAllItems");
}
