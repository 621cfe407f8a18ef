using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>The chaser: replays the runner's path a few steps late and shows the shared chase distance by closing in, falling back and catching.</summary>
public sealed class EnemyController : Script
{
    public ClipPlayer? aniEnemy;
    public AnimationClip? aniRun;
    public AnimationClip? aniJump;
    public AnimationClip? aniFall;
    public AnimationClip? aniStan;
    public AnimationClip? aniAttack;
    public AnimationClip? aniIdleStart;
    public float numEditSpeed = 0.75f;
    public StatusHero mesRunAniNow = StatusHero.run;
    public StatusHero mesRunAniOld = StatusHero.run;
    public Vector3 detalPoint = Vector3.Zero;
    public int timeDelayFollow = 10;
    public bool playAudio = true;
    public List<Vector3> stepHero = [];
    public List<StatusHero> aniHero = [];
    public int speedMoveNearFar = 15;
    public float pointZNear;
    public float pointZFar;
    public float pointX;
    public int oldDistanceEnemy = 1;
    public bool mesMoveNearFar = false;
    public bool overGame = false;
    public HeroController? myHero;
    public Vector3 pointNewEnemy = Vector3.Zero;
    public float speedMove = 1f;
    public float pointFinalMove = 1f;
    public int sightCheckMove = 1;

    public void ReStart(bool firstStart) => throw new NotImplementedException();

    /// <summary>Places the chaser at once at its near or far depth.</summary>
    public void SetNearFarPoint(bool newPointX) => throw new NotImplementedException();

    public void ShowMesh() => throw new NotImplementedException();

    public void HideMesh() => throw new NotImplementedException();

    public void CallAniNew(AnimationClip? clip, StatusHero typeAni, bool loopAni, float speedMore, float speedAdd, float maxSpeed) =>
        throw new NotImplementedException();

    /// <summary>Plays a clip on the menu; its length at that speed, 0 without a clip.</summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni) => throw new NotImplementedException();

    public void PlayAnimation() => throw new NotImplementedException();

    public void ReturnRunBasic() => throw new NotImplementedException();

    public void MoveNearFarFollow() => throw new NotImplementedException();

    public void RunMoveNearFarFollow() => throw new NotImplementedException();
}
