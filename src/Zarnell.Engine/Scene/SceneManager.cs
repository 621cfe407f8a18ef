namespace Zarnell.Engine.Scene;

/// <summary>
/// Scenes are builders registered by name. Loading one happens between frames: every root object not kept
/// across loads is destroyed, then the builder runs as one batch, so all its creation hooks follow its objects.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = [];
    private string? pending;

    internal SceneManager(World world)
    {
        this.world = world;
    }

    public string? ActiveScene { get; private set; }

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene change at the end of the current frame.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        }

        pending = name;
    }

    /// <summary>Builds a scene now (start-up, tests).</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        }

        pending = null;
        foreach (var root in world.Objects.Roots.ToArray())
        {
            if (!root.KeepAcrossLoads)
            {
                world.DestroyImmediate(root);
            }
        }

        ActiveScene = name;
        world.Lifecycle.BeginBatch();
        try
        {
            builder(world);
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }
    }

    internal void ProcessPending()
    {
        if (pending != null)
        {
            LoadNow(pending);
        }
    }
}
