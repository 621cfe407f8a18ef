using Zarnell.Engine;

namespace Zarnell.Content.Models;

/// <summary>
/// The catalogue of looks: the seven runners by code, in the order of their description cards, and the chaser.
/// Each differs in build as well as colour, so they tell apart as silhouettes.
/// </summary>
public static class CharacterLooks
{
    public const string ChaserCode = "chaser";

    /// <summary>Max, the default runner: backward cap, red jacket, denim, backpack.</summary>
    public static readonly CharacterLook Max = new()
    {
        Code = "001",
        BodyCode = "N01",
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

    /// <summary>Stella, the dancer: slight and long-legged, hair up in a bun, coral top, flared teal skirt, headphones.</summary>
    public static readonly CharacterLook Stella = new()
    {
        Code = "002",
        BodyCode = "N02",
        Skin = Palette.SkinTan,
        Hair = Palette.HairBlack,
        HairStyle = HairStyle.Bun,
        Accent = Palette.Coral,
        Shirt = Palette.Coral,
        Pants = Palette.Shade(Palette.Coral, 0.75f),
        Shorts = true,
        Skirt = Palette.Teal,
        SkirtFlare = 1.45f,
        Shoes = Palette.BarrierWhite,
        Headphones = Palette.WarningBlack,
        Width = 0.9f,
        Stature = 1.02f,
    };

    /// <summary>Tadita, the runner: tall, two long braids, headband and feather, fringed leather vest, moccasins.</summary>
    public static readonly CharacterLook Tadita = new()
    {
        Code = "003",
        BodyCode = "N03",
        Skin = Color.FromHex("#C98A5E"),
        Hair = Palette.HairBlack,
        HairStyle = HairStyle.Braids,
        Cap = Palette.Turquoise,
        Accent = Palette.BarrierWhite,
        Shirt = Palette.Turquoise,
        Jacket = Palette.Leather,
        Sleeveless = true,
        Pants = Color.FromHex("#6B4A30"),
        Shorts = true,
        Shoes = Color.FromHex("#B07A4A"),
        Boots = true,
        Belt = Palette.Turquoise,
        Width = 0.95f,
        Stature = 1.05f,
        HeadSize = 0.97f,
    };

    /// <summary>Akio, the martial artist: short and sturdy, big head with a tied headband, white wrap top with a black belt.</summary>
    public static readonly CharacterLook Akio = new()
    {
        Code = "004",
        BodyCode = "N04",
        Skin = Palette.SkinLight,
        Hair = Palette.HairBlack,
        HairStyle = HairStyle.Headband,
        Cap = Palette.BarrierWhite,
        Accent = Palette.BarrierRed,
        Shirt = Palette.BarrierRed,
        Jacket = Palette.Linen,
        Pants = Palette.Linen,
        Shoes = Palette.WarningBlack,
        Belt = Palette.WarningBlack,
        Width = 1.08f,
        Stature = 0.93f,
        HeadSize = 1.1f,
    };

    /// <summary>Runubis, from Egypt: tall and lean, jackal mask with a striped headcloth, gold collar and cuffs, white kilt.</summary>
    public static readonly CharacterLook Runubis = new()
    {
        Code = "005",
        BodyCode = "N05",
        Skin = Palette.SkinDark,
        Hair = Palette.WarningBlack,
        HairStyle = HairStyle.JackalMask,
        Cap = Palette.Lapis,
        Accent = Palette.Gold,
        Shirt = Palette.SkinDark,
        Pants = Palette.SkinDark,
        Skirt = Palette.Linen,
        SkirtFlare = 1.05f,
        Shoes = Palette.Gold,
        Collar = Palette.Gold,
        Belt = Palette.Gold,
        Cuffs = Palette.Gold,
        Width = 0.9f,
        Stature = 1.07f,
    };

    /// <summary>Rock Star: red crest of hair, dark glasses, black jacket over a purple shirt, torn denim, boots.</summary>
    public static readonly CharacterLook RockStar = new()
    {
        Code = "006",
        BodyCode = "N06",
        Skin = Palette.SkinLight,
        Hair = Palette.HairRed,
        HairStyle = HairStyle.Mohawk,
        Shirt = Palette.MysteryPurple,
        Jacket = Palette.WarningBlack,
        Pants = Color.FromHex("#5677B8"),
        Shoes = Palette.WarningBlack,
        Boots = true,
        Glasses = Palette.WarningBlack,
        Cuffs = Palette.Steel,
        Belt = Palette.Steel,
        Width = 1.02f,
        Stature = 0.98f,
        HeadSize = 1.04f,
    };

    /// <summary>Kiki, the party girl: big puffs of hair, pink glasses, lime top, pink tutu, white boots.</summary>
    public static readonly CharacterLook Kiki = new()
    {
        Code = "007",
        BodyCode = "N07",
        Skin = Color.FromHex("#A86A45"),
        Hair = Color.FromHex("#3A2418"),
        HairStyle = HairStyle.Puffs,
        Accent = Palette.NeonPink,
        Shirt = Palette.Lime,
        Pants = Palette.NeonPink,
        Shorts = true,
        Skirt = Palette.NeonPink,
        SkirtFlare = 1.7f,
        Shoes = Palette.BarrierWhite,
        Boots = true,
        Glasses = Palette.NeonPink,
        Width = 0.88f,
        HeadSize = 1.06f,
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

    /// <summary>The runners, in strip order: entry i is code "00(i + 1)" and description card i.</summary>
    public static IReadOnlyList<CharacterLook> Runners { get; } = [Max, Stella, Tadita, Akio, Runubis, RockStar, Kiki];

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
