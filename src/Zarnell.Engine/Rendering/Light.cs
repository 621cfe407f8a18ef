using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Rendering;

/// <summary>The directional light: shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Layers lit by this light; others get only the ambient light (dimmed thumbnails).</summary>
    public int CullingMask { get; set; } = Layers.All;

    protected internal override void OnEnabled() => World.Rendering.Lights.Add(this);

    protected internal override void OnDisabled() => World.Rendering.Lights.Remove(this);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        var s = (Light)source;
        Color = s.Color;
        Intensity = s.Intensity;
        CullingMask = s.CullingMask;
    }
}
