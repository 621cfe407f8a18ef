using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Builders;

/// <summary>
/// The full-screen fade over a scene change: a black picture whose animator fades it out on "TriOpen" and in on
/// "TriClose", driven by <see cref="RunEffectPanel"/>.
/// </summary>
public static class TransitionPanel
{
    public const float FadeSeconds = 1f;

    /// <summary>
    /// An opening panel starts opaque and removes itself once it has faded out; a closing one starts hidden and
    /// transparent, for <see cref="LoadController.effectPanel"/>.
    /// </summary>
    public static RunEffectPanel Build(World world, string name, Transform canvas, bool startOpen)
    {
        var rect = UiKit.Stretched(world, name, canvas);
        UiKit.Image(rect, Color.Black.WithAlpha(startOpen ? 1f : 0f));

        var animator = rect.GameObject.Add<StateAnimator>();
        animator.AddState("Idle", new AnimationClip(name + "Idle"));
        animator.AddState("Open", new AnimationClip(name + "Open").AddAlpha("", 0f, 1f).AddAlpha("", FadeSeconds, 0f));
        animator.AddState("Close", new AnimationClip(name + "Close").AddAlpha("", 0f, 0f).AddAlpha("", FadeSeconds, 1f));
        animator.AddAnyStateTransition("Open", "TriOpen");
        animator.AddAnyStateTransition("Close", "TriClose");

        // Added after the animator, so the animator is live when the panel fires its trigger on creation.
        var panel = rect.GameObject.Add<RunEffectPanel>();
        panel.startOpen = startOpen;
        if (!startOpen)
        {
            rect.GameObject.SetActive(false);
        }

        return panel;
    }
}
