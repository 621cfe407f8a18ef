using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Geometry;

namespace Zarnell.Content.Clips;

/// <summary>On foot: the run and its lane-change leans and glances, jumps, rolls and falls, each also with the magnet held up.</summary>
internal static class GroundClips
{
    /// <summary>Real seconds of one stride at the base-run speed.</summary>
    public const float StrideSeconds = 0.6f / BaseRun;

    private const float BaseRun = ClipSpeeds.MaxSpeedAni;
    private static readonly float LaneSpeed = ClipSpeeds.Runner(0.75f);
    private static readonly float JumpSpeed = ClipSpeeds.Runner(1.75f);
    private static readonly float PowerSpeed = ClipSpeeds.Runner(2f);
    private static readonly float OnceSpeed = ClipSpeeds.Runner(1f);

    public static void AddTo(ClipBook book)
    {
        Both(book, "run", WrapMode.Loop, RunCycle.Stride, StrideSeconds, BaseRun);

        var lean = RunCycle.Overlaid(1, Lean);
        Both(book, "leanLeft", WrapMode.Once, lean, StrideSeconds, LaneSpeed);
        Both(book, "leanRight", WrapMode.Once, RunCycle.Overlaid(1, (p, u) => Lean(p.Mirror(), u).Mirror()), StrideSeconds, LaneSpeed);

        // The right-hand versions mirror the overlay, not the strides, so they too end on the run's first pose.
        static Pose Glance(Pose p, float u) => Poses.Look(p, -75 * RunCycle.Swell(u, 0.2f, 0.35f), 5 * RunCycle.Swell(u, 0.2f, 0.35f));
        book.Add("glanceLeft", WrapMode.Once, RunCycle.Overlaid(2, Glance), 2 * StrideSeconds, OnceSpeed);
        book.Add("glanceRight", WrapMode.Once, RunCycle.Overlaid(2, (p, u) => Glance(p.Mirror(), u).Mirror()), 2 * StrideSeconds, OnceSpeed);

        Both(book, "jumpTuck", WrapMode.Once, JumpTuck(), 0.9f, JumpSpeed);
        Both(book, "jumpFlip", WrapMode.Once, JumpFlip(), 0.9f, JumpSpeed);
        Both(book, "jumpStride", WrapMode.Loop, AirStride(), 0.5f, PowerSpeed);
        Both(book, "jumpSplit", WrapMode.Loop, AirSplit(), 0.6f, PowerSpeed);

        Both(book, "rollTuck", WrapMode.Once, RollTuck(), 0.85f, OnceSpeed);
        Both(book, "rollSlide", WrapMode.Once, RollSlide(), 0.85f, OnceSpeed);

        Both(book, "fall", WrapMode.Once, Fall(), 0.6f, OnceSpeed);
        book.Add("dropFromLift", WrapMode.Once, DropFromLift(), 1.0f, OnceSpeed);
    }

    /// <summary>Adds a clip and its magnet variant (name + "Magnet").</summary>
    private static void Both(ClipBook book, string name, WrapMode wrap, PoseTrack track, float seconds, float speed)
    {
        book.Add(name, wrap, track, seconds, speed);
        book.Add(name + "Magnet", wrap, track.Map(Poses.HoldMagnet), seconds, speed);
    }

    /// <summary>Leaning into a change to the left: trunk tilted, feet pushing out right, outer arm out.</summary>
    private static Pose Lean(Pose stride, float u)
    {
        var w = RunCycle.Swell(u, 0.2f, 0.35f);
        return stride
            .Turn(Joint.Hips, 0, -10 * w, 14 * w).Turn(Joint.Spine, 0, 0, 8 * w).Turn(Joint.Head, 0, -8 * w, -14 * w)
            .Turn(Joint.UpperArmRight, -10 * w, 0, 35 * w).Turn(Joint.UpperArmLeft, 0, 0, 10 * w)
            .Shift(x: -0.06f * w);
    }

