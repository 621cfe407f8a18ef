using Zarnell.Engine.Scene;

namespace Zarnell.Desktop.Demo;

/// <summary>Counts a repeating deferred call and rings once after a delay, both on game time.</summary>
public sealed class DemoTicker : Script
{
    public float period = 0.5f;
    public float ringAfter = 1f;
    public int ticks;
    public bool rung;

    protected override void OnStart()
    {
        DeferRepeating(nameof(Tick), period, period);
        Defer(nameof(Ring), ringAfter);
    }

    public void Tick() => ticks++;

    public void Ring() => rung = true;
}
