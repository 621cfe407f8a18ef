using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>Shows the stowed board on a character while no board is mounted and boards are in stock.</summary>
public sealed class CheckUseSkis : Script
{
    public GameObject? boneControllSkis;
    public GameObject? meshShowSkis;

    protected override void OnFixedStep()
    {
        if (meshShowSkis == null)
        {
            return;
        }

        var mounted = boneControllSkis != null && boneControllSkis.Transform.ChildCount > 0;
        var show = !mounted && Modules.totalSkis > 0;
        if (meshShowSkis.ActiveSelf != show)
        {
            meshShowSkis.SetActive(show);
        }
    }
}
