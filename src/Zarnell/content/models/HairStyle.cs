namespace Zarnell.Content.Models;

/// <summary>What sits on a character's head; each gives a different silhouette at a glance.</summary>
public enum HairStyle
{
    Short,
    BackwardCap,
    Ponytail,
    Spiky,
    PeakedCap,

    /// <summary>Hair drawn up into a round bun on the crown, a fringe swept to one side.</summary>
    Bun,

    /// <summary>Parted hair with two long braids over the shoulders, a headband and a feather at the back.</summary>
    Braids,

    /// <summary>Short spiky hair under a tied headband whose two tails fly out behind.</summary>
    Headband,

    /// <summary>A jackal's head worn as a mask: long snout, tall ears, a striped headcloth down to the shoulders.</summary>
    JackalMask,

    /// <summary>Shaved sides and a tall crest of hair from the brow to the nape.</summary>
    Mohawk,

    /// <summary>Two big round puffs of hair high on each side.</summary>
    Puffs,
}
