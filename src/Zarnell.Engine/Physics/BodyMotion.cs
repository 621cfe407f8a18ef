using System.Numerics;

namespace Zarnell.Engine.Physics;

/// <summary>
/// Moves one non-kinematic body through a step: gravity, velocity, then push-out from solid colliders along the
/// axis of least penetration, cancelling the velocity into the surface. Fast motion is split into sub-steps so the
/// body cannot pass through a floor in one step.
/// </summary>
internal sealed class BodyMotion
{
    private const int MaxPasses = 4;
    private const int MaxSubsteps = 16;

    // Penetration below this is rounding, not contact.
    private const float Slop = 1e-4f;

    // With z frozen a surface whose normal is this close to z cannot push the body (a wall met head-on holds it, not lifts it).
    private const float MinFreeNormalSquared = 0.25f * 0.25f;

    // A solid met head-on stands beside the body at least this high; a floor the body's feet sink into does not.
    private const float MinHeadOnHeight = 0.5f;


    public void Move(Body body, List<int> shapes, List<Collider> colliders, ColliderSnapshot snapshot, Vector3 gravity, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity)
        {
            v += gravity * dt;
        }

        if (body.FreezePositionZ)
        {
            v.Z = 0f;
        }

        var transform = body.Transform;
        if (!body.FreezeRotation && body.AngularVelocity != Vector3.Zero)
        {
            var w = body.AngularVelocity;
            var angle = w.Length() * dt;
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * transform.Rotation;
            foreach (var i in shapes)
            {
                snapshot.Recompute(i, colliders[i]);
            }
        }

        var substeps = Substeps(v * dt, shapes, colliders, snapshot);
        var subDt = dt / substeps;
        var offset = Vector3.Zero;
        for (var s = 0; s < substeps; s++)
        {
            var part = v * subDt;
            Shift(shapes, snapshot, part);
            offset += part;
            Resolve(body, shapes, colliders, snapshot, ref offset, ref v);
        }

        if (offset != Vector3.Zero)
        {
            transform.Position += offset;
        }

        body.SetVelocityRaw(v);
    }

    private static int Substeps(Vector3 displacement, List<int> shapes, List<Collider> colliders, ColliderSnapshot snapshot)
    {
        var distance = displacement.Length();
        if (distance <= 0f)
        {
            return 1;
        }

        var minHalf = float.PositiveInfinity;
        foreach (var i in shapes)
        {
            if (!colliders[i].IsTrigger)
            {
                minHalf = MathF.Min(minHalf, snapshot.Box(i).MinHalf);
            }
        }

        if (float.IsPositiveInfinity(minHalf))
        {
            return 1;
        }

        var stepLength = MathF.Max(minHalf * 0.5f, 1e-3f);
        return (int)System.Math.Clamp(MathF.Ceiling(distance / stepLength), 1f, MaxSubsteps);
    }

    private static void Resolve(Body body, List<int> shapes, List<Collider> colliders, ColliderSnapshot snapshot, ref Vector3 offset, ref Vector3 v)
    {
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var moved = false;
            foreach (var i in shapes)
            {
                if (colliders[i].IsTrigger)
                {
                    continue;
                }

                for (var j = 0; j < snapshot.Count; j++)
                {
                    if (snapshot.Owner(j) != null || colliders[j].IsTrigger || !snapshot.Aabb(i).Intersects(snapshot.Aabb(j)))
                    {
                        continue;
                    }

                    if (!BoxIntersection.Overlap(snapshot.Box(i), snapshot.Box(j), Slop, out var depth, out var normal))
                    {
                        continue;
                    }

                    if (body.FreezePositionZ && HeldHeadOn(colliders, snapshot, i, j, normal))
                    {
                        continue;
                    }

                    var free = normal;
                    if (body.FreezePositionZ)
                    {
                        free.Z = 0f;
                    }

                    var freeSquared = free.LengthSquared();
                    if (freeSquared < MinFreeNormalSquared)
                    {
                        continue;
                    }

                    var push = free * (depth / freeSquared);
                    Shift(shapes, snapshot, push);
                    offset += push;
                    var into = Vector3.Dot(v, normal);
                    if (into < 0f)
                    {
                        v -= free * (into / freeSquared);
                    }

                    moved = true;
                }
            }

            if (!moved)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Whether a solid that code moves came at the body along z and so holds it, as a wall met head-on does: it
    /// reached the body by its own move along z, meeting it face on or from above and standing beside it, and holds
    /// it from then on while they overlap. Pushed out along its least overlap instead, a rolling runner meeting a train's front would be
    /// squeezed down through the floor. A solid that did not move, that the body already rested on (the scrolling
    /// floor), or that slides in under it (a ramp lifting it) pushes as ever.
    /// </summary>
    private static bool HeldHeadOn(List<Collider> colliders, ColliderSnapshot snapshot, int shape, int solid, Vector3 normal)
    {
        var holder = colliders[solid];
        var step = snapshot.StepNumber;
        if (holder.Holding == colliders[shape] && holder.HoldingStep >= step - 1)
        {
            holder.HoldingStep = step;
            return true;
        }

        ref readonly var before = ref snapshot.PreviousBox(solid);
        var moved = snapshot.Box(solid).Center - before.Center;
        var headOnOrFromAbove = MathF.Abs(normal.Z) > MathF.Abs(normal.Y) || normal.Y < 0f;
        var body = snapshot.Aabb(shape);
        var other = snapshot.Aabb(solid);
        var sideBySide = MathF.Min(body.Max.Y, other.Max.Y) - MathF.Max(body.Min.Y, other.Min.Y);
        if (!headOnOrFromAbove
            || sideBySide < MinHeadOnHeight
            || MathF.Abs(moved.Z) <= MathF.Abs(moved.X) + MathF.Abs(moved.Y)
            || BoxIntersection.Overlap(snapshot.Box(shape), before, Slop, out _, out _))
        {
            return false;
        }

        holder.Holding = colliders[shape];
        holder.HoldingStep = step;
        return true;
    }

    private static void Shift(List<int> shapes, ColliderSnapshot snapshot, Vector3 delta)
    {
        if (delta == Vector3.Zero)
        {
            return;
        }

        foreach (var i in shapes)
        {
            snapshot.Translate(i, delta);
        }
    }
}
