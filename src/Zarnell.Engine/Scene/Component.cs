namespace Zarnell.Engine.Scene;

/// <summary>
/// A part of a <see cref="GameObject"/>. Engine components (colliders, players, widgets) and game scripts derive from it.
/// The hooks below are called by the engine's lifecycle; a component is "live" while it is enabled and its object is active.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (gameObject != null && Created && gameObject.ActiveInHierarchy && !IsRemoved)
            {
                if (value)
                {
                    World.Lifecycle.GoLive(this);
                }
                else
                {
                    World.Lifecycle.GoDead(this);
                }
            }
        }
    }

    /// <summary>True while the hooks run: enabled, created and in an active hierarchy.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>The creation hook has run.</summary>
    public bool Created { get; internal set; }

    /// <summary>Removed from its object or destroyed with it.</summary>
    public bool IsRemoved { get; internal set; }

    public string Name => GameObject.Name;

    internal void Attach(GameObject owner) => gameObject = owner;

    internal void SetEnabledRaw(bool value) => enabled = value;

    /// <summary>Once, the first time the object is active (immediately when added to or copied into an active object).</summary>
    protected internal virtual void OnCreated()
    {
    }

    /// <summary>Whenever the component becomes live.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Whenever the component stops being live (hidden object, disabled component, destroy).</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>When the component goes away with its object or by itself.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Copies this component's configuration from <paramref name="source"/> during an object copy.
    /// The default copies public fields (see <see cref="FieldCopier"/>); engine components add their own state.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CopyMap map) => FieldCopier.CopyPublicFields(source, this, map);
}
