/*
 * Keys the clips by string constants, so the library's design table, its callers and the lists
 * here agree on the spelling. A name does nothing alone: `SoundLibrary.Get` looks it up among the
 * designs and throws an `ArgumentException` if it has none. A new clip therefore needs a constant,
 * a design in the library and an entry in `All`.
 */
namespace Zarnell.Content.Sounds;

/// <summary>The names of the game's clips, as <see cref="SoundLibrary"/> builds them.</summary>
public static class SoundNames
{
    public const string Music = "Music";
    public const string BonusRoadMusic = "BonusRoadMusic";

    public const string Button = "Button";
    public const string TapPlay = "TapPlay";
    public const string ShowMessage = "ShowMessage";
    public const string BonusText = "BonusText";
    public const string Surprise = "Surprise";

    public const string SwipeMove = "SwipeMove";
    public const string SwipeUp = "SwipeUp";
    public const string SwipeDown = "SwipeDown";
    public const string Land = "Land";

    public const string Stumble = "Stumble";
    public const string Crash = "Crash";
    public const string BrokenGlass = "BrokenGlass";
    public const string HoverboardBreak = "HoverboardBreak";
    public const string Reborn = "Reborn";

    public const string Hoverboard = "Hoverboard";
    public const string Jetpack = "Jetpack";
    public const string Hoverbike = "Hoverbike";
    public const string Trampoline = "Trampoline";
    public const string OpenBox = "OpenBox";
    public const string EatBonusBox = "EatBonusBox";

    /// <summary>The coin pickup. The collect effects pace and pitch a clip of exactly this name as a coin.</summary>
    public const string EatCoin = "EatCoin";
    public const string EatItem = "EatItem";
    public const string EatKey = "EatKey";

    public const string ChaserStart = "ChaserStart";
    public const string ChaserNear = "ChaserNear";
    public const string ChaserFar = "ChaserFar";
    public const string TrainHorn = "TrainHorn";

    /// <summary>Clips that play looped; the rest are one-shot sounds.</summary>
    public static readonly IReadOnlyList<string> Loops = [Music, BonusRoadMusic];

    /// <summary>
    /// `SoundLibrary.BuildAll` walks this list, so an entry without a design makes that call fail.
    /// A clip left out would still work, but would be synthesised on its first request, possibly
    /// during play. The order carries no meaning, because the clips build in parallel.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        Music, BonusRoadMusic,
        Button, TapPlay, ShowMessage, BonusText, Surprise,
        SwipeMove, SwipeUp, SwipeDown, Land,
        Stumble, Crash, BrokenGlass, HoverboardBreak, Reborn,
        Hoverboard, Jetpack, Hoverbike, Trampoline, OpenBox, EatBonusBox,
        EatCoin, EatItem, EatKey,
        ChaserStart, ChaserNear, ChaserFar, TrainHorn,
    ];
}
