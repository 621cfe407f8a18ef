using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>
/// The chaser's clips, one per clip field of its controller, by field name. Lengths are authored for the
/// chaser's default clip-speed factor (<see cref="ClipSpeeds.ChaserNumEditSpeed"/>). Shared by every chaser:
/// clips hold no world state.
/// </summary>
public static class ChaserClips
{
    private static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> Set = new(Build);

    /// <summary>Clip of every field: `aniRun`, `aniJump`, `aniFall`, `aniStan`, `aniAttack`, `aniIdleStart`.</summary>
    public static IReadOnlyDictionary<string, AnimationClip> Fields => Set.Value;

    /// <summary>Every distinct clip, for adding to a clip player.</summary>
    public static IReadOnlyList<AnimationClip> All => [.. Set.Value.Values.Distinct()];

    public static AnimationClip Clip(string field) =>
        Set.Value.TryGetValue(field, out var clip) ? clip : throw new KeyNotFoundException($"the chaser has no clip field '{field}'");

    private static Dictionary<string, AnimationClip> Build()
    {
        var book = new ClipBook();
        var speed = ClipSpeeds.Chaser(1f);
        var fields = new Dictionary<string, AnimationClip>(StringComparer.Ordinal)
        {
            ["aniRun"] = book.Add("chaserRun", WrapMode.Loop, RunCycle.Stride.Map(Heavy), 0.4f, speed),
            ["aniJump"] = book.Add("chaserJump", WrapMode.Once, GroundClips.JumpTuck().Map(Heavy), 0.8f, speed),
            ["aniFall"] = book.Add("chaserFall", WrapMode.Once, GroundClips.Fall(), 0.6f, speed),
            ["aniStan"] = book.Add("chaserStun", WrapMode.Once, Stun(), 1.6f, speed),
            ["aniAttack"] = book.Add("chaserGrab", WrapMode.Once, Grab(), 1.2f, speed),
            ["aniIdleStart"] = book.Add("chaserIdle", WrapMode.Loop, Idle(), 3.0f, speed),
        };
        return fields;
    }

    /// <summary>A heavier build runs with the elbows wider.</summary>
    private static Pose Heavy(Pose pose) => pose.Turn(Joint.UpperArmLeft, 0, 0, -8).Turn(Joint.UpperArmRight, 0, 0, 8);

    /// <summary>The runner crashed: skid to a halt, hands on the hips, head shaking.</summary>
    private static PoseTrack Stun()
    {
        var skid = Pose.Rest.Set(Joint.Spine, -15).Set(Joint.Head, -10)
            .Set(Joint.UpperLegLeft, -45).Set(Joint.LowerLegLeft, 15).Set(Joint.FootLeft, -25)
            .Set(Joint.UpperLegRight, 5).Set(Joint.LowerLegRight, 60)
            .Set(Joint.UpperArmLeft, -40, 0, -50).Set(Joint.UpperArmRight, -40, 0, 50).Planted();
        var hands = Poses.Stand.Set(Joint.Spine, 5)
            .Set(Joint.UpperArmLeft, 15, 0, -40).Set(Joint.LowerArmLeft, -100, 0, 0)
            .Set(Joint.UpperArmRight, 15, 0, 40).Set(Joint.LowerArmRight, -100, 0, 0).Planted();
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.2f, skid)
            .Key(0.45f, hands)
            .Key(0.6f, hands.Set(Joint.Head, 5, 20))
            .Key(0.75f, hands.Set(Joint.Head, 5, -20))
            .Key(0.9f, hands.Set(Joint.Head, 5, 15))
            .Key(1f, hands);
    }

    /// <summary>Lunging forward with both hands and holding on to the collar.</summary>
    private static PoseTrack Grab()
    {
        var lunge = Pose.Rest.Set(Joint.Spine, 25).Set(Joint.Head, -20)
            .Set(Joint.UpperLegLeft, -60).Set(Joint.LowerLegLeft, 40).Set(Joint.UpperLegRight, 35).Set(Joint.LowerLegRight, 30).Set(Joint.FootRight, 40)
            .Set(Joint.UpperArmLeft, -105, 0, -6).Set(Joint.LowerArmLeft, -10)
            .Set(Joint.UpperArmRight, -105, 0, 6).Set(Joint.LowerArmRight, -10).Planted().Shift(z: 0.25f);
        var hold = Poses.Stand.Set(Joint.Spine, -8).Set(Joint.Head, 5)
            .Set(Joint.UpperLegLeft, -30).Set(Joint.LowerLegLeft, 20).Set(Joint.UpperLegRight, 15).Set(Joint.LowerLegRight, 15)
            .Set(Joint.UpperArmLeft, -120, 0, 5).Set(Joint.LowerArmLeft, -30)
            .Set(Joint.UpperArmRight, -120, 0, -5).Set(Joint.LowerArmRight, -30).Planted().Shift(z: 0.15f);
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.3f, lunge)
            .Key(0.55f, hold)
            .Key(0.8f, hold.Turn(Joint.UpperArmLeft, 10).Turn(Joint.UpperArmRight, 10).Turn(Joint.Head, 0, 10))
            .Key(1f, hold);
    }

    /// <summary>Waiting on the beat: hands behind the back, rocking on the heels, looking up and down the street.</summary>
    private static PoseTrack Idle()
    {
        var wait = Poses.Stand.Set(Joint.Spine, -3)
            .Set(Joint.UpperArmLeft, 25, 0, -15).Set(Joint.LowerArmLeft, -60, 0, 0)
            .Set(Joint.UpperArmRight, 25, 0, 15).Set(Joint.LowerArmRight, -60, 0, 0);
        var toes = wait.Set(Joint.FootLeft, 25).Set(Joint.FootRight, 25).Planted();
        return new PoseTrack()
            .Key(0f, wait)
            .Key(0.2f, toes)
            .Key(0.35f, Poses.Look(wait, -50))
            .Key(0.55f, Poses.Look(toes, -40))
            .Key(0.7f, wait)
            .Key(0.85f, Poses.Look(wait, 45, 5))
            .Key(1f, wait);
    }
}
