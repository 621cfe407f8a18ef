namespace Zarnell.State;

/// <summary>Which face of a barrier the runner touched. The numbers are part of the stored and exchanged state; keep them.</summary>
public enum TypeCollider
{
    top = 0,
    bottom = 1,
    right = 2,
    left = 3,
    front = 4,
    slower = 5,
}
