namespace Zarnell.Engine.Physics;

/// <summary>What a queued physics callback reports.</summary>
internal enum PhysicsEventKind
{
    TriggerBegin,
    ContactBegin,
    ContactEnd,
}
