/*
 * Samples quaternion keys at a clip time and overwrites the target's local rotation.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>Local rotation keyed as quaternions, spherically interpolated along the shorter arc.</summary>
internal sealed class RotationTrack(string path) : AnimationTrack(path)
{
    public Keyframes<Quaternion> Keys { get; } = new();

    public override float LastKeyTime => Keys.LastTime;

    public override void Apply(Transform target, ITinted? tint, float time)
    {
        Keys.Locate(time, out var a, out var b, out var t);
        // Locate gives 0 on a key and outside the key range, so that key is written exactly as
        // stored, without Slerp.
        target.LocalRotation = t == 0f ? a : Quaternion.Slerp(a, b, t);
    }
}
