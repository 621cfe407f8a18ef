/*
 * Builds the airborne clips as tracks of key poses and puts them into a ClipBook through AddTo.
 * Each track starts from a base pose held in a static field or from shared poses, and its keys run
 * from 0 to 1 as shares of the clip. The book multiplies the real seconds given here by the play
 * speed, so the clip lasts those seconds when played at that speed. Loops open and close on the
 * same pose, and the balloon clips share the basket pose where they meet.
 */
using System.Numerics;
using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>Off the ground: jetpack flight, the standing hoverbike, trampoline and bonus lifts, the balloon ride.</summary>
internal static class FlightClips
{
    /// <summary>
    /// Height of the deck in the Bike pose. Banking and ducking keep it, while the ride dips 0.04
    /// below it, to 0.36.
    /// </summary>
    public const float BikeHover = 0.4f;

    /// <summary>
    /// Taken straight from the cap, 1.75; the catalog's capped run has the same value as long as
    /// NumSpeedAni is at least 1.75.
    /// </summary>
    private const float BaseRun = ClipSpeeds.MaxSpeedAni;
    /// <summary>
    /// 3 * 0.75 = 2.25, so a bank of 0.5 real seconds becomes a clip 1.125 seconds long.
    /// </summary>
    private static readonly float LaneSpeed = ClipSpeeds.Runner(0.75f);
    private static readonly float OnceSpeed = ClipSpeeds.Runner(1f);
    /// <summary>
    /// min(3 * 1, 1.75) = 1.75, the speed the catalog gives `aniDriver`.
    /// </summary>
    private static readonly float DriverSpeed = ClipSpeeds.RunnerCapped(1f, ClipSpeeds.MaxSpeedAni);

    /// <summary>Tipped forward under the jetpack, fists by the chest, legs trailing.</summary>
    private static readonly Pose Jet = Pose.Rest
        .Set(Joint.Hips, 28).Set(Joint.Spine, 6).Set(Joint.Neck, -15).Set(Joint.Head, -18)
        .Set(Joint.UpperLegLeft, 10, 0, -4).Set(Joint.LowerLegLeft, 35).Set(Joint.FootLeft, 45)
        .Set(Joint.UpperLegRight, 22, 0, 4).Set(Joint.LowerLegRight, 20).Set(Joint.FootRight, 45)
        .Set(Joint.UpperArmLeft, 15, 0, -30).Set(Joint.LowerArmLeft, -95)
        .Set(Joint.UpperArmRight, 15, 0, 30).Set(Joint.LowerArmRight, -95);

    /// <summary>Standing on the hoverbike's deck, knees soft, hands on the bars.</summary>
    private static readonly Pose Bike = Pose.Rest
        .Set(Joint.Spine, 22).Set(Joint.Chest, 6).Set(Joint.Neck, -10).Set(Joint.Head, -14)
        .Set(Joint.UpperLegLeft, -28, 0, -3).Set(Joint.LowerLegLeft, 50).Set(Joint.FootLeft, -22)
        .Set(Joint.UpperLegRight, -28, 0, 3).Set(Joint.LowerLegRight, 50).Set(Joint.FootRight, -22)
        .Set(Joint.UpperArmLeft, -55, 0, -4).Set(Joint.LowerArmLeft, -35)
        .Set(Joint.UpperArmRight, -55, 0, 4).Set(Joint.LowerArmRight, -35)
        .WithBoard(new Vector3(0, BikeHover, 0), Vector3.Zero)
        .OnBoard();

    /// <summary>Arms and legs spread wide at the top of a lift.</summary>
    private static readonly Pose Star = Poses.ArmsUp(Pose.Rest, 75).Set(Joint.Spine, -6).Set(Joint.Head, -5)
        .Set(Joint.UpperLegLeft, -10, 0, -28).Set(Joint.LowerLegLeft, 20)
        .Set(Joint.UpperLegRight, -10, 0, 28).Set(Joint.LowerLegRight, 20);

    /// <summary>In the basket: hands on the rim.</summary>
    private static readonly Pose Basket = Poses.Stand
        .Set(Joint.Spine, 6)
        .Set(Joint.UpperArmLeft, -40, 0, -18).Set(Joint.LowerArmLeft, -40)
        .Set(Joint.UpperArmRight, -40, 0, 18).Set(Joint.LowerArmRight, -40);

