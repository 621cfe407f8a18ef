using System.Numerics;

namespace Zarnell.Engine.UI;

/// <summary>A vertex of a drawn UI shape: screen position (pixels, y up) and colour.</summary>
public record struct UiVertex(Vector2 Position, Color Color);
