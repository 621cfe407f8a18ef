namespace Zarnell.Engine.Scene;

/// <summary>
/// Runs the creation, enable and disable hooks and keeps the per-phase lists of live scripts.
/// While a batch is open (a scene being built, a subtree being copied) activations wait, so that every
/// creation hook of the batch runs after all of its objects and fields exist.
/// </summary>
public sealed class Lifecycle
{
    private readonly World world;
    private readonly List<Component> batched = [];
    private int batchDepth;

    internal Lifecycle(World world)
    {
        this.world = world;
    }

    internal ScriptList FrameScripts { get; } = new();

    internal ScriptList LateFrameScripts { get; } = new();

    internal ScriptList FixedStepScripts { get; } = new();

    internal List<Script> PendingStarts { get; } = [];

    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (batchDepth == 0)
        {
            throw new InvalidOperationException("no batch is open");
        }

        if (--batchDepth > 0)
        {
            return;
        }

        // Activations queued during the batch may queue more (a creation hook that adds a component); drain in order.
        for (var i = 0; i < batched.Count; i++)
        {
            var c = batched[i];
            if (!c.IsRemoved && c.GameObject.ActiveInHierarchy)
            {
                Activate(c);
            }
        }

        batched.Clear();
    }

    internal void Activate(Component c)
    {
        if (c.IsRemoved)
        {
            return;
        }

        if (batchDepth > 0)
        {
            batched.Add(c);
            return;
        }

        if (!c.Created)
        {
            c.Created = true;
            world.Guard(c, static x => x.OnCreated());
            if (c.IsRemoved || !c.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (c.Enabled && !c.IsLive)
        {
            GoLive(c);
        }
    }

    internal void Deactivate(Component c)
    {
        if (c.IsLive)
        {
            GoDead(c);
        }
    }

    internal void GoLive(Component c)
    {
        if (c.IsLive)
        {
            return;
        }

        c.IsLive = true;
        if (c is Script s)
        {
            var hooks = ScriptHooks.Of(s.GetType());
            if (hooks.Frame)
            {
                FrameScripts.Add(s);
            }

            if (hooks.LateFrame)
            {
                LateFrameScripts.Add(s);
            }

            if (hooks.FixedStep)
            {
                FixedStepScripts.Add(s);
            }

            if (!s.Started)
            {
                PendingStarts.Add(s);
            }
        }

        world.Guard(c, static x => x.OnEnabled());
    }

    internal void GoDead(Component c)
    {
        if (!c.IsLive)
        {
            return;
        }

        c.IsLive = false;
        if (c is Script s)
        {
            FrameScripts.Remove(s);
            LateFrameScripts.Remove(s);
            FixedStepScripts.Remove(s);
            PendingStarts.Remove(s);
        }

        world.Guard(c, static x => x.OnDisabled());
    }

    /// <summary>Component leaves for good: disable if live, then the destroy hook.</summary>
    internal void Dispose(Component c)
    {
        if (c.IsRemoved)
        {
            return;
        }

        if (c.IsLive)
        {
            GoDead(c);
        }

        c.IsRemoved = true;
        if (c is Script s)
        {
            world.Deferred.CancelAll(s);
            world.Routines.StopAllOf(s);
        }

        if (c.Created)
        {
            world.Guard(c, static x => x.OnDestroyed());
        }
    }

    /// <summary>Runs the start hook of every live script that has not started yet.</summary>
    internal void RunPendingStarts()
    {
        // Starts may create objects whose scripts also need a start before the next phase, so drain by index.
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var s = PendingStarts[i];
            if (s.Started || !s.IsLive)
            {
                continue;
            }

            s.Started = true;
            world.Guard(s, static x => ((Script)x).OnStart());
        }

        PendingStarts.Clear();
    }
}
