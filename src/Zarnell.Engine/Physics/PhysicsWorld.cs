using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Physics;

/// <summary>
/// Collision world: the live bodies and colliders, the fixed step that moves bodies and reports contacts, and
/// the queries (rays, sphere overlaps). Colliders are here only while live, so hidden ones cost nothing.
/// Queries read the transforms as they are now, including moves made earlier in the same frame, and see
/// trigger colliders too. Bodies do not collide with each other.
/// </summary>
public sealed class PhysicsWorld
{
    private static readonly Comparison<RayHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);
    private readonly List<Collider> colliders = [];
    private readonly List<Body> bodies = [];
    private readonly List<int> shapes = [];
    private readonly ColliderSnapshot snapshot = new();
    private readonly BodyMotion motion = new();
    private readonly ContactTracker tracker = new();
    private readonly CallbackDispatcher dispatcher;

    internal PhysicsWorld(World world)
    {
        dispatcher = new CallbackDispatcher(world);
    }

    /// <summary>Acceleration applied to bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Shapes closer than this count as touching, so a body resting on a floor keeps its contact.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>Number of live colliders.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Number of touching pairs currently tracked (contacts and trigger overlaps).</summary>
    public int TouchingPairCount => tracker.PairCount;

    /// <summary>The nearest collider hit by a ray. A collider the ray starts inside is not hit (one it starts on the face of is, at distance 0).</summary>
    /// <param name="direction">Any non-zero length; distances are measured along its normalised form.</param>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        hit = default;
        if (!TryNormalise(direction, maxDistance, out var unit))
        {
            return false;
        }

        var found = false;
        var best = maxDistance;
        foreach (var c in colliders)
        {
            if (!Layers.InMask(c.GameObject.Layer, layerMask))
            {
                continue;
            }

            var box = c.WorldBox();
            if (BoxIntersection.Ray(box, origin, unit, best, out var distance, out var normal) && (!found || distance < best))
            {
                best = distance;
                hit = new RayHit(c, origin + (unit * distance), normal, distance);
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every collider hit by a ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All)
    {
        results.Clear();
        if (!TryNormalise(direction, maxDistance, out var unit))
        {
            return 0;
        }

        foreach (var c in colliders)
        {
            if (!Layers.InMask(c.GameObject.Layer, layerMask))
            {
                continue;
            }

            var box = c.WorldBox();
            if (BoxIntersection.Ray(box, origin, unit, maxDistance, out var distance, out var normal))
            {
                results.Add(new RayHit(c, origin + (unit * distance), normal, distance));
            }
        }

        results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>Every live collider that reaches into the sphere (surface included).</summary>
    public List<Collider> OverlapSphere(Vector3 centre, float radius, int layerMask = Layers.All)
    {
        var results = new List<Collider>();
        OverlapSphere(centre, radius, results, layerMask);
        return results;
    }

    /// <summary>Every live collider that reaches into the sphere, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = Layers.All)
    {
        results.Clear();
        if (radius < 0f)
        {
            return 0;
        }

        foreach (var c in colliders)
        {
            if (Layers.InMask(c.GameObject.Layer, layerMask) && BoxIntersection.Sphere(c.WorldBox(), centre, radius))
            {
                results.Add(c);
            }
        }

        return results.Count;
    }

    /// <summary>One physics step: move the bodies, find what they touch; then trigger callbacks, then contact callbacks.</summary>
    internal void Step(float dt)
    {
        if (bodies.Count == 0)
        {
            return;
        }

        snapshot.Refresh(colliders, bodies);
        tracker.BeginStep();
        foreach (var body in bodies)
        {
            shapes.Clear();
            for (var i = 0; i < snapshot.Count; i++)
            {
                if (snapshot.Owner(i) == body)
                {
                    shapes.Add(i);
                }
            }

            if (!body.Kinematic && !body.IsSleeping)
            {
                motion.Move(body, shapes, colliders, snapshot, Gravity, dt);
            }

            tracker.Detect(body, shapes, colliders, snapshot, ContactOffset);
        }

        shapes.Clear();
        tracker.EndStep();
        dispatcher.Dispatch(tracker.Events);
    }

    internal void Register(Collider collider)
    {
        if (collider.IsRegistered)
        {
            return;
        }

        collider.RegistryIndex = colliders.Count;
        collider.LastStepBox = null; // a pooled collider shown again did not come from where it was hidden
        colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.IsRegistered)
        {
            return;
        }

        // Swap with the last so leaving costs the same however many colliders there are.
        var index = collider.RegistryIndex;
        var last = colliders.Count - 1;
        if (index != last)
        {
            colliders[index] = colliders[last];
            colliders[index].RegistryIndex = index;
        }

        colliders.RemoveAt(last);
        collider.RegistryIndex = -1;
        tracker.Drop(collider);
    }

    internal void Register(Body body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
        }
    }

    internal void Unregister(Body body)
    {
        if (bodies.Remove(body))
        {
            tracker.Drop(body);
        }
    }

    private static bool TryNormalise(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        var length = direction.Length();
        if (length < 1e-12f || maxDistance < 0f || float.IsNaN(length))
        {
            unit = default;
            return false;
        }

        unit = direction / length;
        return true;
    }
}
