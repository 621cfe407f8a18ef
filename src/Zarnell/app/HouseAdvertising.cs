using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Platform;
using Zarnell.Social;

namespace Zarnell.App;

/// <summary>The game's own advertising network for a host: the house network with the game's cards.</summary>
public static class HouseAdvertising
{
    public static HouseAdProvider Create(World world, HouseAdAnswer answer) => new(world, answer, new HouseAdCards());
}
