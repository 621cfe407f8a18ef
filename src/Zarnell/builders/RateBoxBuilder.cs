/*
 * Builds the rate prompt as one full-screen object that starts hidden, with a MessageRate script
 * on its root that receives the labels and handles the clicks. The dimmed backdrop and the corner
 * button share one close handler, while the green button has its own. A StateAnimator on the same
 * root plays the opening and closing clips when triggered, and the closing clip also switches the
 * root off.
 */
using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders;

/// <summary>
/// The rate prompt: the screen dimmed (a tap on it closes), a card with the title, the note and a green button,
/// and a close button in its corner. It pops in on "TriOpen" and shrinks away on "TriClose", hiding itself at the end.
/// </summary>
public static class RateBoxBuilder
{
    /// <summary>
    /// Times both the shrink and the switch-off in the closing clip, so the two stay in step when
    /// it changes.
    /// </summary>
    public const float CloseSeconds = 0.2f;

    public static GameObject Build(World world, Transform canvas)
    {
        var box = UiKit.Stretched(world, "RateBox", canvas);
        var rate = box.GameObject.Add<MessageRate>();

        var dim = UiKit.Image(UiKit.Stretched(world, "Dim", box.Transform), UiStyle.Menu.Veil);
        dim.RaycastTarget = true;
        var outside = dim.GameObject.Add<Button>();
        outside.OnClick.AddBinding(rate, nameof(MessageRate.ButtonCloseClick));
        // Keeps key focus off the full-screen backdrop; the corner button offers the same action
        // to the keys.
        outside.Focusable = false;

        var card = UiKit.Panel(world, "Card", box.Transform, new Vector2(0f, 20f), new Vector2(380f, 300f), UiStyle.Menu.PanelSolid, 26f);
        // The card catches taps on its own surface. Without this, a tap between its controls would
        // reach the backdrop behind it and close the prompt.
        card.RaycastTarget = true;
        UiKit.Panel(world, "Header", card.Transform, new Vector2(0f, 110f), new Vector2(380f, 80f), UiStyle.Menu.Special, 26f);
        rate.textTitle = UiKit.Text(world, "TextTitle", card.Transform, new Vector2(0f, 112f), new Vector2(300f, 56f), 34, UiStyle.Menu.BodyText);
        rate.textNote = UiKit.Text(world, "TextNote", card.Transform, new Vector2(0f, 14f), new Vector2(330f, 90f), 22, UiStyle.Menu.BodyText, font: UiFonts.B);
        rate.textNote.Wrap = true;
        rate.textNote.RichText = true;

        var button = UiKit.Button(world, "ButtonRate", card.Transform, new Vector2(0f, -92f), new Vector2(220f, 66f), UiStyle.Menu.Primary, 20f, rate, nameof(MessageRate.ButtonRateClick));
        rate.textButton = UiKit.Text(world, "TextButton", button.Transform, Vector2.Zero, new Vector2(210f, 56f), 28, UiStyle.Menu.BodyText);

        // Centred near the card's corner: its edges reach x = 193 and y = 153 against the card's
        // 190 and 150, so it overhangs by 3 on both sides.
        var close = UiKit.Button(world, "ButtonClose", card.Transform, new Vector2(170f, 130f), new Vector2(46f, 46f), UiStyle.Menu.Danger, 23f, rate, nameof(MessageRate.ButtonCloseClick));
        UiKit.Panel(world, "Cross1", close.Transform, Vector2.Zero, new Vector2(24f, 5f), UiStyle.Menu.BodyText, 2.5f).Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        UiKit.Panel(world, "Cross2", close.Transform, Vector2.Zero, new Vector2(24f, 5f), UiStyle.Menu.BodyText, 2.5f).Transform.LocalEulerAngles = new Vector3(0f, 0f, -45f);

        var animator = box.GameObject.Add<StateAnimator>();
        animator.AddState("Idle", new AnimationClip("RateBoxIdle"));
        // Scales the card from 0.6 past full size to 1.05, then settles at 1 after 0.24 s. The
        // clip does not switch the box on, so the box must be active before "TriOpen" can show it.
        animator.AddState("Open", new AnimationClip("RateBoxOpen")
            .AddScale("Card", 0f, new Vector3(0.6f, 0.6f, 1f))
            .AddScale("Card", 0.16f, new Vector3(1.05f, 1.05f, 1f))
            .AddScale("Card", 0.24f, Vector3.One));
        // The path "Card" shrinks the card alone, while the empty path addresses the root, which
        // goes inactive at 0.2 s and takes the backdrop with it.
        animator.AddState("Close", new AnimationClip("RateBoxClose")
            .AddScale("Card", 0f, Vector3.One)
            .AddScale("Card", CloseSeconds, new Vector3(0.6f, 0.6f, 1f))
            .AddActive("", 0f, true)
            .AddActive("", CloseSeconds, false));
        // Both transitions start from any state, so a close can interrupt an opening that is still
        // playing.
        animator.AddAnyStateTransition("Open", "TriOpen");
        animator.AddAnyStateTransition("Close", "TriClose");

        box.GameObject.SetActive(false);
        return box.GameObject;
    }
}
