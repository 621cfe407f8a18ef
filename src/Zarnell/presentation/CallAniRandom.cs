using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Presentation;

/// <summary>Fires an animation trigger again and again at random intervals while it can be seen on the run screen.</summary>
public sealed class CallAniRandom : Script
{
    public StateAnimator? myAnimator;
    public string nameTrigger = "TriPlay";
    public Vector2 timeRandom = new(1f, 5f);

    /// <summary>Fires the trigger when the object, its parent and the run screen are shown, then waits for the next time.</summary>
    public void CallAnimation()
    {
        if (Shown())
        {
            myAnimator?.SetTrigger(nameTrigger);
        }

        ScheduleNext();
    }

    // Hiding does not cancel deferred calls, so one chain keeps running and only the firing waits for the object to be seen.
    protected override void OnStart() => ScheduleNext();

    private bool Shown() =>
        GameObject.ActiveSelf
        && Transform.Parent is not { GameObject.ActiveSelf: false }
        && Modules.containMainGame is { ActiveSelf: true };

    private void ScheduleNext() =>
        Defer(nameof(CallAnimation), timeRandom.X + (GameServices.Current.Random.NextSingle() * (timeRandom.Y - timeRandom.X)));
}
