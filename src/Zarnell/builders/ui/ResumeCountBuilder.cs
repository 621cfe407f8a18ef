/*
 * Builds the count-down overlay shown before a paused run resumes, and hands back its script
 * together with the number template. Build lays out the veil, caption plate and badge around the
 * point the MessageTimeCount script holds, then NumberTemplate makes the animated number under the
 * same root. Both the root and the template are left inactive, so nothing shows until other code
 * activates them. PauseDialogBuilder.Build takes the two returned values as its arguments.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The resume count-down ("MesCountTime"): a light veil that keeps taps off the paused run, "Resume in" on a
/// plate, a round badge, and the template of the number that pops onto the badge once per step. The number's
/// animation runs on real time and calls <see cref="UpdateCountTime.UpdateValueCount"/> at the end of each step.
/// </summary>
public static class ResumeCountBuilder
{
    public const string StepState = "CountStep";
    /// <summary>
    /// Length of one count: the clip's last scale key and its event both sit here, so three counts
    /// take 2.25 seconds.
    /// </summary>
    public const float StepSeconds = 0.75f;
    public const float BadgeSize = 150f;
    public const float VeilAlpha = 0.25f;

    public static (MessageTimeCount CountDown, GameObject NumberTemplate) Build(World world, Transform canvas)
    {
        var root = world.Create("MesCountTime", canvas);
        root.Add<UiRect>().Stretch();
        var veil = UiKit.Stretched(world, "Veil", root.Transform).GameObject.Add<Image>();
        veil.Color = UiStyle.Dialog.Veil.WithAlpha(VeilAlpha);

        // Added before the visible parts because its pointShow decides where the plate and badge
        // go; moving that point moves them together.
        var count = root.Add<MessageTimeCount>();
        var at = new Vector2(count.pointShow.X, count.pointShow.Y);
        // The plate's centre is 75 + 44 = 119 above the badge's, so a 56-high plate clears the
        // badge's top by 16 units.
        var plate = UiKit.Panel(world, "PlateStartIn", root.Transform, at + new Vector2(0f, (BadgeSize / 2f) + 44f), new Vector2(260f, 56f),
            UiStyle.Dialog.Header, 28f);
        count.textStartIn = UiKit.Text(world, "TextStartIn", plate.Transform, Vector2.Zero, new Vector2(240f, 50f), 30, UiStyle.Dialog.OnColor,
            TextAlignment.MiddleCenter);
        UiKit.Panel(world, "BadgeShadow", root.Transform, at + new Vector2(0f, -6f), new Vector2(BadgeSize, BadgeSize), UiStyle.Dialog.CardShadow, BadgeSize / 2f);
        UiKit.Panel(world, "BadgeRim", root.Transform, at, new Vector2(BadgeSize, BadgeSize), UiStyle.Dialog.CardRim, BadgeSize / 2f);
        // Leaves a 7-unit ring of the rim visible: 150 - 14 = 136 across.
        var face = BadgeSize - 14f;
        UiKit.Panel(world, "BadgeFace", root.Transform, at, new Vector2(face, face), UiStyle.Dialog.CardFace, face / 2f);

        var template = NumberTemplate(world, root.Transform);
        root.SetActive(false);
        return (count, template);
    }

    private static GameObject NumberTemplate(World world, Transform parent)
    {
        var number = UiKit.Text(world, "EffectCount", parent, Vector2.Zero, new Vector2(BadgeSize, BadgeSize), 96, UiStyle.Dialog.Header,
            TextAlignment.MiddleCenter);
        var shade = number.GameObject.Add<Gradient>();
        shade.StartColor = UiStyle.Dialog.SliderFill;
        shade.EndColor = UiStyle.Dialog.HeaderShade;
        number.GameObject.Add<UpdateCountTime>();

        var animator = number.GameObject.Add<StateAnimator>();
        // The game clock is stopped during a pause, so on game time the number would freeze and
        // the step event would not arrive.
        animator.UseRealTime = true;
        // The number starts at 1.7, dips to 0.92 at 0.16 s, settles at 1 by 0.26 s and holds until
        // 0.75 s. The event comes at the end, so each number gets its full step before the value
        // updates.
        var step = new AnimationClip("CountStep", WrapMode.Loop)
            .AddScale("", 0f, new Vector3(1.7f))
            .AddScale("", 0.16f, new Vector3(0.92f))
            .AddScale("", 0.26f, Vector3.One)
            .AddScale("", StepSeconds, Vector3.One)
            .AddEvent(StepSeconds, nameof(UpdateCountTime.UpdateValueCount));
        animator.AddState(StepState, step).Wrap = WrapMode.Loop;

        number.GameObject.SetActive(false);
        return number.GameObject;
    }
}
