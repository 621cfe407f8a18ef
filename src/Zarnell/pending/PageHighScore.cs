using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Online;

/// <summary>Placeholder for the new-best-score screen's controller; records that it was started.</summary>
public sealed class PageHighScore : Script
{
    public void CallStart() => PendingCalls.Record("PageHighScore.CallStart");
}
