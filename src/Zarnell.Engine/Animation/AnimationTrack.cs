using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>Keys of one property of one object, addressed by a path "A/B" below the animated object ("" = itself).</summary>
internal abstract class AnimationTrack
{
    protected AnimationTrack(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public abstract float LastKeyTime { get; }

    /// <summary>Colour tracks write through a tinted component of their target.</summary>
    public virtual bool NeedsTint => false;

    public abstract void Apply(Transform target, ITinted? tint, float time);
}
