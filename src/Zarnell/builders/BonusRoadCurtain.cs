using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Builders;

/// <summary>
/// The full-screen curtain over the way onto and off the bonus road: "TriOpen" fades it in and rests in
/// "BGEffectBonusRoadShow" (the screen fully covered, when the runner swaps scenes behind it); "TriClose" fades it
/// out and hides it, which lets the track scroll again.
/// </summary>
public static class BonusRoadCurtain
{
    public const string CoveredState = "BGEffectBonusRoadShow";
    public const float FadeSeconds = 0.35f;

    private static readonly Color Gold = Color.FromHex("#FFC94A");
    private static readonly Color Sky = Color.FromHex("#8FD3FF");

    public static GameObject Build(World world, Transform parent)
    {
        var rect = UiKit.Stretched(world, "PanelBGEffectBonus", parent);
        UiKit.Image(rect, Gold);
        // A sky band across the middle: the road in the clouds the runner is lifted to.
        var band = UiKit.Rect(world, "SkyBand", rect.Transform, Vector2.Zero, new Vector2(480f, 260f));
        UiKit.Image(band, Sky);

        var panel = rect.GameObject;
        panel.Add<DeactiveMessageBox>();
        var animator = panel.Add<StateAnimator>();
        animator.AddState("BGEffectBonusRoadOpen", new AnimationClip("BGEffectBonusRoadOpen")
            .AddAlpha("", 0f, 0f).AddAlpha("", FadeSeconds, 1f)
            .AddAlpha("SkyBand", 0f, 0f).AddAlpha("SkyBand", FadeSeconds, 1f));
        animator.AddState(CoveredState, new AnimationClip(CoveredState).AddAlpha("", 0f, 1f).AddAlpha("SkyBand", 0f, 1f));
        animator.AddState("BGEffectBonusRoadClose", new AnimationClip("BGEffectBonusRoadClose")
            .AddAlpha("", 0f, 1f).AddAlpha("", FadeSeconds, 0f)
            .AddAlpha("SkyBand", 0f, 1f).AddAlpha("SkyBand", FadeSeconds, 0f)
            .AddEvent(FadeSeconds, nameof(DeactiveMessageBox.DeactiveBox)));
        animator.DefaultState = "BGEffectBonusRoadOpen";
        animator.AddExitTransition("BGEffectBonusRoadOpen", CoveredState);
        animator.AddAnyStateTransition("BGEffectBonusRoadOpen", DialogTriggers.Open);
        animator.AddAnyStateTransition("BGEffectBonusRoadClose", DialogTriggers.Close);
        panel.SetActive(false);
        return panel;
    }
}
