using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>Clips by their own name while a set is being authored; a name is taken once.</summary>
internal sealed class ClipBook
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PoseTrack> tracks = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, AnimationClip> Clips => clips;

    /// <summary>The poses each clip was made from, for checks against the built skeleton.</summary>
    public IReadOnlyDictionary<string, PoseTrack> Tracks => tracks;

    /// <summary>Adds a clip whose play at <paramref name="playSpeed"/> lasts <paramref name="realSeconds"/>.</summary>
    public AnimationClip Add(string name, WrapMode wrap, PoseTrack track, float realSeconds, float playSpeed)
    {
        var clip = track.ToClip(name, wrap, realSeconds * playSpeed);
        if (!clips.TryAdd(name, clip))
        {
            throw new InvalidOperationException($"two clips are named '{name}'");
        }

        tracks[name] = track;

        return clip;
    }

    public AnimationClip this[string name] => clips[name];
}
