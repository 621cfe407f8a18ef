using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Physics;

/// <summary>
/// A contact between two shapes as the receiving side sees it. The end callback of a contact gets the very
/// instance its begin got, so its points are those of the begin.
/// </summary>
public sealed class Contact
{
    public Contact(Collider other, IReadOnlyList<Vector3> points)
    {
        Other = other;
        Points = points;
    }

    /// <summary>The other side's shape (for the static side: the body's shape, possibly on a child of the body).</summary>
    public Collider Other { get; }

    public GameObject OtherObject => Other.GameObject;

    /// <summary>World contact points; one per touching pair, the centre of the overlap, lying on the touched faces.</summary>
    public IReadOnlyList<Vector3> Points { get; }
}
