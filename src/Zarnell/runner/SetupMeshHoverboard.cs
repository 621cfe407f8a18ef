using Zarnell.Engine.Rendering;

namespace Zarnell.Runner;

/// <summary>The look one board code gives a generic board object.</summary>
public sealed class SetupMeshHoverboard
{
    public string id = "";
    public Mesh? mesh;
    public Material? material;
}
