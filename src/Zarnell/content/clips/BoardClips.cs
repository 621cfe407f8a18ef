using System.Numerics;
using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>
/// On the hoverboard: a crouched sideways surf stance (left foot toward the nose, facing right, head turned
/// ahead), riding a little above the street; carves, wall rides, ducks, jumps and falls from it. The board
/// mount is keyed along with the rider so the board hovers, tilts and spins with the feet.
/// </summary>
internal static class BoardClips
{
    public const float Hover = 0.32f;

    private const float BaseRun = ClipSpeeds.MaxSpeedAni;
    private static readonly float LaneSpeed = ClipSpeeds.Runner(0.75f);
    private static readonly float JumpSpeed = ClipSpeeds.Runner(1.75f);
    private static readonly float OnceSpeed = ClipSpeeds.Runner(1f);

    /// <summary>The riding stance on a board at <paramref name="hover"/>.</summary>
    public static Pose Stance(float hover = Hover, float knees = 0) => Pose.Rest
        .Set(Joint.Hips, 0, 70).Set(Joint.Spine, 14, 0, 0).Set(Joint.Chest, 6, -25).Set(Joint.Neck, 0, -20).Set(Joint.Head, -6, -25)
        .Set(Joint.UpperLegLeft, -30 - knees, 0, -20).Set(Joint.LowerLegLeft, 50 + (2 * knees)).Set(Joint.FootLeft, -20 - knees, 0, 20)
        .Set(Joint.UpperLegRight, -30 - knees, 0, 20).Set(Joint.LowerLegRight, 50 + (2 * knees)).Set(Joint.FootRight, -20 - knees, 0, -20)
        .Set(Joint.UpperArmLeft, -20, 0, -70).Set(Joint.LowerArmLeft, -20)
        .Set(Joint.UpperArmRight, 15, 0, 55).Set(Joint.LowerArmRight, -30)
        .WithBoard(new Vector3(0, hover, 0), Vector3.Zero)
        .OnBoard();

    public static void AddTo(ClipBook book)
    {
        Both(book, "rideBoard", WrapMode.Loop, Ride(), 1.5f, BaseRun);
        Both(book, "boardCarveLeft", WrapMode.Once, Carve(heelSide: true), 0.45f, LaneSpeed);
        Both(book, "boardCarveRight", WrapMode.Once, Carve(heelSide: false), 0.45f, LaneSpeed);
        Both(book, "boardWallLeft", WrapMode.Once, Wall(left: true), 0.7f, OnceSpeed);
        Both(book, "boardWallRight", WrapMode.Once, Wall(left: false), 0.7f, OnceSpeed);
        Both(book, "boardDuck", WrapMode.Once, Duck(), 0.85f, OnceSpeed);
        Both(book, "boardGrab", WrapMode.Once, Grab(), 0.9f, JumpSpeed);
        Both(book, "boardSpin", WrapMode.Once, Spin(), 0.9f, JumpSpeed);
        Both(book, "boardFall", WrapMode.Once, Fall(), 0.6f, OnceSpeed);
        book.Add("callBoard", WrapMode.Once, Call(), 0.5f, OnceSpeed);
    }

    private static void Both(ClipBook book, string name, WrapMode wrap, PoseTrack track, float seconds, float speed)
    {
        book.Add(name, wrap, track, seconds, speed);
        book.Add(name + "Magnet", wrap, track.Map(MagnetOnBoard), seconds, speed);
    }

    /// <summary>On the board the magnet goes up in the trailing hand, leaving the leading arm to balance.</summary>
    private static Pose MagnetOnBoard(Pose pose) => Poses.HoldMagnet(pose).Set(Joint.UpperArmRight, -150, 30, 30);

    private static Pose Bob(Pose pose, float up) => pose.WithBoard(pose.BoardPosition + new Vector3(0, up, 0), pose.BoardAngles).OnBoard();

    private static PoseTrack Ride()
    {
        var low = Stance(knees: 8);
        var high = Bob(Stance(knees: -4), 0.06f).Turn(Joint.UpperArmLeft, 0, 0, 8).Turn(Joint.UpperArmRight, 0, 0, -8);
        var sway = high.WithBoard(high.BoardPosition, new Vector3(0, 0, 3)).Turn(Joint.Hips, -3).OnBoard();
        return new PoseTrack().Key(0f, low).Key(0.3f, high).Key(0.5f, low.Turn(Joint.Head, 0, 6)).Key(0.8f, sway).Key(1f, low);
    }

    /// <summary>Leaning over the edge toward the new lane: heels for a left carve, toes for a right one.</summary>
    private static PoseTrack Carve(bool heelSide)
    {
        var roll = heelSide ? 14f : -14f;
        var start = Stance(knees: 8);
        var carve = Stance(knees: heelSide ? 10 : 22)
            .Turn(Joint.Hips, -roll * 0.9f).Turn(Joint.Spine, heelSide ? -18 : 20)
            .Turn(Joint.UpperArmLeft, 0, 0, heelSide ? -20 : 25).Turn(Joint.UpperArmRight, 0, 0, heelSide ? 25 : -30)
            .WithBoard(new Vector3(0, Hover, 0), new Vector3(0, 0, roll)).Shift(x: heelSide ? -0.1f : 0.1f).OnBoard();
        return new PoseTrack().Key(0f, start).Key(0.3f, carve).Key(0.7f, carve).Key(1f, start);
    }

