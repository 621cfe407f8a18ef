namespace Zarnell.Engine.Rendering;

/// <summary>Linear distance fog: none before <see cref="Start"/>, full <see cref="Color"/> from <see cref="End"/>.</summary>
public sealed class FogSettings
{
    public bool Enabled { get; set; }

    public float Start { get; set; } = 70f;

    public float End { get; set; } = 130f;

    public Color Color { get; set; } = Color.FromBytes(190, 220, 240);
}
