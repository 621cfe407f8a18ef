using Zarnell.Builders.Ui.Icons;
using Zarnell.Engine.Rendering;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The game's icons, painted in code once per process at <see cref="Size"/> × <see cref="Size"/> with smoothed
/// edges: the player placeholder, the counters' coin, key and hoverboard, the two items the run screen spends,
/// the power-up badges of the timer panels and the mystery box. The resource holder hands them on in the orders
/// the game reads them (<see cref="PowerUps"/>, <see cref="Rewards"/>); the screen builders use them directly.
/// </summary>
public static class GameIcons
{
    public const int Size = 128;

    private static readonly Lazy<Sprite> AvatarNullIcon = Icon("IconAvatarNull", AvatarIconPainter.Paint);
    private static readonly Lazy<Sprite> CoinIcon = Icon("IconCoin", CoinIconPainter.Paint);
    private static readonly Lazy<Sprite> KeyIcon = Icon("IconKey", KeyIconPainter.Paint);
    private static readonly Lazy<Sprite> HoverboardIcon = Icon("IconHoverboard", c => BoardIconPainter.Paint(c, IconStyle.Gold));
    private static readonly Lazy<Sprite> HeadStartIcon = Icon("IconHeadStart", c => Badge(c, IconStyle.Tangerine, RocketIconPainter.Paint));
    private static readonly Lazy<Sprite> ScoreBoosterIcon = Icon("IconScoreBooster", c =>
    {
        IconStyle.HexBadge(c, IconStyle.Purple);
        TwoTimesIconPainter.Paint(c, IconStyle.Darker(IconStyle.Purple, 0.45f));
    });

    private static readonly Lazy<Sprite> MysteryBoxIcon = Icon("IconMysteryBox", MysteryBoxIconPainter.Paint);
    private static readonly Lazy<Sprite> HoverboardBadgeIcon = Icon("IconItemHoverboard", c => Badge(c, IconStyle.Sky, p => BoardIconPainter.Paint(p, IconStyle.Gold)));
    private static readonly Lazy<Sprite> SneakersIcon = Icon("IconItemSneakers", c => Badge(c, IconStyle.Teal, SneakerIconPainter.Paint));
    private static readonly Lazy<Sprite> MagnetIcon = Icon("IconItemMagnet", c => Badge(c, IconStyle.PaleSun, MagnetIconPainter.Paint));
    private static readonly Lazy<Sprite> JetpackIcon = Icon("IconItemJetpack", c => Badge(c, IconStyle.Coral, JetpackIconPainter.Paint));
    private static readonly Lazy<Sprite> MultiplierIcon = Icon("IconItemMultiplier", c =>
    {
        IconStyle.RoundBadge(c, IconStyle.Green);
        TwoTimesIconPainter.Paint(c, IconStyle.Darker(IconStyle.Green, 0.45f));
    });

    private static readonly Lazy<Sprite> LockIcon = Icon("IconLock", LockIconPainter.Paint);
    private static readonly Lazy<Sprite> SaleIcon = Icon("IconSale", SaleIconPainter.Paint);
    private static readonly Lazy<Sprite> HoverbikeIcon = Icon("IconItemHoverbike", c => Badge(c, IconStyle.Indigo, HoverbikeIconPainter.Paint));
    private static readonly Lazy<Sprite> TrampolineIcon = Icon("IconItemTrampoline", c => Badge(c, IconStyle.PaleSun, TrampolineIconPainter.Paint));
    private static readonly Lazy<Sprite> BalloonIcon = Icon("IconItemBalloon", c => Badge(c, IconStyle.Sky, BalloonIconPainter.Paint));
    private static readonly Lazy<Sprite> BonusRoadIcon = Icon("IconItemBonusRoad", BonusRoadIconPainter.Paint);
    private static readonly Lazy<Sprite> ArrowKeyIcon = Icon("IconArrowKey", ArrowKeyIconPainter.Paint);

    /// <summary>The picture of a player who has none.</summary>
    public static Sprite AvatarNull => AvatarNullIcon.Value;

    public static Sprite Coin => CoinIcon.Value;

    public static Sprite Key => KeyIcon.Value;

    /// <summary>A hoverboard on its own (counters, rewards).</summary>
    public static Sprite Hoverboard => HoverboardIcon.Value;

    public static Sprite HeadStart => HeadStartIcon.Value;

    public static Sprite ScoreBooster => ScoreBoosterIcon.Value;

    public static Sprite MysteryBox => MysteryBoxIcon.Value;

    public static Sprite HoverboardBadge => HoverboardBadgeIcon.Value;

    public static Sprite Sneakers => SneakersIcon.Value;

    public static Sprite Magnet => MagnetIcon.Value;

    public static Sprite Jetpack => JetpackIcon.Value;

    public static Sprite Multiplier => MultiplierIcon.Value;

    public static Sprite Hoverbike => HoverbikeIcon.Value;

    /// <summary>A closed padlock: what cannot be used just now.</summary>
    public static Sprite Lock => LockIcon.Value;

    /// <summary>The badge of a character or board on sale in the hero screen.</summary>
    public static Sprite Sale => SaleIcon.Value;

    /// <summary>The timer panels' icons by power-up: hoverboard, sneakers, magnet, jetpack, 2x multiplier, hoverbike.</summary>
    public static List<Sprite> PowerUps() => [HoverboardBadge, Sneakers, Magnet, Jetpack, Multiplier, Hoverbike];

    public static Sprite Trampoline => TrampolineIcon.Value;

    public static Sprite Balloon => BalloonIcon.Value;

    public static Sprite BonusRoad => BonusRoadIcon.Value;

    /// <summary>An arrow key pointing left: the tutorial's move, turned for the others.</summary>
    public static Sprite ArrowKey => ArrowKeyIcon.Value;

    /// <summary>
    /// One icon per mission item kind, in the order of the score service's pool: coin, key, mystery box, sneakers,
    /// magnet, jetpack, trampoline, multiplier, hoverboard, hoverbike, balloon, bonus road.
    /// </summary>
    public static List<Sprite> MissionItems() =>
        [Coin, Key, MysteryBox, Sneakers, Magnet, Jetpack, Trampoline, Multiplier, HoverboardBadge, Hoverbike, Balloon, BonusRoad];

    /// <summary>One icon per reward kind: coins, keys, hoverboards, head starts, score boosters.</summary>
    public static List<Sprite> Rewards() => [Coin, Key, Hoverboard, HeadStart, ScoreBooster];

    /// <summary>Every icon, each once.</summary>
    public static IReadOnlyList<Sprite> All() =>
        [AvatarNull, Coin, Key, Hoverboard, HeadStart, ScoreBooster, MysteryBox, HoverboardBadge, Sneakers, Magnet, Jetpack, Multiplier, Hoverbike, Lock, Sale,
            Trampoline, Balloon, BonusRoad, ArrowKey];

    private static Lazy<Sprite> Icon(string name, Action<IconCanvas> paint) => new(() =>
    {
        var canvas = new IconCanvas(Size);
        paint(canvas);
        return new Sprite(name, canvas.ToPicture());
    });

    private static void Badge(IconCanvas canvas, Engine.Color color, Action<IconCanvas> symbol)
    {
        IconStyle.RoundBadge(canvas, color);
        symbol(canvas);
    }
}
