namespace Zarnell.Engine.Rendering;

/// <summary>
/// The bend of the world toward the horizon: vertices are pushed sideways (<see cref="HorizontalBend"/>) and
/// down (<see cref="VerticalBend"/>) by the square of their view depth beyond the bias distances. All zero, or
/// not <see cref="Enabled"/>, draws the world flat.
/// </summary>
public sealed class CurvedWorldSettings
{
    public bool Enabled { get; set; } = true;

    public float HorizontalBend { get; set; }

    public float VerticalBend { get; set; }

    public float HorizontalBias { get; set; }

    public float VerticalBias { get; set; }

    /// <summary>Displacement of a point at <paramref name="depth"/> in front of the camera: (sideways, vertical).</summary>
    public (float X, float Y) Offset(float depth)
    {
        if (!Enabled)
        {
            return (0f, 0f);
        }

        var dx = System.Math.Max(0f, depth - HorizontalBias);
        var dy = System.Math.Max(0f, depth - VerticalBias);
        return (HorizontalBend * dx * dx * Scale, -VerticalBend * dy * dy * Scale);
    }

    /// <summary>Bend units per squared world unit; the shader uses the same value.</summary>
    public const float Scale = 0.001f;
}
