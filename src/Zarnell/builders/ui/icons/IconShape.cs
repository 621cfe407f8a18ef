using System.Numerics;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>A shape as a signed distance in icon units: negative inside, positive outside.</summary>
public delegate float IconShape(Vector2 point);
