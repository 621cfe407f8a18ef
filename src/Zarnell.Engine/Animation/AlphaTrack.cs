using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>Only the alpha of the target's tinted component, so fades keep whatever colour code gave it.</summary>
internal sealed class AlphaTrack(string path) : AnimationTrack(path)
{
    public Keyframes<float> Keys { get; } = new();

    public override float LastKeyTime => Keys.LastTime;

    public override bool NeedsTint => true;

    public override void Apply(Transform target, ITinted? tint, float time)
    {
        if (tint == null)
        {
            return;
        }

        Keys.Locate(time, out var a, out var b, out var t);
        tint.Color = tint.Color.WithAlpha(a + ((b - a) * t));
    }
}
