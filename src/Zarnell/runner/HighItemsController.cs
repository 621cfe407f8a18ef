using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Lays a trail of coins and power-ups in the air ahead of a lifted runner, and hands out the pooled appear and collect effects.</summary>
public sealed class HighItemsController : Script
{
    public float heighItems = 27f;
    public float farMaxItems = 50f;
    public Vector2 rangeChange = new(15f, 30f);
    public int percentItems = 5;
    public List<GameObject> listCoins = [];
    public List<GameObject> listItems = [];
    public List<GameObject> listParCoins = [];
    public List<GameObject> listParEatCoins = [];
    public List<GameObject> listParEatItems = [];
    public bool lockAllItem = true;
    public int oldIndexCoins = 0;
    public int runCoinLane = 0;
    public int totalCoinLane = 15;
    public int indexLane = 0;
    public int oldLane = 0;
    public float distance = 5f;

    /// <summary>Hides every trail coin and air power-up.</summary>
    public void ResetAllItems() => throw new NotImplementedException();

    public void PlayEffectCoin(GameObject? parent) => throw new NotImplementedException();

    public void PlayEffectEatCoins(Vector3 pointShow) => throw new NotImplementedException();

    public void PlayEffectEatItems(Vector3 pointShow) => throw new NotImplementedException();
}
