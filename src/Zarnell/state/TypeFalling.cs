namespace Zarnell.State;

/// <summary>How a crash throws the runner. The numbers are part of the stored and exchanged state; keep them.</summary>
public enum TypeFalling
{
    front = 0,
    back = 1,
    backScene = 2,
    policeCatch = 3,
}
