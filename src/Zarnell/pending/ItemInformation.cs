using Zarnell.Engine.Scene;
using Zarnell.Pending;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>Placeholder for a pickup slot: its kind, and a record of the resets it is asked for.</summary>
public sealed class ItemInformation : Script
{
    public TypeItems typeItem = TypeItems.coin;

    public void ResetItem() => PendingCalls.Record("ItemInformation.ResetItem");
}
