using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The six upgrade levels by their shop code (0 jetpack, 1 super sneaker, 2 coin magnet, 3 2x multiplier,
/// 4 hoverbike, 5 hoverboard), their price and their bar. Levels are read clamped to 0 … <see cref="Modules.maxLevelItem"/>,
/// so a forged level can neither overflow the price nor fill the bar past full.
/// </summary>
public static class UpgradeLevels
{
    /// <summary>What the next level costs at most: 250 × 2^10.</summary>
    public const float MaxCost = 256000f;

    public static int Get(int code) => Math.Clamp(Raw(code), 0, Modules.maxLevelItem);

    /// <summary>Raises the level by one (never past the top) and stores it.</summary>
    public static void Raise(int code)
    {
        var level = Math.Min(Get(code) + 1, Modules.maxLevelItem);
        switch (code)
        {
            case 0:
                Modules.levelUpgradeRocket = level;
                Modules.SaveLevelRocket();
                break;
            case 1:
                Modules.levelUpgradePower = level;
                Modules.SaveLevelPower();
                break;
            case 2:
                Modules.levelUpgradeMagnet = level;
                Modules.SaveLevelMagnet();
                break;
            case 3:
                Modules.levelUpgradeXPoint = level;
                Modules.SaveLevelXPoint();
                break;
            case 4:
                Modules.levelUpgradeCable = level;
                Modules.SaveLevelCable();
                break;
            case 5:
                Modules.levelUpgradeSkis = level;
                Modules.SaveLevelSkis();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(code), code, "upgrade codes run from 0 to 5");
        }
    }

    /// <summary>The price of the level after <paramref name="level"/>: 250 × 2^(level + 1), capped at <paramref name="maxCost"/>.</summary>
    public static int Price(int level, float maxCost = MaxCost)
    {
        var clamped = Math.Clamp(level, 0, Modules.maxLevelItem);
        var price = Math.Min(250f * MathF.Pow(2f, clamped + 1), maxCost);
        return (int)Math.Max(price, 0f);
    }

    /// <summary>How full the level bar is: level ÷ the top level, within 0 … 1.</summary>
    public static float Fill(int level) => Math.Clamp(level, 0, Modules.maxLevelItem) / (float)Math.Max(Modules.maxLevelItem, 1);

    private static int Raw(int code) => code switch
    {
        0 => Modules.levelUpgradeRocket,
        1 => Modules.levelUpgradePower,
        2 => Modules.levelUpgradeMagnet,
        3 => Modules.levelUpgradeXPoint,
        4 => Modules.levelUpgradeCable,
        5 => Modules.levelUpgradeSkis,
        _ => throw new ArgumentOutOfRangeException(nameof(code), code, "upgrade codes run from 0 to 5"),
    };
}
