using Zarnell.Engine.Scene;
using Zarnell.Pending;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>Placeholder for the runner until its movement is built: it keeps its state and records the restarts it is asked for.</summary>
public sealed class HeroController : Script
{
    public StatusHero statusHero = StatusHero.idle;

    public void ResetItemUse() => PendingCalls.Record("HeroController.ResetItemUse");

    public void ReStart() => PendingCalls.Record("HeroController.ReStart");
}
