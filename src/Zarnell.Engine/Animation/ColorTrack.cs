/*
 * Blends the two colour keys around a clip time and writes the result to the tint that ClipBinding
 * found on the target.
 */
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>The whole colour of the target's tinted component, linearly interpolated.</summary>
internal sealed class ColorTrack(string path) : AnimationTrack(path)
{
    public Keyframes<Color> Keys { get; } = new();

    public override float LastKeyTime => Keys.LastTime;

    public override bool NeedsTint => true;

    public override void Apply(Transform target, ITinted? tint, float time)
    {
        // A target without a tinted component is bound with null, so it keeps its look.
        if (tint == null)
        {
            return;
        }

        Keys.Locate(time, out var a, out var b, out var t);
        tint.Color = Color.Lerp(a, b, t);
    }
}