    /// <summary>
    /// Call once per book: a repeated name makes ClipBook.Add throw, and that includes the names
    /// Both forms with "Magnet".
    /// </summary>
    public static void AddTo(ClipBook book)
    {
        // 1.6 real seconds at speed 1.75 make a clip of 2.8 seconds.
        Both(book, "flyJetpack", WrapMode.Loop, Hover(Jet, 0.06f), 1.6f, BaseRun);
        // A deck roll of 0 leaves the board steps in Bank out, as Jet has no board.
        Both(book, "jetpackBankLeft", WrapMode.Once, Bank(Jet, 28, 0), 0.5f, LaneSpeed);
        Both(book, "jetpackBankRight", WrapMode.Once, Bank(Jet, 28, 0).Mirror(), 0.5f, LaneSpeed);

        Both(book, "rideBike", WrapMode.Loop, BikeRide(), 1.6f, BaseRun);
        Both(book, "bikeBankLeft", WrapMode.Once, Bank(Bike, 16, 14), 0.5f, LaneSpeed);
        // Bike has the same stance on both sides, so the mirrored track still starts and ends on
        // it.
        Both(book, "bikeBankRight", WrapMode.Once, Bank(Bike, 16, 14).Mirror(), 0.5f, LaneSpeed);
        Both(book, "bikeDuckLeft", WrapMode.Once, BikeDuck(), 0.5f, LaneSpeed);
        Both(book, "bikeDuckRight", WrapMode.Once, BikeDuck().Mirror(), 0.5f, LaneSpeed);

        // From here on clips are added without a magnet variant.
        book.Add("bounceTrampoline", WrapMode.Once, Trampoline(), 1.2f, OnceSpeed);
        book.Add("liftBonus", WrapMode.Once, BonusLift(), 1.0f, OnceSpeed);

        // Boarding ends on the pose the ride starts from, and landing starts from the pose the
        // ride ends on, so the three join without a jump.
        book.Add("balloonBoard", WrapMode.Once, BalloonBoard(), 0.8f, OnceSpeed);
        book.Add("balloonRide", WrapMode.Loop, BalloonRide(), 2.4f, DriverSpeed);
        book.Add("balloonLand", WrapMode.Once, BalloonLand(), 0.8f, OnceSpeed);
    }

    /// <summary>
    /// Adds the clip and a second one named with "Magnet", of the same length, wrap and speed, so
    /// either can stand in for the other in mid-play.
    /// </summary>
    private static void Both(ClipBook book, string name, WrapMode wrap, PoseTrack track, float seconds, float speed)
    {
        book.Add(name, wrap, track, seconds, speed);
        book.Add(name + "Magnet", wrap, track.Map(Poses.HoldMagnet), seconds, speed);
    }

    /// <summary>A slow bob with the legs kicking a little out of step.</summary>
    private static PoseTrack Hover(Pose pose, float bob)
    {
        // Turns the thighs in opposite directions, and the down pose swaps the amounts, so the
        // legs scissor while the body travels 2 * bob, 0.12 for the jetpack.
        var up = pose.Shift(y: bob).Turn(Joint.UpperLegLeft, -12).Turn(Joint.UpperLegRight, 8).Turn(Joint.Head, 0, 8);
        var down = pose.Shift(y: -bob).Turn(Joint.UpperLegLeft, 8).Turn(Joint.UpperLegRight, -12).Turn(Joint.Head, 0, -8);
        // Passes through the plain pose between the extremes and closes on it, so the loop has no
        // seam.
        return new PoseTrack().Key(0f, pose).Key(0.25f, up).Key(0.5f, pose).Key(0.75f, down).Key(1f, pose);
    }

    /// <summary>Tilting into a change to the left and back; the deck under the feet, if any, tilts along.</summary>
    private static PoseTrack Bank(Pose pose, float roll, float deckRoll)
    {
        // The head rolls back by 0.6 of the body's roll, which keeps the face nearer level: 28
        // degrees gives -16.8.
        var banked = pose.Turn(Joint.Hips, 0, -8, roll).Turn(Joint.Head, 0, -10, -roll * 0.6f)
            .Turn(Joint.UpperArmRight, 0, 0, 10).Turn(Joint.UpperArmLeft, 0, 0, 6);
        if (deckRoll != 0)
        {
            // The deck's tilt and the sideways shift are set before OnBoard, so that it works from
            // the tilted deck and the moved body.
            banked = banked.WithBoard(pose.BoardPosition, new Vector3(0, 0, deckRoll)).Shift(x: -0.15f).OnBoard();
        }

        // Two equal keys hold the lean: over 0.5 seconds it is reached at 0.15, held until 0.325
        // and gone at the end.
        return new PoseTrack().Key(0f, pose).Key(0.3f, banked).Key(0.65f, banked).Key(1f, pose);
    }

    private static PoseTrack BikeRide()
    {
        // Knees bend by twice what the thighs lift, 16 against 8, so the body sinks with the deck
        // as it drops 0.04 and pitches by 2 degrees.
        var low = Bike.Turn(Joint.UpperLegLeft, -8).Turn(Joint.LowerLegLeft, 16).Turn(Joint.UpperLegRight, -8).Turn(Joint.LowerLegRight, 16)
            .WithBoard(Bike.BoardPosition - new Vector3(0, 0.04f, 0), new Vector3(2, 0, 0)).OnBoard();
        // Built from Bike, not from the low pose, so the deck comes back up between the two dips.
        var look = Bike.Turn(Joint.Head, 0, 12).Turn(Joint.Neck, 0, 6);
        return new PoseTrack().Key(0f, Bike).Key(0.3f, low).Key(0.55f, look).Key(0.8f, low).Key(1f, Bike);
    }