    internal static PoseTrack JumpTuck()
    {
        var launch = Poses.ArmsUp(Pose.Rest, 60).Set(Joint.Spine, -4).Set(Joint.Head, -10)
            .Set(Joint.UpperLegLeft, -35).Set(Joint.LowerLegLeft, 40)
            .Set(Joint.UpperLegRight, 20).Set(Joint.LowerLegRight, 30).Set(Joint.FootRight, 40);
        var tuck = Poses.Tuck.Set(Joint.Spine, 20).Set(Joint.Head, -15).Shift(y: 0.05f);
        return new PoseTrack()
            .Key(0f, Poses.Crouch)
            .Key(0.12f, launch)
            .Key(0.3f, tuck)
            .Key(0.55f, tuck.Turn(Joint.UpperLegLeft, 12).Turn(Joint.UpperLegRight, 12))
            .Key(0.8f, Poses.Descend)
            .Key(1f, Poses.Descend.Turn(Joint.UpperArmLeft, 0, 0, 20).Turn(Joint.UpperArmRight, 0, 0, -20));
    }

    /// <summary>A front flip turned about the hips, finished well before the feet come down.</summary>
    private static PoseTrack JumpFlip()
    {
        var tuck = Poses.Tuck.Shift(y: 0.05f);
        return new PoseTrack()
            .Key(0f, Poses.Crouch)
            .Key(0.12f, Poses.ArmsUp(Pose.Rest, 40).Set(Joint.Spine, 10).Set(Joint.UpperLegRight, 15).Set(Joint.LowerLegRight, 30))
            .Key(0.25f, tuck.Turn(Joint.Hips, 60))
            .Key(0.42f, tuck.Turn(Joint.Hips, 185))
            .Key(0.6f, tuck.Turn(Joint.Hips, 310))
            .Key(0.75f, Poses.Descend.Set(Joint.Hips, 360).Turn(Joint.Spine, 15))
            .Key(1f, Poses.Descend.Set(Joint.Hips, 360));
    }

    /// <summary>Running on air with windmilling arms: the long sneaker jump, looped.</summary>
    private static PoseTrack AirStride()
    {
        var reach = Pose.Rest.Set(Joint.Spine, -6).Set(Joint.Head, -6)
            .Set(Joint.UpperLegLeft, -75).Set(Joint.LowerLegLeft, 25).Set(Joint.FootLeft, -10)
            .Set(Joint.UpperLegRight, 35).Set(Joint.LowerLegRight, 85).Set(Joint.FootRight, 30)
            .Set(Joint.UpperArmLeft, 40, 0, -25).Set(Joint.LowerArmLeft, -30)
            .Set(Joint.UpperArmRight, -160, 0, 25).Set(Joint.LowerArmRight, -20);
        var pass = Pose.Lerp(reach, reach.Mirror(), 0.5f).Turn(Joint.LowerLegLeft, 50).Turn(Joint.LowerLegRight, 50)
            .Set(Joint.UpperArmLeft, -60, 0, -80).Set(Joint.UpperArmRight, -60, 0, 80);
        return new PoseTrack().Key(0f, reach).Key(0.25f, pass).Key(0.5f, reach.Mirror()).Key(0.75f, pass.Mirror()).Key(1f, reach);
    }

    /// <summary>Scissoring split leaps with the arms thrown up in a V, looped.</summary>
    private static PoseTrack AirSplit()
    {
        var split = Poses.ArmsUp(Pose.Rest, 45).Set(Joint.Spine, -8).Set(Joint.Head, -12)
            .Set(Joint.UpperLegLeft, -85).Set(Joint.LowerLegLeft, 5).Set(Joint.FootLeft, 20)
            .Set(Joint.UpperLegRight, 45).Set(Joint.LowerLegRight, 15).Set(Joint.FootRight, 40);
        var gather = Poses.ArmsUp(Pose.Rest, 70).Set(Joint.Spine, 5)
            .Set(Joint.UpperLegLeft, -40).Set(Joint.LowerLegLeft, 90)
            .Set(Joint.UpperLegRight, -40).Set(Joint.LowerLegRight, 90);
        return new PoseTrack().Key(0f, split).Key(0.25f, gather).Key(0.5f, split.Mirror()).Key(0.75f, gather.Mirror()).Key(1f, split);
    }

