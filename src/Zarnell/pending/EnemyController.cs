using Zarnell.Engine.Scene;
using Zarnell.Pending;

namespace Zarnell.Runner;

/// <summary>Placeholder for the chaser until it is built; records the restarts it is asked for.</summary>
public sealed class EnemyController : Script
{
    public void ReStart(bool playAni) => PendingCalls.Record(playAni ? "EnemyController.ReStart(true)" : "EnemyController.ReStart(false)");
}
