using Zarnell.Engine.Scheduling;

namespace Zarnell.Engine.Scene;

/// <summary>
/// A named node of the scene graph. Carries an own active flag, a layer, a transform and components.
/// Objects are destroyed at the end of the frame; until then they are still children of their parent.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(World.Current, name, parent)
    {
    }

    public GameObject(World world, string name = "GameObject", Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        activeInHierarchy = true;
        world.Objects.RegisterRoot(this);
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    private GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>Layer index (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    /// <summary>Set when destroyed (at the end of the frame); a destroyed object must not be used.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when a destroy has been requested and not yet carried out.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept when another scene is loaded.</summary>
    public bool KeepAcrossLoads { get; set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a component; creation hooks run now when the object is active, otherwise when it is first shown.</summary>
    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public Component Add(Type type)
    {
        var component = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"cannot create {type}"));
        AddComponent(component);
        return component;
    }

    internal void AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
        {
            World.Lifecycle.Activate(component);
        }
    }

    /// <summary>Removes a component at once (engine use: display copies strip their bodies and colliders).</summary>
    public bool Remove(Component component)
    {
        if (!components.Remove(component))
        {
            return false;
        }

        World.Lifecycle.Dispose(component);
        return true;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsRemoved)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        var found = Get<T>();
        component = found!;
        return found != null;
    }

    public IEnumerable<T> GetAll<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsRemoved)
            {
                yield return t;
            }
        }
    }

    /// <summary>First component of type T on this object or any descendant (inactive ones included).</summary>
    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls the named method on every script of this object (no receiver is not an error).</summary>
    public void SendMessage(string method, object? argument = null)
    {
        // Walk a pooled copy: a receiver may add or remove components, and events fire often.
        var count = components.Count;
        var scripts = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            components.CopyTo(scripts);
            for (var i = 0; i < count; i++)
            {
                if (scripts[i] is Script s && !s.IsRemoved)
                {
                    MethodDispatch.Send(s, method, argument);
                }
            }
        }
        finally
        {
            System.Buffers.ArrayPool<Component>.Shared.Return(scripts, clearArray: true);
        }
    }

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var shouldBeActive = activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy) && !IsDestroyed;
        if (shouldBeActive == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            // Parents wake before children, as a scene is read top-down. A hook may add or remove components, so
            // walk a pooled copy: pooled segments are shown and hidden all through a run.
            ForEachComponent(static (world, c) => world.Lifecycle.Activate(c));

            for (var i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
            }
        }
        else
        {
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
            }

            ForEachComponent(static (world, c) => world.Lifecycle.Deactivate(c));
            World.Routines.StopAllOf(this);
        }
    }

    private void ForEachComponent(Action<World, Component> action)
    {
        var count = components.Count;
        if (count == 0)
        {
            return;
        }

        var copy = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            components.CopyTo(copy);
            for (var i = 0; i < count; i++)
            {
                action(World, copy[i]);
            }
        }
        finally
        {
            System.Buffers.ArrayPool<Component>.Shared.Return(copy, clearArray: true);
        }
    }

    /// <summary>An object outside the scene, inactive in hierarchy, for the copier to fill and attach.</summary>
    internal static GameObject CreateDetached(World world, string name) => new(world, name);

    internal void SetActiveSelfRaw(bool value) => activeSelf = value;

    internal List<Component> ComponentList => components;
}