    /// <summary>Drop into a ball, somersault forward along the ground about the ball's middle, come up running.</summary>
    private static PoseTrack RollTuck()
    {
        var ball = Poses.Tuck.Set(Joint.Head, 25).Set(Joint.Neck, 20).Planted();
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.1f, ball)
            .Key(0.3f, Rolled(ball, 100, 0.04f))
            .Key(0.45f, Rolled(ball, 180, 0.07f))
            .Key(0.6f, Rolled(ball, 260, 0.09f))
            .Key(0.75f, Rolled(ball, 330, 0.1f))
            .Key(0.85f, ball.Set(Joint.Hips, 360).Shift(z: 0.1f))
            .Key(0.93f, Poses.Crouch.Set(Joint.Hips, 360).Shift(z: 0.05f))
            .Key(1f, RunCycle.Start.Turn(Joint.Hips, 360));
    }

    /// <summary>The ball turned forward by <paramref name="degrees"/> about its own middle, which travels <paramref name="forward"/>.</summary>
    private static Pose Rolled(Pose ball, float degrees, float forward)
    {
        var joints = Skeleton.JointPositions(ball, out _);
        var middle = Vector3.Zero;
        foreach (var p in joints)
        {
            middle += p / joints.Length;
        }

        var hips = joints[(int)Joint.Hips];
        var turned = Vector3.Transform(hips - middle, EulerAngles.ToQuaternion(new Vector3(degrees, 0, 0)));
        return ball.Turn(Joint.Hips, degrees).WithHips(middle + turned - Skeleton.HipsRest + new Vector3(0, 0, forward));
    }

    /// <summary>A feet-first slide, leaning back low with one hand trailing, then up again.</summary>
    private static PoseTrack RollSlide()
    {
        var slide = Pose.Rest.Set(Joint.Hips, -72).Set(Joint.Spine, 6).Set(Joint.Chest, 4).Set(Joint.Neck, 15).Set(Joint.Head, 30)
            .Set(Joint.UpperLegLeft, -18, 0, -5).Set(Joint.LowerLegLeft, 10).Set(Joint.FootLeft, 20)
            .Set(Joint.UpperLegRight, 5, 0, 8).Set(Joint.LowerLegRight, 95).Set(Joint.FootRight, 10)
            .Set(Joint.UpperArmLeft, 70, 0, -35).Set(Joint.LowerArmLeft, -10)
            .Set(Joint.UpperArmRight, -60, 0, 50).Set(Joint.LowerArmRight, -40)
            .WithHips(new(0, -0.7f, 0));
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.15f, slide)
            .Key(0.7f, slide.Turn(Joint.Head, 10).Turn(Joint.UpperArmRight, 20).Shift(y: -0.02f))
            .Key(0.85f, Poses.Crouch)
            .Key(1f, RunCycle.Start);
    }

    /// <summary>Stepping off an edge: arms fly up, legs paddle, then reach for the ground.</summary>
    internal static PoseTrack Fall()
    {
        var flail = Poses.ArmsUp(Pose.Rest, 50).Set(Joint.Spine, -8).Set(Joint.Head, 15)
            .Set(Joint.UpperLegLeft, -45).Set(Joint.LowerLegLeft, 60)
            .Set(Joint.UpperLegRight, 10).Set(Joint.LowerLegRight, 50);
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.25f, flail)
            .Key(0.55f, flail.Mirror().Turn(Joint.UpperArmLeft, 0, 0, 40).Turn(Joint.UpperArmRight, 0, 0, -40))
            .Key(1f, Poses.Descend);
    }

    /// <summary>The long drop after a lift ends: spread out, kicking, then bracing to land.</summary>
    private static PoseTrack DropFromLift()
    {
        var spread = Poses.ArmsUp(Pose.Rest, 80).Set(Joint.Spine, -10).Set(Joint.Head, 20)
            .Set(Joint.UpperLegLeft, -20, 0, -25).Set(Joint.LowerLegLeft, 45)
            .Set(Joint.UpperLegRight, 10, 0, 25).Set(Joint.LowerLegRight, 60);
        return new PoseTrack()
            .Key(0f, spread)
            .Key(0.3f, spread.Mirror().Turn(Joint.Head, -15))
            .Key(0.6f, spread)
            .Key(1f, Poses.Descend);
    }
}
