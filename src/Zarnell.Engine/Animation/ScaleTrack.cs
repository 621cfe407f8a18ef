/*
 * Samples scale keys at a clip time and overwrites the target's local scale.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>Local scale, linearly interpolated.</summary>
internal sealed class ScaleTrack(string path) : AnimationTrack(path)
{
    public Keyframes<Vector3> Keys { get; } = new();

    public override float LastKeyTime => Keys.LastTime;

    public override void Apply(Transform target, ITinted? tint, float time)
    {
        // Needs at least one key. With keys at 1 and 3, time 1.5 gives t = 0.25.
        Keys.Locate(time, out var a, out var b, out var t);
        target.LocalScale = Vector3.Lerp(a, b, t);
    }
}
