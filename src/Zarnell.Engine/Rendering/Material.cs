namespace Zarnell.Engine.Rendering;

/// <summary>
/// How a surface is shaded: colour (with alpha), an optional texture, named float properties (such as a sky's
/// "_Rotation"), and flags. Materials are shared by reference: changing one changes every renderer using it.
/// </summary>
public sealed class Material : ITinted
{
    private readonly Dictionary<string, float> floats = [];

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    public Picture? Texture { get; set; }

    /// <summary>Drawn after opaque geometry with alpha blending.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the light (signs, lamps, sky).</summary>
    public bool Unlit { get; set; }

    /// <summary>Added light that does not depend on the scene light (glow of coins and lamps).</summary>
    public float Emission { get; set; }

    /// <summary>Exempt from fog (the sky).</summary>
    public bool IgnoreFog { get; set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public float GetFloat(string name, float defaultValue = 0f) => floats.TryGetValue(name, out var v) ? v : defaultValue;

    public void SetFloat(string name, float value) => floats[name] = value;

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Color)
        {
            Texture = Texture,
            Transparent = Transparent,
            Unlit = Unlit,
            Emission = Emission,
            IgnoreFog = IgnoreFog,
        };
        foreach (var (k, v) in floats)
        {
            copy.floats[k] = v;
        }

        return copy;
    }

    public override string ToString() => Name;
}
