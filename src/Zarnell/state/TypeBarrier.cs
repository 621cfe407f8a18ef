namespace Zarnell.State;

/// <summary>How a barrier treats the runner. The numbers are part of the stored and exchanged state; keep them.</summary>
public enum TypeBarrier
{
    normal = 0,
    alwaysFall = 1,
    neverFall = 2,
    slowSpeed = 3,
}
