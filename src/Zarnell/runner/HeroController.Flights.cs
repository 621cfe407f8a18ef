namespace Zarnell.Runner;

// The balloon flight and the bonus road, seen from the runner.
public sealed partial class HeroController
{
    public void SetAniAddBalloon() => throw new NotImplementedException();

    public void SetAniAddBonus() => throw new NotImplementedException();

    public void FlyBalloon() => throw new NotImplementedException();

    public void RunFlyBalloon() => throw new NotImplementedException();

    public void SetFallBalloon() => throw new NotImplementedException();

    public void DestroyBalloon() => throw new NotImplementedException();

    public void SetDownBonusRoad(int typeAni) => throw new NotImplementedException();

    public void CheckEffectBonusDone() => throw new NotImplementedException();
}
