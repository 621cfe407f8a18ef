using System.Numerics;

namespace Zarnell.Content.Track;

/// <summary>
/// One box of a piece in the piece's own space (origin on the ground at the middle of the piece). A ramp's box is
/// pitched by <see cref="PitchDegrees"/> about x; its surface rises from 0 to <see cref="Rise"/> along the piece.
/// </summary>
public readonly record struct PieceShape(Vector3 Center, Vector3 Size, ShapeKind Kind, float PitchDegrees = 0f, float Rise = 0f);
