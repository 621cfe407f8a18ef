using System.Collections;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Scheduling;

/// <summary>A running step-by-step routine. Yield it from another routine to wait for its end.</summary>
public sealed class Routine : IPending
{
    internal Routine(Script owner, IEnumerator steps)
    {
        Owner = owner;
        Stack.Push(steps);
    }

    public Script Owner { get; }

    /// <summary>Finished by running out or by being stopped.</summary>
    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal long FixedStepSeen { get; set; }

    internal long AdvancedFrame { get; set; }
}
