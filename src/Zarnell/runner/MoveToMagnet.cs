using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>Added to a coin while it flies to a magnet; counts the coin on arrival and puts it back in its slot.</summary>
public sealed class MoveToMagnet : Script
{
    public GameObject? myMagnet;
    public float speedMove = 0.1f;
    public float radiusEnd = 0.1f;
    public GameObject? oldParent;

    /// <summary>Ends the flight: the coin goes back under its segment, hidden and ready for the segment's next use.</summary>
    public void DestroyMe()
    {
        var coin = GameObject;
        var parent = oldParent != null && !oldParent.IsDestroyed ? oldParent.Transform : null;
        coin.Transform.SetParent(parent, keepWorld: true);
        coin.Remove(this);
        SetShapeEnabled(coin, true);
        coin.Get<ItemInformation>()?.ResetItem();
        coin.SetActive(false);
    }

    protected override void OnCreated()
    {
        // Detached, the coin stops travelling with the track; without its shape it cannot be touched on the way.
        oldParent = Transform.Parent?.GameObject;
        Transform.SetParent(null, keepWorld: true);
        SetShapeEnabled(GameObject, false);
    }

    protected override void OnFixedStep()
    {
        if (myMagnet == null || myMagnet.IsDestroyed || Modules.statusGame == StatusGame.over)
        {
            DestroyMe();
            return;
        }

        var target = myMagnet.Transform.Position;
        if (Vector3.Distance(Transform.Position, target) > radiusEnd)
        {
            Transform.LookAt(target);
            Transform.Position += Transform.Forward * speedMove;
            return;
        }

        Modules.poolOthers?.Get<HighItemsController>()?.PlayEffectEatCoins(Transform.Position);
        Modules.coinPlayer += 1;
        HeroController.ShowCoinPlayer();
        DestroyMe();
    }

    private static void SetShapeEnabled(GameObject coin, bool value)
    {
        var shape = coin.Get<Collider>();
        if (shape != null)
        {
            shape.Enabled = value;
        }
    }
}
