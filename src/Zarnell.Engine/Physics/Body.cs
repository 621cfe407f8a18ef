using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Physics;

/// <summary>
/// The dynamic body: its shapes are the colliders on its object and below it. Three regimes:
/// physics (not kinematic, gravity on: falls, is pushed out of solid colliders, makes contacts);
/// scripted (not kinematic, gravity off: code places it, it is still pushed out and makes contacts);
/// kinematic (moved by code only: no push-out and no contacts, but trigger callbacks).
/// </summary>
public sealed class Body : Component
{
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public bool Kinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Kept for the game's regimes; positions are not smoothed.</summary>
    public bool Interpolate { get; set; }

    /// <summary>Physics never moves the body along z (code still may).</summary>
    public bool FreezePositionZ { get; set; }

    /// <summary>Physics never turns the body (angular velocity is ignored).</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>World velocity in units per second; a non-zero value wakes the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            if (value != Vector3.Zero)
            {
                IsSleeping = false;
            }
        }
    }

    /// <summary>World angular velocity in radians per second; a non-zero value wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            if (value != Vector3.Zero)
            {
                IsSleeping = false;
            }
        }
    }

    /// <summary>A sleeping body is not moved by gravity or velocity; its contacts are still tracked.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Instantaneous change of velocity (mass plays no part); wakes the body. No effect while kinematic.</summary>
    public void AddVelocityChange(Vector3 change)
    {
        if (Kinematic)
        {
            return;
        }

        velocity += change;
        IsSleeping = false;
    }

    /// <summary>Stops the body and puts it to sleep until woken (by <see cref="WakeUp"/> or a velocity change).</summary>
    public void Sleep()
    {
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        IsSleeping = true;
    }

    public void WakeUp() => IsSleeping = false;

    /// <summary>Velocity written back by the physics step; does not touch the sleep state.</summary>
    internal void SetVelocityRaw(Vector3 value) => velocity = value;

    protected internal override void OnEnabled() => World.Physics.Register(this);

    protected internal override void OnDisabled() => World.Physics.Unregister(this);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var body = (Body)source;
        Kinematic = body.Kinematic;
        UseGravity = body.UseGravity;
        Interpolate = body.Interpolate;
        FreezePositionZ = body.FreezePositionZ;
        FreezeRotation = body.FreezeRotation;
    }
}
