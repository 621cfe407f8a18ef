using Zarnell.Engine.Animation;
using Zarnell.State;

namespace Zarnell.Runner;

// Lane changes, jumps, rolls, falling and landing, the bounce back, clips and display mode.
public sealed partial class HeroController
{
    public void MoveLeft(bool checkMoreMove) => throw new NotImplementedException();

    public void MoveRight(bool checkMoreMove) => throw new NotImplementedException();

    public void MoveUp(bool checkMoreMove) => throw new NotImplementedException();

    public void MoveDown(bool checkMoreMove) => throw new NotImplementedException();

    public void ReStart() => throw new NotImplementedException();

    public void SetupShowMenu(int indexValue) => throw new NotImplementedException();

    public float CallAniMenu(AnimationClip? clip, float speedAni, bool loopAni) => throw new NotImplementedException();

    public void CallAniNew(AnimationClip? clip, TypeAniRun typeAni, bool loopAni, float speedMore, float speedAdd, float maxSpeed) =>
        throw new NotImplementedException();

    public float GetGroundNear() => throw new NotImplementedException();

    public bool SetFallingAfterAction(bool addFore, bool checkDown) => throw new NotImplementedException();

    public void AddForceHero(float value) => throw new NotImplementedException();

    public void RemoveForceHero(bool sleep) => throw new NotImplementedException();

    public void SetRigibodyNormal() => throw new NotImplementedException();

    public void SetReturnRunBasic(bool autoReturn) => throw new NotImplementedException();

    public void SetAniFalling() => throw new NotImplementedException();

    public void SetAniAfterFall() => throw new NotImplementedException();

    public void HandleOnTerrain() => throw new NotImplementedException();

    public void BackHero(float timeMore) => throw new NotImplementedException();

    public void GetCollWhenBack() => throw new NotImplementedException();

    public void SetStopGame() => throw new NotImplementedException();

    public void ResetStatus() => throw new NotImplementedException();

    public void HandleBackHero(float timeMore) => throw new NotImplementedException();

    public void RemoveGuide() => throw new NotImplementedException();

    /// <summary>Starts a rise: an ordinary or sneaker jump, a lift, the bonus lift or the wall ride.</summary>
    public void JumpHero() => throw new NotImplementedException();

    /// <summary>Ends a roll; true when the hero started to fall.</summary>
    public bool ResetDown(bool addFore, bool checkDown) => throw new NotImplementedException();

    /// <summary>Replays the queued swipe.</summary>
    public void AutoControlLast() => throw new NotImplementedException();

    /// <summary>True when no hoverboard, jetpack, trampoline or hoverbike is running.</summary>
    public bool CheckAniAllowSkis() => throw new NotImplementedException();
}
