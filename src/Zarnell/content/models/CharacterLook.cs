using Zarnell.Engine;

namespace Zarnell.Content.Models;

/// <summary>
/// Palette and accessories of one character on the shared skeleton. Null colours leave a part out
/// (no jacket, no backpack). Meshes are cached under <see cref="Code"/>, so each look needs its own code.
/// </summary>
public sealed record CharacterLook
{
    public required string Code { get; init; }

    public required Color Skin { get; init; }

    public required Color Hair { get; init; }

    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    /// <summary>Cap crown colour for the cap styles.</summary>
    public Color Cap { get; init; } = Palette.BarrierRed;

    public required Color Shirt { get; init; }

    /// <summary>An open jacket with long sleeves over the shirt.</summary>
    public Color? Jacket { get; init; }

    public required Color Pants { get; init; }

    /// <summary>Shorts show the skin below the knee and a sock.</summary>
    public bool Shorts { get; init; }

    public required Color Shoes { get; init; }

    public Color? Backpack { get; init; }

    public Color? Headphones { get; init; }

    /// <summary>The chaser's build: wider torso and hips, thicker limbs, a belt and a badge.</summary>
    public bool Heavy { get; init; }
}
