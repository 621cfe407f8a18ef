using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The animator every dialog of the kit carries. "Open" (also the state it starts in when shown) pops the card
/// up from 55 % past full size and back while the veil fades in, and plays the dialog sound; "Close" swells the
/// card a little, shrinks it away while the veil fades out, and its last frame calls
/// <see cref="DeactiveMessageBox.DeactiveBox"/>. It runs on real time, so dialogs move while the game is paused.
/// </summary>
public static class DialogAnimations
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    public const float OpenSeconds = 0.28f;
    public const float CloseSeconds = 0.2f;

    /// <param name="root">The dialog object (the animator goes here; paths are relative to it).</param>
    /// <param name="cardPath">Path of the card below the root.</param>
    /// <param name="backdropPath">Path of the veil below the root.</param>
    /// <param name="playSound">Whether the opening plays the dialog sound.</param>
    public static StateAnimator Attach(GameObject root, string cardPath, string backdropPath, bool playSound = true)
    {
        var animator = root.Add<StateAnimator>();
        animator.UseRealTime = true;
        animator.AddState(OpenState, OpenClip(cardPath, backdropPath, playSound));
        animator.AddState(CloseState, CloseClip(cardPath, backdropPath));
        animator.DefaultState = OpenState;
        animator.AddAnyStateTransition(OpenState, DialogTriggers.Open);
        animator.AddAnyStateTransition(CloseState, DialogTriggers.Close);
        return animator;
    }

    public static AnimationClip OpenClip(string cardPath, string backdropPath, bool playSound)
    {
        var clip = new AnimationClip("DialogOpen")
            .AddScale(cardPath, 0f, new Vector3(0.55f))
            .AddScale(cardPath, 0.17f, new Vector3(1.06f))
            .AddScale(cardPath, OpenSeconds, Vector3.One)
            .AddAlpha(backdropPath, 0f, 0f)
            .AddAlpha(backdropPath, 0.18f, UiStyle.Dialog.Veil.A)
            .AddAlpha(backdropPath, OpenSeconds, UiStyle.Dialog.Veil.A);
        if (playSound)
        {
            clip.AddEvent(0f, nameof(DeactiveMessageBox.PlayAudioShow));
        }

        return clip;
    }

    public static AnimationClip CloseClip(string cardPath, string backdropPath) =>
        new AnimationClip("DialogClose")
            .AddScale(cardPath, 0f, Vector3.One)
            .AddScale(cardPath, 0.06f, new Vector3(1.04f))
            .AddScale(cardPath, CloseSeconds, new Vector3(0.5f))
            .AddAlpha(backdropPath, 0f, UiStyle.Dialog.Veil.A)
            .AddAlpha(backdropPath, CloseSeconds, 0f)
            .AddEvent(CloseSeconds, nameof(DeactiveMessageBox.DeactiveBox));
}
