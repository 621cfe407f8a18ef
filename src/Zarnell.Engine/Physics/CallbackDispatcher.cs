using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Physics;

/// <summary>
/// Delivers a step's callbacks to the live, started scripts of the objects involved: every trigger begin first,
/// then contact begins, then contact ends. The body's side is heard on the body's object (also for a shape on a
/// child); the other side on the touched collider's object. A failing script is reported like any other hook.
/// </summary>
internal sealed class CallbackDispatcher
{
    private readonly World world;
    private readonly List<Script> receivers = [];

    public CallbackDispatcher(World world)
    {
        this.world = world;
    }

    public void Dispatch(List<PhysicsEvent> events)
    {
        if (events.Count == 0)
        {
            return;
        }

        try
        {
            DeliverAll(events, PhysicsEventKind.TriggerBegin);
            DeliverAll(events, PhysicsEventKind.ContactBegin);
            DeliverAll(events, PhysicsEventKind.ContactEnd);
        }
        finally
        {
            events.Clear();
            receivers.Clear();
        }
    }

    private void DeliverAll(List<PhysicsEvent> events, PhysicsEventKind kind)
    {
        for (var e = 0; e < events.Count; e++)
        {
            if (events[e].Kind != kind)
            {
                continue;
            }

            // Each side is checked again: the callback before it may have hidden or disabled a collider.
            var pair = events[e].Pair;
            if (pair.IsCurrent)
            {
                Deliver(pair.Body.GameObject, kind, pair.Other, pair.BodySide);
            }

            if (pair.IsCurrent)
            {
                Deliver(pair.Other.GameObject, kind, pair.Shape, pair.OtherSide);
            }
        }
    }

    private void Deliver(GameObject target, PhysicsEventKind kind, Collider other, Contact? contact)
    {
        // A receiver may add or remove components: walk a copy.
        receivers.Clear();
        foreach (var c in target.ComponentList)
        {
            if (c is Script s)
            {
                receivers.Add(s);
            }
        }

        foreach (var s in receivers)
        {
            if (!s.IsLive || !s.Started)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerBegin:
                        s.OnTriggerBegin(other);
                        break;
                    case PhysicsEventKind.ContactBegin:
                        s.OnContactBegin(contact!);
                        break;
                    default:
                        s.OnContactEnd(contact!);
                        break;
                }
            }
            catch (Exception ex)
            {
                world.ReportError(s, ex);
            }
        }

        receivers.Clear();
    }
}
