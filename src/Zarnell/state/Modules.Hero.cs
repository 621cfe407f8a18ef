using Zarnell.Engine.Scene;

namespace Zarnell.State;

public static partial class Modules
{
    /// <summary>Puts an object on the named layer, and with <paramref name="includeChildren"/> its whole subtree.</summary>
    public static void SetLayer(GameObject? parent, string layerName, bool includeChildren)
    {
        if (parent != null)
        {
            Layers.Set(parent, layerName, includeChildren);
        }
    }
}
