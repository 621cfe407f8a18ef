using Zarnell.Content.Models;
using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>
/// Poses at points of a clip's run (0 = start, 1 = end), turned into a clip of a given length. Every key
/// writes the whole pose: all joints, the hips' position and the board mount.
/// </summary>
internal sealed class PoseTrack
{
    /// <summary>The tracks every clip has: one rotation per joint, the hips' position, the board mount's position and rotation.</summary>
    public const int TracksPerClip = Skeleton.JointCount + 3;

    private readonly List<(float At, Pose Pose)> keys = [];

    public IReadOnlyList<(float At, Pose Pose)> Keys => keys;

    /// <summary>Adds a key; keys go in order of <paramref name="at"/>.</summary>
    public PoseTrack Key(float at, Pose pose)
    {
        if (at < 0f || at > 1f || (keys.Count > 0 && at <= keys[^1].At))
        {
            throw new ArgumentOutOfRangeException(nameof(at), at, "keys go in rising order within [0, 1]");
        }

        keys.Add((at, pose));
        return this;
    }

    /// <summary>The pose at <paramref name="at"/>, interpolated as the clip will be.</summary>
    public Pose Sample(float at)
    {
        if (at <= keys[0].At)
        {
            return keys[0].Pose;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            if (at <= keys[i].At)
            {
                var (a, pa) = keys[i - 1];
                var (b, pb) = keys[i];
                return Pose.Lerp(pa, pb, (at - a) / (b - a));
            }
        }

        return keys[^1].Pose;
    }

    /// <summary>The same timing with every pose changed (a magnet held up, a side mirrored).</summary>
    public PoseTrack Map(Func<Pose, Pose> change)
    {
        var mapped = new PoseTrack();
        foreach (var (at, pose) in keys)
        {
            mapped.keys.Add((at, change(pose)));
        }

        return mapped;
    }

    public PoseTrack Mirror() => Map(static p => p.Mirror());

    public AnimationClip ToClip(string name, WrapMode wrap, float length)
    {
        if (keys.Count == 0 || keys[0].At != 0f || keys[^1].At != 1f)
        {
            throw new InvalidOperationException($"clip '{name}' needs keys at its start and its end");
        }

        var clip = new AnimationClip(name, wrap);
        foreach (var (at, pose) in keys)
        {
            var t = at * length;
            for (var j = 0; j < Skeleton.JointCount; j++)
            {
                clip.AddEuler(Skeleton.PathOf((Joint)j), t, pose[(Joint)j]);
            }

            clip.AddPosition(HumanBones.HipsPath, t, Skeleton.HipsRest + pose.HipsShift);
            clip.AddPosition(HumanBones.BoardMountPath, t, pose.BoardPosition);
            clip.AddEuler(HumanBones.BoardMountPath, t, pose.BoardAngles);
        }

        clip.Length = length;
        return clip;
    }

    /// <summary>Every path a clip made here keys.</summary>
    public static IEnumerable<string> KeyedPaths()
    {
        for (var j = 0; j < Skeleton.JointCount; j++)
        {
            yield return Skeleton.PathOf((Joint)j);
        }

        yield return HumanBones.BoardMountPath;
    }
}
