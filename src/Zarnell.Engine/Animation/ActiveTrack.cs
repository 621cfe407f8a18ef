using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>The object's own active flag, stepped: each key holds until the next.</summary>
internal sealed class ActiveTrack(string path) : AnimationTrack(path)
{
    public Keyframes<bool> Keys { get; } = new();

    public override float LastKeyTime => Keys.LastTime;

    public override void Apply(Transform target, ITinted? tint, float time) => target.GameObject.SetActive(Keys.StepAt(time));
}
