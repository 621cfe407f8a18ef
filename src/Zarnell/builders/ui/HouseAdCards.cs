using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Builders.Ui;

/// <summary>The house network's cards from <see cref="HouseAdCardBuilder"/>; a video shows the reward <see cref="Modules.itemBonusViewAds"/> names.</summary>
public sealed class HouseAdCards : IHouseAdCards
{
    public HouseAdCard Interstitial(World world, Transform parent, HouseAdPromotion promotion, float seconds) =>
        HouseAdCardBuilder.Interstitial(world, parent, promotion, seconds);

    public HouseAdCard Video(World world, Transform parent, float seconds) =>
        HouseAdCardBuilder.Video(world, parent, Modules.itemBonusViewAds, seconds);
}
