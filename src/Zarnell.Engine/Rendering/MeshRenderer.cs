using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement while live.</summary>
public sealed class MeshRenderer : Component, ITinted
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>The material's colour; setting it changes the shared material, as material colour changes do.</summary>
    public Color Color
    {
        get => Material?.Color ?? Color.White;
        set
        {
            if (Material != null)
            {
                Material.Color = value;
            }
        }
    }

    protected internal override void OnEnabled() => World.Rendering.Renderers.Add(this);

    protected internal override void OnDisabled() => World.Rendering.Renderers.Remove(this);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        var s = (MeshRenderer)source;
        Mesh = s.Mesh;
        Material = s.Material;
    }
}
