namespace Zarnell.Content.Models;

/// <summary>What sits on a character's head; each gives a different silhouette at a glance.</summary>
public enum HairStyle
{
    Short,
    BackwardCap,
    Ponytail,
    Spiky,
    PeakedCap,
}
