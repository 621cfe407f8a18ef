using System.Numerics;

namespace Zarnell.Engine.Physics;

/// <summary>
/// World boxes, bounds and owning bodies of the live colliders, taken once per physics step (index-aligned with
/// the world's collider list), and each box as it was at the step before. The arrays grow with the collider count
/// and are reused, so a step allocates nothing.
/// </summary>
internal sealed class ColliderSnapshot
{
    private OrientedBox[] boxes = new OrientedBox[64];
    private OrientedBox[] previousBoxes = new OrientedBox[64];
    private Bounds[] bounds = new Bounds[64];
    private Body?[] owners = new Body?[64];

    public int Count { get; private set; }

    /// <summary>Counts the steps taken, so a state kept from one step to the next can tell it is current.</summary>
    public long StepNumber { get; private set; }

    public void Refresh(List<Collider> colliders, List<Body> bodies)
    {
        Count = colliders.Count;
        StepNumber++;
        if (boxes.Length < Count)
        {
            var size = System.Math.Max(Count, boxes.Length * 2);
            boxes = new OrientedBox[size];
            previousBoxes = new OrientedBox[size];
            bounds = new Bounds[size];
            owners = new Body?[size];
        }

        for (var i = 0; i < Count; i++)
        {
            var c = colliders[i];
            Recompute(i, c);
            previousBoxes[i] = c.LastStepBox ?? boxes[i];
            c.LastStepBox = boxes[i];
            owners[i] = OwnerOf(c, bodies);
        }

        Array.Clear(owners, Count, owners.Length - Count);
    }

    public ref readonly OrientedBox Box(int i) => ref boxes[i];

    public Bounds Aabb(int i) => bounds[i];

    /// <summary>The collider's box at the step before (its box now when it has just gone live).</summary>
    public ref readonly OrientedBox PreviousBox(int i) => ref previousBoxes[i];

    /// <summary>The body the collider moves with, or null for a collider that only code moves.</summary>
    public Body? Owner(int i) => owners[i];

    public void Recompute(int i, Collider c)
    {
        boxes[i] = c.WorldBox();
        bounds[i] = boxes[i].Aabb;
    }

    public void Translate(int i, Vector3 delta)
    {
        boxes[i] = boxes[i].Translated(delta);
        bounds[i] = new Bounds(bounds[i].Center + delta, bounds[i].Size);
    }

    private static Body? OwnerOf(Collider c, List<Body> bodies)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            for (var b = 0; b < bodies.Count; b++)
            {
                if (bodies[b].Transform == t)
                {
                    return bodies[b];
                }
            }
        }

        return null;
    }
}
