using Zarnell.Engine;

namespace Zarnell.Content.Models;

/// <summary>The catalogue of looks: four runners by code and the chaser.</summary>
public static class CharacterLooks
{
    public const string ChaserCode = "chaser";

    /// <summary>The default runner: backward cap, red hoodie-jacket, denim, backpack.</summary>
    public static readonly CharacterLook Runner001 = new()
    {
        Code = "001",
        Skin = Palette.SkinLight,
        Hair = Palette.HairBrown,
        HairStyle = HairStyle.BackwardCap,
        Cap = Palette.Teal,
        Shirt = Palette.Cream,
        Jacket = Palette.BarrierRed,
        Pants = Palette.Denim,
        Shoes = Palette.Mustard,
        Backpack = Palette.Mustard,
    };

    /// <summary>Ponytail, mint top, purple shorts, headphones.</summary>
    public static readonly CharacterLook Runner002 = new()
    {
        Code = "002",
        Skin = Palette.SkinTan,
        Hair = Palette.HairPink,
        HairStyle = HairStyle.Ponytail,
        Shirt = Palette.Mint,
        Pants = Palette.MysteryPurple,
        Shorts = true,
        Shoes = Palette.BarrierWhite,
        Headphones = Palette.WarningBlack,
    };

    /// <summary>Spiky blond hair, orange jacket over a dark shirt, olive trousers.</summary>
    public static readonly CharacterLook Runner003 = new()
    {
        Code = "003",
        Skin = Palette.SkinLight,
        Hair = Palette.HairBlonde,
        HairStyle = HairStyle.Spiky,
        Shirt = Palette.WarningBlack,
        Jacket = Palette.Terracotta,
        Pants = Color.FromHex("#6F7A3A"),
        Shoes = Palette.BarrierRed,
    };

    /// <summary>Short dark hair, yellow vest top, teal trousers, big purple backpack.</summary>
    public static readonly CharacterLook Runner004 = new()
    {
        Code = "004",
        Skin = Palette.SkinDark,
        Hair = Palette.HairBlack,
        HairStyle = HairStyle.Short,
        Shirt = Palette.WarningYellow,
        Pants = Palette.Teal,
        Shoes = Palette.KeyBlue,
        Backpack = Palette.MysteryPurple,
    };

    /// <summary>The chaser: heavier, navy uniform, peaked cap with a badge.</summary>
    public static readonly CharacterLook Chaser = new()
    {
        Code = ChaserCode,
        Skin = Palette.SkinTan,
        Hair = Palette.HairBrown,
        HairStyle = HairStyle.PeakedCap,
        Cap = Palette.UniformNavy,
        Shirt = Color.FromHex("#6D8CC7"),
        Jacket = Palette.UniformNavy,
        Pants = Color.FromHex("#243052"),
        Shoes = Palette.WarningBlack,
        Heavy = true,
    };

    public static IReadOnlyList<CharacterLook> Runners { get; } = [Runner001, Runner002, Runner003, Runner004];

    /// <summary>The runner with this code, or null for an unknown code.</summary>
    public static CharacterLook? ForCode(string code)
    {
        foreach (var look in Runners)
        {
            if (look.Code == code)
            {
                return look;
            }
        }

        return code == ChaserCode ? Chaser : null;
    }
}
