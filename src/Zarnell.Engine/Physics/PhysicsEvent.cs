namespace Zarnell.Engine.Physics;

/// <summary>A callback found by a step, delivered after detection is complete.</summary>
internal readonly struct PhysicsEvent
{
    public PhysicsEvent(PhysicsEventKind kind, ContactPair pair)
    {
        Kind = kind;
        Pair = pair;
    }

    public PhysicsEventKind Kind { get; }

    public ContactPair Pair { get; }
}
