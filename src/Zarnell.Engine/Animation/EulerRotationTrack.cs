using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>
/// Local rotation keyed as Euler degrees. The angles themselves are interpolated, so keys 0 and 360 make a full turn
/// (quaternion keys would see no rotation at all).
/// </summary>
internal sealed class EulerRotationTrack(string path) : AnimationTrack(path)
{
    public Keyframes<Vector3> Keys { get; } = new();

    public override float LastKeyTime => Keys.LastTime;

    public override void Apply(Transform target, ITinted? tint, float time)
    {
        Keys.Locate(time, out var a, out var b, out var t);
        target.LocalEulerAngles = Vector3.Lerp(a, b, t);
    }
}
