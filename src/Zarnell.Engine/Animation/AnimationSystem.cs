namespace Zarnell.Engine.Animation;

/// <summary>
/// Advances the live clip players and state animators once per frame, after frame routines, deferred calls and
/// routine resumes and before late-frame routines, so what they animate overrides what frame code set.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<AnimationComponent> animators = [];
    private AnimationComponent[] snapshot = new AnimationComponent[16];
    private int snapshotCount;
    private bool dirty;

    internal AnimationSystem(World world)
    {
        World = world;
    }

    /// <summary>Animators now registered (live).</summary>
    public int Count => animators.Count;

    internal World World { get; }

    internal void Register(AnimationComponent animator)
    {
        animators.Add(animator);
        dirty = true;
    }

    internal void Unregister(AnimationComponent animator)
    {
        if (animators.Remove(animator))
        {
            dirty = true;
        }
    }

    /// <summary>
    /// One step for every animator live at the start of the update. Animators shown by an event during the update wait
    /// for the next frame; those hidden are skipped. The walk reuses one buffer, so a steady frame allocates nothing.
    /// </summary>
    internal void Update(float scaledDelta, float realDelta)
    {
        if (dirty)
        {
            if (snapshot.Length < animators.Count)
            {
                snapshot = new AnimationComponent[System.Math.Max(animators.Count, snapshot.Length * 2)];
            }

            animators.CopyTo(snapshot);
            if (snapshotCount > animators.Count)
            {
                Array.Clear(snapshot, animators.Count, snapshotCount - animators.Count);
            }

            snapshotCount = animators.Count;
            dirty = false;
        }

        for (var i = 0; i < snapshotCount; i++)
        {
            var animator = snapshot[i];
            if (animator.IsLive)
            {
                animator.Advance(animator.UseRealTime ? realDelta : scaledDelta);
            }
        }
    }
}
