using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>A character's projected shadow: a copy of the shadow template kept on the ground below the probe point.</summary>
public sealed class ShadowFixed : Script
{
    /// <summary>Longest drop the shadow follows; farther down the runner casts none.</summary>
    public const float RayLength = 50f;

    // Lifted off the ground so it never fights the ground's depth.
    private const float Lift = 0.1f;

    public GameObject? fakeShadow;
    public GameObject? pointRaycast;

    // Layer mask of the ground the shadow may fall on.
    public int colliderAllow = 0;
    public GameObject? shadowShow;
    public RayHit? hit;

    public void SetActiveShadow(bool value) => Live()?.SetActive(value);

    public void RemoveShadow()
    {
        if (Live() is { } shadow)
        {
            World.Destroy(shadow);
        }

        shadowShow = null;
    }

    protected override void OnFrame()
    {
        var highScore = Modules.containHighScore is { ActiveSelf: true } h ? h : null;
        var screen = highScore ?? (Modules.containMainGame is { ActiveSelf: true } m ? m : null);
        if (screen == null)
        {
            return;
        }

        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            Live()?.SetActive(false);
            return;
        }

        // A hidden probe (inside a hidden figure) casts no shadow.
        if (pointRaycast == null || !pointRaycast.ActiveInHierarchy || !World.Physics.Raycast(pointRaycast.Transform.Position, -Vector3.UnitY, out var found, RayLength, colliderAllow))
        {
            hit = null;
            Live()?.SetActive(false);
            return;
        }

        hit = found;
        var at = found.Point + new Vector3(0f, Lift, 0f);
        var shadow = Live();
        if (shadow == null)
        {
            if (fakeShadow == null)
            {
                return;
            }

            shadow = World.Copy(fakeShadow, at, fakeShadow.Transform.Rotation, screen.Transform);
            shadowShow = shadow;
        }

        if (!shadow.ActiveSelf)
        {
            shadow.SetActive(true);
        }

        shadow.Transform.Position = at;
    }

    private GameObject? Live() => shadowShow is { IsDestroyed: false } s ? s : null;
}
