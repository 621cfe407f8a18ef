using System.Numerics;

namespace Zarnell.Engine.Physics;

/// <summary>
/// Finds what each body's shapes touch after the body has moved, keeps the touching pairs across steps and queues
/// a begin for each new pair and an end for each contact that stopped touching. Pairs whose collider or body stops
/// being live are dropped without an end, so showing the collider again while it overlaps begins afresh.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<ContactPair> pairs = [];
    private readonly List<PhysicsEvent> events = [];

    // Trigger pairs that have ended: nothing refers to them any more (a trigger's end has no event), so a new
    // trigger contact takes one of these instead of a new pair.
    private readonly Stack<ContactPair> endedTriggers = new();
    private int step;

    public List<PhysicsEvent> Events => events;

    public int PairCount => pairs.Count;

    public void BeginStep()
    {
        step++;
        events.Clear();
    }

    /// <summary>Records every collider (not of a body) that a shape of <paramref name="body"/> touches within <paramref name="tolerance"/>.</summary>
    public void Detect(Body body, List<int> shapes, List<Collider> colliders, ColliderSnapshot snapshot, float tolerance)
    {
        foreach (var i in shapes)
        {
            var shape = colliders[i];
            var reach = snapshot.Aabb(i).Expanded(tolerance);
            for (var j = 0; j < snapshot.Count; j++)
            {
                if (snapshot.Owner(j) != null)
                {
                    continue;
                }

                var other = colliders[j];
                var isTrigger = shape.IsTrigger || other.IsTrigger;
                if ((!isTrigger && body.Kinematic) || !reach.Intersects(snapshot.Aabb(j)))
                {
                    continue;
                }

                if (BoxIntersection.Overlap(snapshot.Box(i), snapshot.Box(j), -tolerance, out _, out _))
                {
                    Touch(body, shape, other, isTrigger, snapshot.Box(i), snapshot.Box(j), tolerance);
                }
            }
        }
    }

    /// <summary>Ends the contacts not touched in this step.</summary>
    public void EndStep()
    {
        var kept = 0;
        for (var r = 0; r < pairs.Count; r++)
        {
            var pair = pairs[r];
            if (pair.LastSeenStep == step)
            {
                pairs[kept++] = pair;
            }
            else if (!pair.IsTrigger)
            {
                events.Add(new PhysicsEvent(PhysicsEventKind.ContactEnd, pair));
            }
            else
            {
                endedTriggers.Push(pair);
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    public void Drop(Collider collider)
    {
        var kept = 0;
        for (var r = 0; r < pairs.Count; r++)
        {
            var pair = pairs[r];
            if (pair.Shape == collider || pair.Other == collider)
            {
                pair.Dropped = true;
            }
            else
            {
                pairs[kept++] = pair;
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    public void Drop(Body body)
    {
        var kept = 0;
        for (var r = 0; r < pairs.Count; r++)
        {
            var pair = pairs[r];
            if (pair.Body == body)
            {
                pair.Dropped = true;
            }
            else
            {
                pairs[kept++] = pair;
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private void Touch(Body body, Collider shape, Collider other, bool isTrigger, in OrientedBox shapeBox, in OrientedBox otherBox, float tolerance)
    {
        foreach (var pair in pairs)
        {
            if (pair.Matches(body, shape, other, isTrigger))
            {
                pair.LastSeenStep = step;
                return;
            }
        }

        ContactPair created;
        if (isTrigger && endedTriggers.TryPop(out var spare))
        {
            spare.Reuse(body, shape, other, step);
            created = spare;
        }
        else
        {
            created = new ContactPair(body, shape, other, isTrigger) { LastSeenStep = step };
        }

        if (isTrigger)
        {
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerBegin, created));
        }
        else
        {
            Vector3[] points = [BoxIntersection.OverlapCentre(shapeBox, otherBox, tolerance)];
            created.BodySide = new Contact(other, points);
            created.OtherSide = new Contact(shape, points);
            events.Add(new PhysicsEvent(PhysicsEventKind.ContactBegin, created));
        }

        pairs.Add(created);
    }
}
