using Zarnell.State;

namespace Zarnell.Runner;

// Starting and ending power-ups, their item models, clips, the lift speed effect and the hoverbike permission.
public sealed partial class HeroController
{
    public void UseSkis() => throw new NotImplementedException();

    public void SetLaneFollowItem(float pointItems) => throw new NotImplementedException();

    public void SetAniAddMagnet() => throw new NotImplementedException();

    public void SetAniAddRocket() => throw new NotImplementedException();

    public void SetAniAddJumper() => throw new NotImplementedException();

    public void SetAniAddCable() => throw new NotImplementedException();

    public void RemoveSkisItem(bool setAni) => throw new NotImplementedException();

    public void RemovePowerItem() => throw new NotImplementedException();

    public void RemoveMagnetItem(bool setAni) => throw new NotImplementedException();

    public void RemoveXPointItem() => throw new NotImplementedException();

    public void RemoveJumperItem(bool setAni) => throw new NotImplementedException();

    public void RemoveRocketItem(bool setAni) => throw new NotImplementedException();

    public void RemoveCableItem(bool setAni) => throw new NotImplementedException();

    public void SetAniRemoveSkis() => throw new NotImplementedException();

    public void SetAniRemoveMagnet() => throw new NotImplementedException();

    public void SetAniRemoveJumperRocketCable() => throw new NotImplementedException();

    public void RemoveProgress(TypeItems codeItem) => throw new NotImplementedException();

    public void CreateEffectItemFly(float speedMore) => throw new NotImplementedException();

    public void RemoveEffectItemFly() => throw new NotImplementedException();

    public void UpdateXPoint() => throw new NotImplementedException();

    public void CheckCeintBlock() => throw new NotImplementedException();

    public void ResetItemUse() => throw new NotImplementedException();
}
