using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>Pulls nearby coins toward the magnet, or those under a sneaker or board rider toward the runner.</summary>
public sealed class MagnetController : Script
{
    // Searches are spaced by this much engine time: at most ten a second.
    private const float SearchInterval = 0.1f;

    // Sneakers and the board only take coins right in the runner's lane.
    private const float LaneTolerance = 0.5f;

    public float radiusMagnet = 10f;
    public float speedMove = 0.1f;
    public float radiusEnd = 0.1f;
    public TypeMagnet typeMagnet = TypeMagnet.magnet;
    public float oldTime = 0f;

    private readonly List<Collider> found = [];

    /// <summary>Starts a coin's flight to the object it should follow.</summary>
    public void SetupCoins(GameObject? coinSet, GameObject? objectFollow)
    {
        if (coinSet == null)
        {
            return;
        }

        var flight = coinSet.Add<MoveToMagnet>();
        flight.myMagnet = objectFollow;
        flight.speedMove = speedMove;
        flight.radiusEnd = radiusEnd;
    }

    protected override void OnFixedStep()
    {
        var now = Clock.FixedTime;
        if (now - oldTime < SearchInterval)
        {
            return;
        }

        oldTime = now;
        if (typeMagnet == TypeMagnet.sneaker && Modules.useMagnet)
        {
            return;
        }

        if (typeMagnet == TypeMagnet.hoverboard && (Modules.useMagnet || Modules.usePower))
        {
            return;
        }

        World.Physics.OverlapSphere(Transform.Position, radiusMagnet, found);
        var runner = Modules.mainCharacter;
        foreach (var shape in found)
        {
            var coin = shape.GameObject.Get<ItemInformation>();
            if (coin == null || coin.typeItem != TypeItems.coin || coin.IsFlying || !coin.IsCoinShown)
            {
                continue;
            }

            if (typeMagnet == TypeMagnet.magnet)
            {
                SetupCoins(coin.GameObject, GameObject);
            }
            else if (runner != null && IsUnderAndBehind(runner.Transform.Position, coin.Transform.Position))
            {
                SetupCoins(coin.GameObject, runner);
            }
        }

        found.Clear();
    }

    private static bool IsUnderAndBehind(System.Numerics.Vector3 runner, System.Numerics.Vector3 coin) =>
        MathF.Abs(runner.X - coin.X) <= LaneTolerance && runner.Y > coin.Y && runner.Z > coin.Z;
}
