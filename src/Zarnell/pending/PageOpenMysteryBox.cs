using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Progress;

/// <summary>Placeholder for the mystery-box screen's controller; records that it was started.</summary>
public sealed class PageOpenMysteryBox : Script
{
    public void CallStart() => PendingCalls.Record("PageOpenMysteryBox.CallStart");
}
