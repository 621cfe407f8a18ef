using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A character's projected shadow: a copy of the shadow template kept on the ground below the probe point.</summary>
public sealed class ShadowFixed : Script
{
    public GameObject? fakeShadow;
    public GameObject? pointRaycast;

    // Layer mask of the ground the shadow may fall on.
    public int colliderAllow = 0;
    public GameObject? shadowShow;
    public RayHit? hit;

    public void SetActiveShadow(bool value) => throw new NotImplementedException();

    public void RemoveShadow() => throw new NotImplementedException();
}
