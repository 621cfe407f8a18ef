using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;

namespace Zarnell.State;

/// <summary>
/// The transition panel over a scene change. Created with <see cref="startOpen"/>, it plays its opening animation
/// ("TriOpen") and removes itself after <see cref="timeRun"/> seconds; <see cref="CallClose"/> plays its closing
/// animation ("TriClose").
/// </summary>
public sealed class RunEffectPanel : Script
{
    public bool startOpen = true;
    public float timeRun = 1.1f;

    public void CallClose() => Animator().SetTrigger("TriClose");

    protected override void OnCreated()
    {
        if (!startOpen)
        {
            return;
        }

        Animator().SetTrigger("TriOpen");
        World.Destroy(GameObject, timeRun);
    }

    private StateAnimator Animator() =>
        GameObject.Get<StateAnimator>() ?? throw new InvalidOperationException($"transition panel '{Name}' has no {nameof(StateAnimator)}");
}
