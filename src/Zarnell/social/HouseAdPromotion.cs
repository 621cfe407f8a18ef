namespace Zarnell.Social;

/// <summary>The part of the game a house interstitial promotes; they take turns.</summary>
public enum HouseAdPromotion
{
    Race,
    Shop,
    Character,
}
