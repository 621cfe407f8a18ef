using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>Records the physics callbacks its object hears, in order.</summary>
internal sealed class PhysicsRecorder : Script
{
    public List<PhysicsCall> Calls { get; } = [];

    /// <summary>Where contact points are turned into local ones when heard, as the game classifies them (the shape's space).</summary>
    public Transform? PointSpace { get; set; }

    public List<string> Kinds => Calls.ConvertAll(c => c.Kind);

    public List<PhysicsCall> With(Collider other) => Calls.FindAll(c => c.Other == other);

    protected internal override void OnContactBegin(Contact contact) => Calls.Add(new PhysicsCall("begin", contact.Other, contact, LocalOf(contact)));

    protected internal override void OnContactEnd(Contact contact) => Calls.Add(new PhysicsCall("end", contact.Other, contact, LocalOf(contact)));

    protected internal override void OnTriggerBegin(Collider other) => Calls.Add(new PhysicsCall("trigger", other, null, default));

    private Vector3 LocalOf(Contact contact) =>
        PointSpace == null || contact.Points.Count == 0 ? default : PointSpace.InverseTransformPoint(contact.Points[^1]);
}
