namespace Zarnell.Content.Clips;

/// <summary>
/// The run: one full stride (two steps) with arms and legs in opposition and the hips bobbing — lowest
/// over the supporting foot, highest in the float between steps. The second step mirrors the first, so the
/// cycle loops seamlessly. Lane changes and glances lay their motion over the same strides.
/// </summary>
internal static class RunCycle
{
    /// <summary>Left foot striking in front, right leg driving off behind, right arm forward.</summary>
    private static readonly Pose Strike = Pose.Rest
        .Set(Joint.Hips, 0, 7).Set(Joint.Spine, 12).Set(Joint.Chest, 4, -12).Set(Joint.Neck, -4).Set(Joint.Head, -8, 5)
        .Set(Joint.UpperLegLeft, -40).Set(Joint.LowerLegLeft, 14).Set(Joint.FootLeft, -8)
        .Set(Joint.UpperLegRight, 28).Set(Joint.LowerLegRight, 60).Set(Joint.FootRight, 35)
        .Set(Joint.UpperArmLeft, 38, 0, -9).Set(Joint.LowerArmLeft, -45)
        .Set(Joint.UpperArmRight, -52, 0, 9).Set(Joint.LowerArmRight, -80)
        .Planted();

    /// <summary>Left foot under the body taking the weight, right leg folded and swinging through.</summary>
    private static readonly Pose Support = Pose.Rest
        .Set(Joint.Hips, 0, 2).Set(Joint.Spine, 14).Set(Joint.Chest, 4, -4).Set(Joint.Neck, -4).Set(Joint.Head, -9, 2)
        .Set(Joint.UpperLegLeft, -8).Set(Joint.LowerLegLeft, 32).Set(Joint.FootLeft, -22)
        .Set(Joint.UpperLegRight, -22).Set(Joint.LowerLegRight, 110).Set(Joint.FootRight, 30)
        .Set(Joint.UpperArmLeft, 8, 0, -9).Set(Joint.LowerArmLeft, -60)
        .Set(Joint.UpperArmRight, -12, 0, 9).Set(Joint.LowerArmRight, -75)
        .Planted();

    /// <summary>Left leg pushing off behind, right knee driving forward, both feet off the ground.</summary>
    private static readonly Pose Float = Pose.Rest
        .Set(Joint.Hips, 0, -4).Set(Joint.Spine, 12).Set(Joint.Chest, 4, 6).Set(Joint.Neck, -4).Set(Joint.Head, -8, -3)
        .Set(Joint.UpperLegLeft, 26).Set(Joint.LowerLegLeft, 40).Set(Joint.FootLeft, 40)
        .Set(Joint.UpperLegRight, -62).Set(Joint.LowerLegRight, 75).Set(Joint.FootRight, 5)
        .Set(Joint.UpperArmLeft, -40, 0, -9).Set(Joint.LowerArmLeft, -78)
        .Set(Joint.UpperArmRight, 30, 0, 9).Set(Joint.LowerArmRight, -50)
        .Planted(lift: 0.07f);

    /// <summary>Six keys per stride, ending where it starts.</summary>
    public static PoseTrack Stride { get; } = new PoseTrack()
        .Key(0f, Strike).Key(1f / 6, Support).Key(2f / 6, Float)
        .Key(0.5f, Strike.Mirror()).Key(4f / 6, Support.Mirror()).Key(5f / 6, Float.Mirror())
        .Key(1f, Strike);

    /// <summary>The first pose of the cycle; once-clips that hand back to the run end on it.</summary>
    public static Pose Start => Strike;

    /// <summary>
    /// <paramref name="strides"/> strides with <paramref name="overlay"/> laid over them; the overlay gets the
    /// stride pose and the clip's progress (0 to 1). Keys fall on the stride's own keys, and each keeps the
    /// stride's clearance above the ground.
    /// </summary>
    public static PoseTrack Overlaid(int strides, Func<Pose, float, Pose> overlay)
    {
        var track = new PoseTrack();
        var steps = strides * 6;
        for (var i = 0; i <= steps; i++)
        {
            var u = (float)i / steps;
            var stride = Stride.Sample((float)(i % 6) / 6);
            track.Key(u, overlay(stride, u).Planted(lift: Skeleton.LowestSole(stride)));
        }

        return track;
    }

    /// <summary>0 at both ends, 1 in the middle: how much of a lean or glance shows.</summary>
    public static float Swell(float u, float rise = 0.25f, float fall = 0.3f) =>
        u < rise ? u / rise : u > 1f - fall ? (1f - u) / fall : 1f;
}
