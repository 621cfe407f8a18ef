using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>The runner's clips as built once: by field and by clip name.</summary>
internal sealed record RunnerClipSet(
    IReadOnlyDictionary<string, AnimationClip> Singles,
    IReadOnlyDictionary<string, IReadOnlyList<AnimationClip>> Lists,
    IReadOnlyDictionary<string, AnimationClip> DisplayPoses,
    IReadOnlyDictionary<string, AnimationClip> ByName,
    IReadOnlyDictionary<string, PoseTrack> Tracks);
