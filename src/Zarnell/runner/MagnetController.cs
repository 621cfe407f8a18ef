using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>Pulls nearby coins toward the magnet, or those under a sneaker or board rider toward the runner.</summary>
public sealed class MagnetController : Script
{
    public float radiusMagnet = 10f;
    public float speedMove = 0.1f;
    public float radiusEnd = 0.1f;
    public TypeMagnet typeMagnet = TypeMagnet.magnet;
    public float oldTime = 0f;

    /// <summary>Starts a coin's flight to the object it should follow.</summary>
    public void SetupCoins(GameObject? coinSet, GameObject? objectFollow) => throw new NotImplementedException();
}
