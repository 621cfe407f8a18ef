using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Online;

/// <summary>Placeholder for the opponent list loader on the resource holder; records each run's request and loads nothing.</summary>
public sealed class LoadListEnemy : Script
{
    public void CallStart() => PendingCalls.Record("LoadListEnemy.CallStart");
}
