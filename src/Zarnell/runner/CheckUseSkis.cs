using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>
/// Shows the stowed board on a character while no board is mounted and boards are in stock. It also gives way
/// while something else hangs beside it on the back (the jetpack), so the two never sit inside each other.
/// </summary>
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
        var show = !mounted && Modules.totalSkis > 0 && !BackTaken(meshShowSkis);
        if (meshShowSkis.ActiveSelf != show)
        {
            meshShowSkis.SetActive(show);
        }
    }

    private static bool BackTaken(GameObject stowed)
    {
        if (stowed.Transform.Parent is not { } back)
        {
            return false;
        }

        // By index: a foreach over the list interface would box its enumerator every physics step.
        for (var i = 0; i < back.ChildCount; i++)
        {
            var item = back.GetChild(i);
            if (item != stowed.Transform && item.GameObject.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }
}