    /// <summary>A low tuck behind the bars while sliding over to the left.</summary>
    private static PoseTrack BikeDuck()
    {
        // The same two-to-one bend as in the ride, 44 against 22, but deeper. The deck keeps its
        // height and rolls by 20 degrees, more than the 14 of a bank.
        var tuck = Bike.Turn(Joint.Spine, 18).Turn(Joint.Head, -10, -15)
            .Turn(Joint.UpperLegLeft, -22).Turn(Joint.LowerLegLeft, 44).Turn(Joint.UpperLegRight, -22).Turn(Joint.LowerLegRight, 44)
            .Turn(Joint.UpperArmLeft, -5).Turn(Joint.UpperArmRight, -5)
            .WithBoard(Bike.BoardPosition, new Vector3(0, -6, 20)).Shift(x: -0.12f).OnBoard();
        return new PoseTrack().Key(0f, Bike).Key(0.3f, tuck).Key(0.7f, tuck).Key(1f, Bike);
    }

    /// <summary>Sinking into the trampoline, shooting up through a front flip, spreading out at the top.</summary>
    private static PoseTrack Trampoline()
    {
        // The hips' angle must keep growing through the keys. The open poses therefore use 360,
        // which looks like 0; with 0 there, the body would spin backwards out of the flip instead
        // of finishing it.
        var tuck = Poses.Tuck.Shift(y: 0.1f);
        return new PoseTrack()
            .Key(0f, Poses.Crouch)
            .Key(0.12f, Poses.ArmsUp(Pose.Rest, 20).Set(Joint.FootLeft, 30).Set(Joint.FootRight, 30))
            .Key(0.3f, tuck.Turn(Joint.Hips, 120))
            .Key(0.48f, tuck.Turn(Joint.Hips, 260))
            .Key(0.65f, Star.Set(Joint.Hips, 360))
            .Key(0.85f, Star.Set(Joint.Hips, 360).Turn(Joint.Head, 0, 15))
            .Key(1f, Star.Set(Joint.Hips, 360));
    }

    /// <summary>A cheering spring up onto the bonus road's lift, arms flung wide.</summary>
    private static PoseTrack BonusLift()
    {
        // Starts on the run's first pose to follow on from running. The spine overshoots to -12
        // before settling at Star's -6.
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.2f, Poses.Crouch)
            .Key(0.45f, Poses.ArmsUp(Pose.Rest, 20).Set(Joint.Spine, -10).Set(Joint.Head, -20).Set(Joint.UpperLegRight, 25).Set(Joint.LowerLegRight, 60))
            .Key(0.75f, Star.Set(Joint.Spine, -12))
            .Key(1f, Star);
    }

    /// <summary>
    /// A hop into the basket. The last crouch already has the upper arms at Basket's angles, so the
    /// hands are at the rim before the legs straighten.
    /// </summary>
    private static PoseTrack BalloonBoard()
    {
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.2f, Poses.Crouch)
            .Key(0.45f, Poses.ArmsUp(Pose.Rest, 10).Set(Joint.UpperLegLeft, -60).Set(Joint.LowerLegLeft, 100).Set(Joint.UpperLegRight, -40).Set(Joint.LowerLegRight, 80).Shift(y: 0.2f))
            .Key(0.75f, Poses.Crouch.Set(Joint.UpperArmLeft, -40, 0, -18).Set(Joint.UpperArmRight, -40, 0, 18))
            .Key(1f, Basket);
    }

    /// <summary>Riding the basket: leaning on the rim, looking over one side and then the other, a wave.</summary>
    private static PoseTrack BalloonRide()
    {
        // The right arm is set after Look, so it replaces the hand on the rim while the left one
        // stays there. The next key swings only the forearm, from 20 to -20.
        var wave = Poses.Look(Basket, 30, -10).Set(Joint.UpperArmRight, -20, 0, 150).Set(Joint.LowerArmRight, -30, 0, 20);
        return new PoseTrack()
            .Key(0f, Basket)
            .Key(0.2f, Poses.Look(Basket, -55, 20).Turn(Joint.Spine, 10))
            .Key(0.45f, Basket)
            .Key(0.6f, wave)
            .Key(0.75f, wave.Set(Joint.LowerArmRight, -30, 0, -20))
            .Key(1f, Basket);
    }

    /// <summary>
    /// A hop out between two crouches, ending on the run's first pose so that the run can take
    /// over.
    /// </summary>
    private static PoseTrack BalloonLand()
    {
        return new PoseTrack()
            .Key(0f, Basket)
            .Key(0.25f, Poses.Crouch)
            .Key(0.5f, Poses.ArmsUp(Pose.Rest, 70).Set(Joint.UpperLegLeft, -50).Set(Joint.LowerLegLeft, 80).Shift(y: 0.15f))
            .Key(0.75f, Poses.Crouch)
            .Key(1f, RunCycle.Start);
    }
}
