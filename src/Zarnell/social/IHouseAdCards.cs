using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Social;

/// <summary>Builds the house ads' cards, shown at once under <c>parent</c>; the game's screen builders supply it.</summary>
public interface IHouseAdCards
{
    HouseAdCard Interstitial(World world, Transform parent, HouseAdPromotion promotion, float seconds);

    /// <summary>The rewarded card of the reward the game asked the video for.</summary>
    HouseAdCard Video(World world, Transform parent, float seconds);
}