    /// <summary>Riding up a side wall: the board tilts up the wall and the rider leans out square to the deck.</summary>
    private static PoseTrack Wall(bool left)
    {
        var tilt = left ? -40f : 40f;
        var up = Stance(knees: 20)
            .Turn(Joint.Hips, -tilt * 0.9f).Turn(Joint.UpperArmLeft, 0, 0, -20).Turn(Joint.UpperArmRight, 0, 0, 20)
            .WithBoard(new Vector3(left ? -0.2f : 0.2f, Hover + 0.15f, 0), new Vector3(0, 0, tilt))
            .Shift(x: (left ? 1f : -1f) * 0.35f).OnBoard(0.05f);
        return new PoseTrack().Key(0f, Stance(knees: 10)).Key(0.25f, up).Key(0.85f, up.Turn(Joint.Head, 0, left ? 15 : -15)).Key(1f, up);
    }

    /// <summary>Squatting flat on the deck with a hand on the board: under a high barrier.</summary>
    private static PoseTrack Duck()
    {
        var squat = Stance(knees: 70).Set(Joint.Spine, 45).Set(Joint.Chest, 20, -25).Set(Joint.Head, -20, -25)
            .Set(Joint.UpperArmLeft, -70, 0, -20).Set(Joint.LowerArmLeft, -20)
            .Set(Joint.UpperArmRight, -40, 0, 30).Set(Joint.LowerArmRight, -50).OnBoard();
        return new PoseTrack().Key(0f, Stance()).Key(0.12f, squat).Key(0.8f, squat.Turn(Joint.Head, 0, 10)).Key(1f, Stance());
    }

    /// <summary>Ollie, knees up and a hand grabbing the deck's edge, then the legs reach down again.</summary>
    private static PoseTrack Grab()
    {
        var tucked = Stance(knees: 55).Set(Joint.Spine, 35)
            .Set(Joint.UpperArmRight, -30, 0, 10).Set(Joint.LowerArmRight, -10)
            .Set(Joint.UpperArmLeft, -60, 0, -100);
        var grab = tucked.WithBoard(new Vector3(0, Hover + 0.35f, 0), new Vector3(-12, 0, 8)).OnBoard();
        return new PoseTrack()
            .Key(0f, Stance(knees: 30))
            .Key(0.15f, Bob(Stance(knees: -10), 0.15f))
            .Key(0.35f, grab)
            .Key(0.65f, grab.Turn(Joint.Head, 0, 10))
            .Key(0.85f, Bob(Stance(knees: 5), 0.1f))
            .Key(1f, Stance(knees: 10));
    }

    /// <summary>A full turn of rider and board together about the vertical.</summary>
    private static PoseTrack Spin()
    {
        var air = Bob(Stance(knees: 35), 0.3f).Set(Joint.UpperArmLeft, -30, 0, -95).Set(Joint.UpperArmRight, -30, 0, 95);
        Pose Turned(float yaw) => air.Turn(Joint.Hips, y: yaw).WithBoard(air.BoardPosition, new Vector3(0, yaw, 0));
        return new PoseTrack()
            .Key(0f, Stance(knees: 30))
            .Key(0.15f, Bob(Stance(knees: -10), 0.15f))
            .Key(0.3f, Turned(60))
            .Key(0.5f, Turned(200))
            .Key(0.7f, Turned(360))
            .Key(0.85f, Bob(Stance(knees: 5), 0.1f))
            .Key(1f, Stance(knees: 10));
    }

    /// <summary>Dropping off an edge on the board: arms wheel, knees soak up.</summary>
    private static PoseTrack Fall()
    {
        var wheel = Stance(knees: -5).Set(Joint.UpperArmLeft, -120, 0, -60).Set(Joint.UpperArmRight, -120, 0, 60).Set(Joint.Head, 15, -25);
        return new PoseTrack().Key(0f, Stance()).Key(0.35f, wheel).Key(0.7f, wheel.Turn(Joint.UpperArmLeft, 50).Turn(Joint.UpperArmRight, 50)).Key(1f, Stance(knees: 25));
    }

    /// <summary>Hopping up from a run as the board slides in underneath, landing in the stance.</summary>
    private static PoseTrack Call()
    {
        var hop = Poses.ArmsUp(Pose.Rest, 60).Set(Joint.Hips, 0, 35)
            .Set(Joint.UpperLegLeft, -70).Set(Joint.LowerLegLeft, 110).Set(Joint.UpperLegRight, -60).Set(Joint.LowerLegRight, 100)
            .WithBoard(new Vector3(0, Hover, -0.6f), new Vector3(0, 0, 0)).Shift(y: 0.35f);
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.4f, hop)
            .Key(0.75f, Stance(knees: 35))
            .Key(1f, Stance());
    }
}
