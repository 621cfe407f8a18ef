using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>The pooled segment instances of one scene; entry j belongs to code j of its route, empty when the code names no template.</summary>
public sealed class ListUseTerrain(List<GameObject?> listTerrain)
{
    public List<GameObject?> listTerrain = listTerrain;
}
