using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Added to a coin while it flies to a magnet; counts the coin on arrival and puts it back in its slot.</summary>
public sealed class MoveToMagnet : Script
{
    public GameObject? myMagnet;
    public float speedMove = 0.1f;
    public float radiusEnd = 0.1f;
    public GameObject? oldParent;
}
