namespace Zarnell.Engine.Rendering;

/// <summary>What a renderer draws: live renderers, cameras, lights and particles, and the world's settings.</summary>
public sealed class RenderWorld
{
    public HashSet<MeshRenderer> Renderers { get; } = [];

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public HashSet<ParticleEffect> Particles { get; } = [];

    public FogSettings Fog { get; } = new();

    public CurvedWorldSettings Curve { get; } = new();

    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>Sky gradient from horizon to zenith, and a material whose "_Rotation" turns it.</summary>
    public Color SkyHorizon { get; set; } = Color.FromBytes(200, 228, 250);

    public Color SkyZenith { get; set; } = Color.FromBytes(80, 150, 225);

    public Material? SkyMaterial { get; set; }

    /// <summary>The camera shown on screen: the enabled camera marked main, else the first without a target.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? fallback = null;
            foreach (var c in Cameras)
            {
                if (c.Target != null)
                {
                    continue;
                }

                if (c.IsMain)
                {
                    return c;
                }

                fallback ??= c;
            }

            return fallback;
        }
    }
}
