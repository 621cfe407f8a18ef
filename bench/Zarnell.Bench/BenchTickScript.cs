using Zarnell.Engine.Scene;

namespace Zarnell.Bench;

/// <summary>Target of deferred calls by name; counts how often it was called.</summary>
public class BenchTickScript : Script
{
    public long ticks;

    public void Tick() => ticks++;
}
