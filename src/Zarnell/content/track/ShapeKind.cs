namespace Zarnell.Content.Track;

/// <summary>How a collision shape of a piece meets the runner.</summary>
public enum ShapeKind
{
    /// <summary>A box: its top is ground, any other face is a hit.</summary>
    Solid,

    /// <summary>A slab pitched up along +z (<c>neverFall</c>): ground all along, solid beneath.</summary>
    Ramp,
}
