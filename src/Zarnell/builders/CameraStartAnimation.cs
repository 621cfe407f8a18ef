using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Screens;

namespace Zarnell.Builders;

/// <summary>
/// The main camera's animator. "CameraMenu" holds the menu shot in front of the runner; "TriPlay" swings the camera
/// round the runner's side to the run shot behind it and calls <see cref="PageMainGame.StartMainGame"/> at the end,
/// then rests in "CameraMenuRun", where the camera's follow takes over; "TriReset" returns to the menu shot.
/// </summary>
public static class CameraStartAnimation
{
    public const float PlaySeconds = 1.1f;

    // Far enough in front of the runner (2.9 tall) to show it whole between the title and "tap to play".
    public static readonly Vector3 MenuPoint = new(0f, 3.2f, 9f);
    public static readonly Vector3 MenuAngles = new(10f, 180f, 0f);
    public static readonly Vector3 RunPoint = new(0f, 6f, -9f);
    public static readonly Vector3 RunAngles = new(18f, 360f, 0f);

    public static StateAnimator AddTo(GameObject camera)
    {
        var animator = camera.Add<StateAnimator>();
        animator.AddState("CameraMenu", new AnimationClip("CameraMenu")
            .AddPosition("", 0f, MenuPoint)
            .AddEuler("", 0f, MenuAngles));
        animator.AddState("CameraPlay", new AnimationClip("CameraPlay")
            .AddPosition("", 0f, MenuPoint)
            .AddEuler("", 0f, MenuAngles)
            .AddPosition("", 0.5f, new Vector3(7f, 4.5f, -2f))
            .AddEuler("", 0.5f, new Vector3(14f, 270f, 0f))
            .AddPosition("", PlaySeconds, RunPoint)
            .AddEuler("", PlaySeconds, RunAngles)
            .AddEvent(PlaySeconds, nameof(PageMainGame.StartMainGame)));
        animator.AddState("CameraMenuRun", new AnimationClip("CameraMenuRun")
            .AddPosition("", 0f, RunPoint)
            .AddEuler("", 0f, RunAngles));
        animator.AddExitTransition("CameraPlay", "CameraMenuRun");
        animator.AddAnyStateTransition("CameraMenu", "TriReset");
        animator.AddAnyStateTransition("CameraPlay", "TriPlay");
        animator.DefaultState = "CameraMenu";
        return animator;
    }
}
