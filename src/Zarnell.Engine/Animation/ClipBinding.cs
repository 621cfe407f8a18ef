using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Animation;

/// <summary>
/// A clip's tracks resolved to the objects of one hierarchy. Resolved again whenever playback (re)starts,
/// since children come and go (models attached to bones, copies); a missing path animates nothing.
/// </summary>
internal sealed class ClipBinding
{
    private Transform?[] targets = [];
    private ITinted?[] tints = [];

    public ClipBinding(AnimationClip clip)
    {
        Clip = clip;
    }

    public AnimationClip Clip { get; }

    public void Bind(Transform root)
    {
        var tracks = Clip.Tracks;
        if (targets.Length != tracks.Count)
        {
            targets = new Transform?[tracks.Count];
            tints = new ITinted?[tracks.Count];
        }

        for (var i = 0; i < tracks.Count; i++)
        {
            var target = Resolve(root, tracks[i].Path);
            targets[i] = target;
            tints[i] = target != null && tracks[i].NeedsTint ? target.GameObject.Get<ITinted>() : null;
        }
    }

    public void Apply(float localTime)
    {
        var tracks = Clip.Tracks;
        var count = System.Math.Min(tracks.Count, targets.Length);
        for (var i = 0; i < count; i++)
        {
            var target = targets[i];
            if (target != null && !target.GameObject.IsDestroyed)
            {
                tracks[i].Apply(target, tints[i], localTime);
            }
        }
    }

    /// <summary>Walks "A/B" through direct children by name without splitting the string (binding runs on every play).</summary>
    internal static Transform? Resolve(Transform root, string path)
    {
        var current = root;
        var start = 0;
        while (start < path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
            {
                end = path.Length;
            }

            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            for (var i = 0; i < current.ChildCount; i++)
            {
                var child = current.GetChild(i);
                if (segment.SequenceEqual(child.GameObject.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
            start = end + 1;
        }

        return current;
    }
}
