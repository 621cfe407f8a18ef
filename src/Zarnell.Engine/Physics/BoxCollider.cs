using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Physics;

/// <summary>
/// A box shape: <see cref="Center"/> ± <see cref="Size"/>/2 in the object's local space, so a unit box takes its
/// size from the transform's scale and its orientation from the world rotation (a pitched box makes a ramp).
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds WorldBounds => WorldBox().Aabb;

    public override bool ContainsPoint(Vector3 point) => WorldBox().Contains(point);

    internal override OrientedBox WorldBox() => OrientedBox.FromMatrix(Transform.WorldMatrix, Center, Size);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var box = (BoxCollider)source;
        Center = box.Center;
        Size = box.Size;
    }
}
