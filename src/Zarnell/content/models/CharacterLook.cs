using Zarnell.Engine;

namespace Zarnell.Content.Models;

/// <summary>
/// Palette, proportions and outfit parts of one character on the shared skeleton. Null colours leave a part out
/// (no jacket, no backpack). Meshes are cached under <see cref="Code"/>, so each look needs its own code.
/// </summary>
public sealed record CharacterLook
{
    public required string Code { get; init; }

    /// <summary>The body code item attachment entries are keyed by: each build has its own.</summary>
    public string BodyCode { get; init; } = HumanBones.BodyCode;

    public required Color Skin { get; init; }

    public required Color Hair { get; init; }

    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    /// <summary>Cap crown, headband or headcloth colour, by hair style.</summary>
    public Color Cap { get; init; } = Palette.BarrierRed;

    /// <summary>Small details of the head: hair tie, feather, stripes of a headcloth.</summary>
    public Color Accent { get; init; } = Palette.WarningYellow;

    public required Color Shirt { get; init; }

    /// <summary>An open jacket with long sleeves over the shirt.</summary>
    public Color? Jacket { get; init; }

    /// <summary>The jacket is a vest: the arms show the shirt's short sleeves and the skin.</summary>
    public bool Sleeveless { get; init; }

    public required Color Pants { get; init; }

    /// <summary>Shorts show the skin below the knee and a sock.</summary>
    public bool Shorts { get; init; }

    /// <summary>A skirt or kilt hanging from the waist over the legs.</summary>
    public Color? Skirt { get; init; }

    /// <summary>How much wider the skirt is at its hem than at the waist (1: straight, like a kilt).</summary>
    public float SkirtFlare { get; init; } = 1.3f;

    public required Color Shoes { get; init; }

    /// <summary>Boots to below the knee, in the shoes' colour.</summary>
    public bool Boots { get; init; }

    public Color? Backpack { get; init; }

    public Color? Headphones { get; init; }

    /// <summary>Dark glasses over the eyes.</summary>
    public Color? Glasses { get; init; }

    /// <summary>A broad collar lying on the shoulders.</summary>
    public Color? Collar { get; init; }

    public Color? Belt { get; init; }

    /// <summary>Bands round the wrists.</summary>
    public Color? Cuffs { get; init; }

    /// <summary>Factor on the torso's and limbs' girth.</summary>
    public float Width { get; init; } = 1f;

    /// <summary>
    /// Factor on the whole figure's size, set as the model root's scale: the clips place the hips at the skeleton's
    /// own height, so a taller character is the same skeleton drawn larger.
    /// </summary>
    public float Stature { get; init; } = 1f;

    /// <summary>Factor on the head's size, hair and headwear included.</summary>
    public float HeadSize { get; init; } = 1f;

    /// <summary>The chaser's build: wider torso and hips, thicker limbs, a belt and a badge.</summary>
    public bool Heavy { get; init; }
}
