namespace Zarnell.Engine.Scene;

/// <summary>The root objects of the world, and the searches over all objects.</summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> roots = [];

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>First object with this name that is active in the hierarchy (inactive ones are skipped).</summary>
    public GameObject? FindActive(string name)
    {
        foreach (var root in roots)
        {
            var found = FindActiveIn(root, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live component of type T in the world, in hierarchy order.</summary>
    public List<T> FindAllLive<T>() where T : Component
    {
        var result = new List<T>();
        foreach (var root in roots)
        {
            Collect(root, result);
        }

        return result;
    }

    /// <summary>Number of objects in the world (all depths, inactive included).</summary>
    public int CountAll()
    {
        var n = 0;
        foreach (var root in roots)
        {
            n += CountIn(root.Transform);
        }

        return n;
    }

    internal void RegisterRoot(GameObject o) => roots.Add(o);

    internal void UnregisterRoot(GameObject o) => roots.Remove(o);

    private static GameObject? FindActiveIn(GameObject o, string name)
    {
        if (!o.ActiveInHierarchy)
        {
            return null;
        }

        if (o.Name == name)
        {
            return o;
        }

        foreach (var child in o.Transform.Children)
        {
            var found = FindActiveIn(child.GameObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Collect<T>(GameObject o, List<T> into) where T : Component
    {
        foreach (var c in o.Components)
        {
            if (c is T t && c.IsLive)
            {
                into.Add(t);
            }
        }

        foreach (var child in o.Transform.Children)
        {
            Collect(child.GameObject, into);
        }
    }

    private static int CountIn(Transform t)
    {
        var n = 1;
        foreach (var child in t.Children)
        {
            n += CountIn(child);
        }

        return n;
    }
}
