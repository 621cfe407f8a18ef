namespace Zarnell.Content.Models;

/// <summary>Kinds of building lining the track; each has its own massing, roof and window rhythm.</summary>
public enum BuildingStyle
{
    /// <summary>Brick block with a window grid, cornice and a water tank.</summary>
    Apartment,

    /// <summary>Shop front with a striped awning under plain floors.</summary>
    Shop,

    /// <summary>Tall block with ribbon windows and a crown.</summary>
    Tower,

    /// <summary>Narrow house with a pitched roof.</summary>
    Townhouse,
}
