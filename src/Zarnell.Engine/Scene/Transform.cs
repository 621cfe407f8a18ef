/*
 * Stores local placement and derives world placement from it on demand. Setters write local fields
 * and call MarkDirty, which spreads down the children; reading a world value goes through
 * EnsureWorld, which recomputes from the parent upward and caches. World setters convert their
 * value into the parent's space and store it as local. A transform has either a parent or, once
 * registered, a place in the world's root list, and SetParent moves it between the two. The Raw
 * methods skip that bookkeeping for callers that are still assembling a tree.
 */
using System.Numerics;
using Zarnell.Engine.Geometry;

namespace Zarnell.Engine.Scene;

/// <summary>
/// Placement of a <see cref="GameObject"/>: local position, rotation and scale under an optional parent,
/// with ordered children. World values are derived lazily and cached until something above changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is true, it is true for all descendants as well; MarkDirty relies on that to stop
    /// early.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Keeps the stored rotation at unit length despite rounding in repeated products; an
            // all-zero quaternion cannot be normalized.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Geometry.EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = Geometry.EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under an unrotated parent at (10,0,0) with scale 2, setting world (14,0,0) stores local
        // (2,0,0).
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return worldRotation;
        }
        // World rotation is parent * local, so the parent's inverse goes on the left.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Geometry.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Geometry.EulerAngles.ToQuaternion(value);
    }

    /// <summary>Product of the scales up the hierarchy (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Matrix4x4 WorldMatrix
    {
        get
        {
            EnsureWorld();
            return worldMatrix;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent == null ? 0 : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        Parent.children.Remove(this);
        // The clamp uses the count after removal: moving A to index 5 in [A, B, C] clamps to 2 and
        // gives [B, C, A].
        Parent.children.Insert(System.Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null = root).</summary>
    /// <param name="keepWorld">Keep the world placement (true) or the local values (false).</param>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Runs before anything changes, so a refused move leaves the hierarchy intact. A cycle
        // would make upward walks such as Root endless.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant");
            }
        }

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (keepWorld)
        {
            // Read before the links change, because these getters go through the old parent.
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            GameObject.World.Objects.UnregisterRoot(GameObject);
        }

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
        }
        else
        {
            GameObject.World.Objects.RegisterRoot(GameObject);
        }

        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: world scale 6 under a parent scale of 2 gives
            // local 3.
            localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            MarkDirty();
            // The setters convert the saved world values against the new parent, so Parent must
            // already be switched.
            Rotation = worldRot;
            Position = worldPos;
        }
        else
        {
            // The local values stay, but the world values now depend on another parent.
            MarkDirty();
        }

        // The new parent chain can change whether this object is active in the hierarchy.
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Direct child by name, or a path "A/B" of direct children. Inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part)
                {
                    // The first child with the name wins and there is no backtracking: with two
                    // children "A", "A/B" is looked up only under the first.
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Depth-first search of the descendants by name; the object itself is not a candidate.</summary>
    public Transform? FindDescendant(string name)
    {
        // Each child's subtree is searched before the next child, so a deep match under the first
        // child beats a direct child further on.
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }

            var deeper = child.FindDescendant(name);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it returns true for itself and for ancestors at any
        // distance.
        for (var p = this; p != null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// Applies rotation only, so position and scale have no effect and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World point into local space, undoing scale as well as rotation and translation.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // A zero scale on some axis makes the matrix impossible to invert; the result is then the
        // local origin.
        return Matrix4x4.Invert(WorldMatrix, out var inverse)
            ? Vector3.Transform(world, inverse)
            : Vector3.Zero;
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates about the object's own axes by Euler degrees.</summary>
    public void RotateLocal(Vector3 eulerDegrees) =>
        LocalRotation = localRotation * Geometry.EulerAngles.ToQuaternion(eulerDegrees);

    /// <summary>Rotates about the world axes by Euler degrees.</summary>
    public void RotateWorld(Vector3 eulerDegrees) =>
        Rotation = Geometry.EulerAngles.ToQuaternion(eulerDegrees) * Rotation;

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns the forward axis toward a world point, keeping world up.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (dir.LengthSquared() < 1e-12f)
        {
            return;
        }

        dir = Vector3.Normalize(dir);
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        // Negated because a positive turn about X tips forward downward: a target straight above
        // gives pitch -90 and yaw 0. The clamp keeps rounding past 1 from turning Asin into NaN.
        var pitch = -MathF.Asin(System.Math.Clamp(dir.Y, -1f, 1f)) * 180f / MathF.PI;
        Rotation = Geometry.EulerAngles.ToQuaternion(new Vector3(pitch, yaw, 0f));
    }

    /// <summary>
    /// Unlike SetParent(null), this does not enter the object in the root list; its own children
    /// stay attached.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            GameObject.World.Objects.UnregisterRoot(GameObject);
        }
    }

    /// <summary>
    /// Stores the rotation without normalizing it, so callers pass a unit quaternion.
    /// </summary>
    internal void SetLocalRaw(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        MarkDirty();
    }

    /// <summary>
    /// Does not unlink the child from an old parent or the root list, check for cycles or refresh
    /// active state, so the child must be unattached and the caller does the refresh.
    /// </summary>
    internal void AttachChildRaw(Transform child)
    {
        child.Parent = this;
        children.Add(child);
        child.MarkDirty();
    }

    private void MarkDirty()
    {
        // Already dirty means the descendants are too, so repeated changes between reads cost no
        // further walk.
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void EnsureWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        // Vectors multiply from the left, so scale applies first, then rotation, then translation:
        // unrotated, with scale 2 and position (5,0,0), point (1,0,0) lands at (7,0,0).
        var local = Matrix4x4.CreateScale(localScale)
            * Matrix4x4.CreateFromQuaternion(localRotation)
            * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            // Reading the parent's matrix brings the ancestors up to date first, so a clean
            // transform never sits under a dirty one.
            worldMatrix = local * Parent.WorldMatrix;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        worldDirty = false;
    }

    /// <summary>
    /// Returns the dividend for a near-zero divisor, so a flattened parent yields a finite scale: 6
    /// over 0 gives 6.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
