using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Physics;

/// <summary>
/// A collision shape on an object. It takes part in physics and queries only while live (enabled, object active):
/// it joins the world when it goes live and leaves it, without any end callback, when it stops being live.
/// A shape on or under an object with a <see cref="Body"/> moves with that body and reports to the body's object.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Overlaps are reported (trigger begin) but nothing is pushed out and no contact is made.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>World-aligned bounds of the shape, from the current transforms.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The live body this shape belongs to: the nearest one on its object or above it.</summary>
    public Body? AttachedBody
    {
        get
        {
            if (IsRemoved)
            {
                return null;
            }

            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.Get<Body>();
                if (body != null && body.IsLive)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>Position in the world's list of live colliders; −1 while not registered.</summary>
    internal int RegistryIndex { get; set; } = -1;

    internal bool IsRegistered => RegistryIndex >= 0;

    /// <summary>Whether a world point lies inside the shape itself (exact, orientation included; faces count).</summary>
    public abstract bool ContainsPoint(Vector3 point);

    /// <summary>The shape in world space, from the current transforms.</summary>
    internal abstract OrientedBox WorldBox();

    /// <summary>The world box at the last physics step, or null before the first step since it went live.</summary>
    internal OrientedBox? LastStepBox { get; set; }

    /// <summary>The body shape this solid holds head-on (it came at it along z), and the last step it did.</summary>
    internal Collider? Holding { get; set; }

    internal long HoldingStep { get; set; } = -2;

    protected internal override void OnEnabled() => World.Physics.Register(this);

    protected internal override void OnDisabled() => World.Physics.Unregister(this);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        IsTrigger = ((Collider)source).IsTrigger;
    }
}
