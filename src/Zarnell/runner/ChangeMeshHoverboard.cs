using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>
/// Gives a generic board object (this component's parent) the look of the chosen board each time it is shown.
/// The last entry for the chosen code wins; without one the parent keeps the look it has.
/// </summary>
public sealed class ChangeMeshHoverboard : Script
{
    public List<SetupMeshHoverboard> listHoverboard = [];

    protected override void OnEnabled()
    {
        var target = Transform.Parent?.GameObject.Get<MeshRenderer>();
        if (target == null)
        {
            return;
        }

        foreach (var entry in listHoverboard)
        {
            if (entry.id == Modules.codeSkisUse)
            {
                target.Mesh = entry.mesh;
                target.Material = entry.material;
            }
        }
    }
}
