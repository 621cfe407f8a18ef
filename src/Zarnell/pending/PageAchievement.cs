using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Online;

/// <summary>Placeholder for the leaderboard screen's controller; records that it was started.</summary>
public sealed class PageAchievement : Script
{
    public void CallStart() => PendingCalls.Record("PageAchievement.CallStart");
}
