using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Physics;

/// <summary>A contact between two shapes as the receiving side sees it.</summary>
public sealed class Contact
{
    public Contact(Collider other, IReadOnlyList<Vector3> points)
    {
        Other = other;
        Points = points;
    }

    public Collider Other { get; }

    public GameObject OtherObject => Other.GameObject;

    /// <summary>World contact points; one per touching pair, the centre of the overlap.</summary>
    public IReadOnlyList<Vector3> Points { get; }
}
