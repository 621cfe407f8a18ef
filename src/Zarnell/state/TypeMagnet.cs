namespace Zarnell.State;

/// <summary>What pulls coins toward the runner. The numbers are part of the stored and exchanged state; keep them.</summary>
public enum TypeMagnet
{
    magnet = 0,
    sneaker = 1,
    hoverboard = 2,
}
