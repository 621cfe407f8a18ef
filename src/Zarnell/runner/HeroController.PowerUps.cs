using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.State;

namespace Zarnell.Runner;

// Starting and ending power-ups, their item models, clips, the lift speed effect and the hoverbike permission.
public sealed partial class HeroController
{
    private static readonly string[] ItemModelNames = ["Skis", "ShoeLeft", "ShoeRight", "Magnet", "Rocket", "Parasol", "Cable"];

    public void UseSkis() => throw new NotImplementedException();

    public void SetLaneFollowItem(float pointItems)
    {
        var r = (int)MathF.Round(pointItems);
        var lane = r < -1 ? -1 : r > 1 ? 1 : 0;
        numberLaneOld = lane;
        numberLaneNew = lane;
        Transform.Position = new System.Numerics.Vector3(LaneX(lane), Transform.Position.Y, 0f);
        oldPointBefore = Transform.Position;
    }

    public void SetAniAddMagnet() => throw new NotImplementedException();

    public void SetAniAddRocket() => throw new NotImplementedException();

    public void SetAniAddJumper() => throw new NotImplementedException();

    public void SetAniAddCable() => throw new NotImplementedException();

    public void RemoveSkisItem(bool setAni) => throw new NotImplementedException();

    public void RemovePowerItem() => throw new NotImplementedException();

    public void RemoveMagnetItem(bool setAni) => throw new NotImplementedException();

    public void RemoveXPointItem() => throw new NotImplementedException();

    public void RemoveJumperItem(bool setAni)
    {
        Modules.useJumper = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }

        RemoveEffectItemFly();
    }

    public void RemoveRocketItem(bool setAni)
    {
        Modules.useRocket = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }

        RemoveEffectItemFly();
        Modules.RemoveModelUseItem(GameObject, "Rocket");
    }

    public void RemoveCableItem(bool setAni)
    {
        Modules.useCable = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }

        RemoveEffectItemFly();
        Modules.RemoveModelUseItem(GameObject, "Cable");
    }

    public void SetAniRemoveSkis() => throw new NotImplementedException();

    public void SetAniRemoveMagnet() => throw new NotImplementedException();

    public void SetAniRemoveJumperRocketCable()
    {
        switch (typeAniRun)
        {
            case TypeAniRun.runRocket or TypeAniRun.runRocketMagnet:
                PlayOnce(aniFallRocket, TypeAniRun.fallRocket, 1f);
                break;
            case TypeAniRun.runJumper:
                PlayOnce(aniFallJumper, TypeAniRun.fallJumper, 1f);
                break;
            case TypeAniRun.runCable or TypeAniRun.runCableMagnet:
                PlayOnce(aniFallCable, TypeAniRun.fallCable, 1f);
                break;
        }

        SetAniAfterFall();
    }

    public void RemoveProgress(TypeItems codeItem) => throw new NotImplementedException();

    public void CreateEffectItemFly(float speedMore)
    {
        Modules.speedAddMoreUse = Modules.speedAddUseRocket * speedMore;
        Modules.parSpeedFly?.GetInChildren<ParticleEffect>()?.Play();
        SetColliderWidth(2f);
    }

    public void RemoveEffectItemFly()
    {
        Modules.speedAddMoreUse = 1f;
        Modules.parSpeedFly?.GetInChildren<ParticleEffect>()?.Stop();
        SetColliderWidth(1f);
    }

    public void UpdateXPoint() => ShowXPoint();

    public void CheckCeintBlock()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide == "YES" || Modules.useBonus)
        {
            return;
        }

        if (!RayFromProbe(ProbePoint, System.Numerics.Vector3.UnitY, out var hit))
        {
            AllowHoverbike(true);
        }
        else if (hit.GameObject.Layer != Layers.Default)
        {
            AllowHoverbike(false);
        }
    }

    public void ResetItemUse()
    {
        foreach (var name in ItemModelNames)
        {
            Modules.RemoveModelUseItem(GameObject, name);
        }

        if (Modules.useXPoint)
        {
            Modules.xPointPlayer -= Modules.numberXpoint;
            ShowXPoint();
        }
    }

    // The permission helper does nothing for an unchanged value; skipping it spares the button search every half second.
    private static void AllowHoverbike(bool value)
    {
        if (Modules.allowUseHoverbike != value)
        {
            Modules.SetAllowHoverbike(value);
        }
    }

    private static void ShowXPoint()
    {
        var label = Modules.textXPointPlay?.Get<Label>();
        if (label != null)
        {
            label.Text = "x" + Modules.xPointPlayer;
        }
    }

    private void SetColliderWidth(float factor)
    {
        if (myCollider == null)
        {
            return;
        }

        var t = myCollider.Transform;
        var s = t.LocalScale;
        t.LocalScale = new System.Numerics.Vector3(originScaleX * factor, s.Y, s.Z);
    }
}
