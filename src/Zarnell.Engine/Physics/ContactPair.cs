namespace Zarnell.Engine.Physics;

/// <summary>
/// A body shape touching another collider, kept from the step it begins until the step it ends, so a lasting
/// contact costs no allocation. The two <see cref="Contact"/>s (one per side) are made once, at the begin. A trigger
/// pair, which no script ever sees, is used again for a later trigger once it has ended (<see cref="Reuse"/>).
/// </summary>
internal sealed class ContactPair
{
    public ContactPair(Body body, Collider shape, Collider other, bool isTrigger)
    {
        Body = body;
        Shape = shape;
        Other = other;
        IsTrigger = isTrigger;
    }

    public Body Body { get; private set; }

    /// <summary>The body's own shape.</summary>
    public Collider Shape { get; private set; }

    public Collider Other { get; private set; }

    public bool IsTrigger { get; private set; }

    /// <summary>Makes an ended trigger pair the pair of a new trigger contact.</summary>
    public void Reuse(Body body, Collider shape, Collider other, int step)
    {
        Body = body;
        Shape = shape;
        Other = other;
        IsTrigger = true;
        LastSeenStep = step;
        Dropped = false;
    }

    public int LastSeenStep { get; set; }

    /// <summary>Removed because a side stopped being live: its callbacks are no longer delivered.</summary>
    public bool Dropped { get; set; }

    /// <summary>What the body's object hears (other = the touched collider).</summary>
    public Contact? BodySide { get; set; }

    /// <summary>What the touched collider's object hears (other = the body's shape).</summary>
    public Contact? OtherSide { get; set; }

    public bool Matches(Body body, Collider shape, Collider other, bool isTrigger) =>
        Body == body && Shape == shape && Other == other && IsTrigger == isTrigger;

    /// <summary>Both sides are still in the world, so a callback about them may be delivered.</summary>
    public bool IsCurrent => !Dropped && Shape.IsRegistered && Other.IsRegistered && Body.IsLive;
}
