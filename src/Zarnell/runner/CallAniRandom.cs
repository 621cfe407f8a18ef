using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Fires an animation trigger again and again at random intervals while it can be seen on the run screen.</summary>
public sealed class CallAniRandom : Script
{
    public StateAnimator? myAnimator;
    public string nameTrigger = "TriPlay";
    public Vector2 timeRandom = new(1f, 5f);
}
