namespace Zarnell.Engine.Scene;

/// <summary>
/// Named layers (at most 32), used for render culling and query masks. Layer 0 is "Default";
/// other names get the next free index the first time they are used.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int All = ~0;
    private static readonly Lock Sync = new();
    private static readonly List<string> Names = ["Default"];

    /// <summary>Index of a layer by name, registering the name if it is new.</summary>
    public static int Of(string name)
    {
        lock (Sync)
        {
            var index = Names.IndexOf(name);
            if (index >= 0)
            {
                return index;
            }

            if (Names.Count >= 32)
            {
                throw new InvalidOperationException($"no room for layer '{name}': 32 layers are in use");
            }

            Names.Add(name);
            return Names.Count - 1;
        }
    }

    public static string NameOf(int index)
    {
        lock (Sync)
        {
            return index >= 0 && index < Names.Count ? Names[index] : string.Empty;
        }
    }

    /// <summary>Bit mask of the named layers.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= 1 << Of(name);
        }

        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    /// <summary>Puts an object, and optionally its whole subtree, on a layer.</summary>
    public static void Set(GameObject target, string name, bool withChildren)
    {
        var layer = Of(name);
        target.Layer = layer;
        if (!withChildren)
        {
            return;
        }

        foreach (var child in target.Transform.Children)
        {
            Set(child.GameObject, name, withChildren: true);
        }
    }
}
