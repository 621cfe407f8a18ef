/*
 * Tests the painted game icons: their size, a solid middle, clear corners for the round ones,
 * distinct pictures, and the order of the lists the game indexes. The painting checks run once per
 * icon name, and Coverage measures how much of a square is opaque. Icons are shared objects, so
 * identity is compared as well as content.
 */
using Zarnell.Builders.Ui;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Screens.Icons;

public sealed class GameIconsTests
{
    // The icons drawn on a disc (or the six-sided badge): everything outside it must be see-through.
    private static readonly HashSet<string> Round =
    [
        "IconAvatarNull", "IconCoin", "IconHeadStart", "IconScoreBooster", "IconItemHoverboard", "IconItemSneakers",
        "IconItemMagnet", "IconItemJetpack", "IconItemMultiplier", "IconItemHoverbike",
    ];

    /// <summary>
    /// Passes names rather than icons, so each case is shown by name and looks its icon up again;
    /// Single fails if two icons share a name.
    /// </summary>
    public static TheoryData<string> Names() => [.. GameIcons.All().Select(i => i.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryIconIsPaintedInItsMiddleAndClearOutsideItsBadge(string name)
    {
        var picture = GameIcons.All().Single(i => i.Name == name).Picture!;

        Assert.Equal((GameIcons.Size, GameIcons.Size), (picture.Width, picture.Height));
        // A square of 16 by 16 pixels around the centre, 256 in all, of which at least 244 must be
        // opaque to exceed 95 percent.
        var (covered, _) = Coverage(picture, GameIcons.Size / 2 - 8, GameIcons.Size / 2 + 8);
        Assert.True(covered > 0.95f, $"{name}: the middle is only {covered:P0} painted");
        if (Round.Contains(name))
        {
            // The four corners, one pixel in from the edges, where a round badge cannot reach.
            foreach (var (x, y) in new[] { (1, 1), (1, GameIcons.Size - 2), (GameIcons.Size - 2, 1), (GameIcons.Size - 2, GameIcons.Size - 2) })
            {
                Assert.Equal(0, picture.GetPixel(x, y).ToBytes().A);
            }
        }
    }

    [Fact]
    public void IconsArePaintedOncePerProcessAndEachLooksDifferent()
    {
        Assert.Same(GameIcons.Magnet, GameIcons.Magnet);
        // Arrays compare by reference, so the pixels are turned into strings to make Distinct
        // compare their content.
        var pictures = GameIcons.All().Select(i => Convert.ToHexString(i.Picture!.Pixels)).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void TheListsFollowTheIndicesTheGameReads()
    {
        // Timer panels: 0 hoverboard, 1 sneakers, 2 magnet, 3 jetpack, 4 multiplier, 5 hoverbike.
        Assert.Equal(
            [GameIcons.HoverboardBadge, GameIcons.Sneakers, GameIcons.Magnet, GameIcons.Jetpack, GameIcons.Multiplier, GameIcons.Hoverbike],
            GameIcons.PowerUps());

        // Reward kinds: 0 coins, 1 keys, 2 hoverboards, 3 head starts, 4 score boosters.
        Assert.Equal([GameIcons.Coin, GameIcons.Key, GameIcons.Hoverboard, GameIcons.HeadStart, GameIcons.ScoreBooster], GameIcons.Rewards());
    }

    /// <summary>
    /// Returns the opaque share and the pixel count of a square whose upper bound is exclusive.
    /// Alpha of 250 or more counts as opaque, which tolerates slight blending. The range must not
    /// be empty, or the share is not a number.
    /// </summary>
    private static (float Covered, int Pixels) Coverage(Picture picture, int from, int to)
    {
        var opaque = 0;
        var all = 0;
        for (var y = from; y < to; y++)
        {
            for (var x = from; x < to; x++)
            {
                all++;
                opaque += picture.GetPixel(x, y).ToBytes().A >= 250 ? 1 : 0;
            }
        }

        return ((float)opaque / all, all);
    }
}
