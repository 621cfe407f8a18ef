/*
 * Builds ten animation clips from key poses and registers them by name in a ClipBook. AddTo is the
 * way in: it calls one private builder per clip, which derives a few poses through chained edits
 * and returns them as a PoseTrack keyed from 0 to 1. The builders keep using a base pose after
 * deriving others from it, so they count on those edits handing back a new pose. The crash clips
 * open on RunCycle.Start, and the looping clips close on the pose they opened with, so the wrap
 * shows no jump. CrashBack and Dazed share the seated pose.
 */
using System.Numerics;
using Zarnell.Engine.Animation;

namespace Zarnell.Content.Clips;

/// <summary>Crashes, the menu screens' idle, show-off and fright, and the result stage's poses.</summary>
internal static class StageClips
{
    /// <summary>
    /// Worked out once, when the type is initialised, by putting 1 through ClipSpeeds.Runner. It
    /// goes to the four clips that take over from the run cycle; the menu and result clips take
    /// MenuSpeed.
    /// </summary>
    private static readonly float OnceSpeed = ClipSpeeds.Runner(1f);
    private const float MenuSpeed = 1f;

    /// <summary>Sitting on the street, legs forward, leaning back on the hands.</summary>
    private static readonly Pose Sit = Pose.Rest
        .Set(Joint.Spine, -18).Set(Joint.Chest, 8).Set(Joint.Head, 12)
        .Set(Joint.UpperLegLeft, -85, 0, -8).Set(Joint.LowerLegLeft, 25).Set(Joint.FootLeft, -10)
        .Set(Joint.UpperLegRight, -75, 0, 10).Set(Joint.LowerLegRight, 60).Set(Joint.FootRight, -20)
        .Set(Joint.UpperArmLeft, 35, 0, -25).Set(Joint.LowerArmLeft, 5)
        .Set(Joint.UpperArmRight, 35, 0, 25).Set(Joint.LowerArmRight, 5)
        .WithHips(new Vector3(0, -0.72f, 0));

    /// <summary>
    /// Key times inside the tracks are fractions from 0 to 1, so the number passed after a track
    /// can be tuned here without touching its keys. The wrap mode has to agree with the track: a
    /// Loop entry needs equal first and last keys.
    /// </summary>
    public static void AddTo(ClipBook book)
    {
        book.Add("crashFront", WrapMode.Once, CrashFront(), 1.0f, OnceSpeed);
        book.Add("crashBack", WrapMode.Once, CrashBack(), 1.0f, OnceSpeed);
        book.Add("crashToCamera", WrapMode.Once, CrashToCamera(), 0.9f, OnceSpeed);
        book.Add("caught", WrapMode.Once, Caught(), 1.4f, OnceSpeed);

        book.Add("idle", WrapMode.Loop, Idle(), 3.2f, MenuSpeed);
        book.Add("showOff", WrapMode.Loop, ShowOff(), 1.6f, MenuSpeed);
        // Once, unlike its menu neighbours, because the track starts in Stand and ends on
        // RunCycle.Start; looped, it would snap from the running pose back to standing.
        book.Add("ohNo", WrapMode.Once, OhNo(), 1.6f, MenuSpeed);

        book.Add("dazed", WrapMode.Loop, Dazed(), 2.4f, MenuSpeed);
        book.Add("cheer", WrapMode.Loop, Cheer(), 1.2f, MenuSpeed);
        book.Add("slump", WrapMode.Loop, Slump(), 3.0f, MenuSpeed);
    }

    /// <summary>Head-on into a train: snapped back, thrown off the feet, landing flat on the back.</summary>
    private static PoseTrack CrashFront()
    {
        // The limbs are flung forward while the hips already slip back by 0.15. Later poses carry
        // that on along −z, to −0.9 and then −1.5, so the body travels one way throughout.
        var impact = Pose.Rest.Set(Joint.Spine, -25).Set(Joint.Chest, -10).Set(Joint.Head, -30)
            .Set(Joint.UpperArmLeft, -100, 0, -40).Set(Joint.LowerArmLeft, -30)
            .Set(Joint.UpperArmRight, -100, 0, 40).Set(Joint.LowerArmRight, -30)
            .Set(Joint.UpperLegLeft, -20).Set(Joint.LowerLegLeft, 30).Set(Joint.UpperLegRight, 10).Set(Joint.LowerLegRight, 40)
            .WithHips(new Vector3(0, 0, -0.15f));
        // Derived from the impact, so whatever isn't set again carries over, such as the spine at
        // −25 and the forearms at −30. Only the tilt, the limbs' swing and the hips' place change.
        var thrown = impact.Set(Joint.Hips, -55).Set(Joint.Head, -15)
            .Set(Joint.UpperLegLeft, -60).Set(Joint.LowerLegLeft, 40).Set(Joint.UpperLegRight, -35).Set(Joint.LowerLegRight, 60)
            .Set(Joint.UpperArmLeft, -150, 0, -60).Set(Joint.UpperArmRight, -150, 0, 60)
            .WithHips(new Vector3(0, 0.35f, -0.9f));
        // Starts afresh from Rest so that none of the airborne bend remains. The hips tip to −88,
        // nearly a right angle, and drop by 0.76 of the skeleton's 0.9 hip height, leaving about
        // 0.14 for the thickness of the body.
        var flat = Pose.Rest.Set(Joint.Hips, -88).Set(Joint.Head, 8, 0, 10)
            .Set(Joint.UpperArmLeft, 0, 0, -110).Set(Joint.LowerArmLeft, -20)
            .Set(Joint.UpperArmRight, 0, 0, 95).Set(Joint.LowerArmRight, -40)
            .Set(Joint.UpperLegLeft, -8, 0, -12).Set(Joint.UpperLegRight, -4, 0, 14).Set(Joint.FootLeft, 30).Set(Joint.FootRight, 25)
            .WithHips(new Vector3(0, -0.76f, -1.5f));
        // The body lands at 0.6 with the legs still raised, rebounds by 0.03 at 0.78, and settles
        // at 1 with the right knee drawn up. The three are variants of one pose, so moving the
        // landing spot moves them together.
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.08f, impact)
            .Key(0.35f, thrown)
            .Key(0.6f, flat.Set(Joint.UpperLegLeft, -50).Set(Joint.LowerLegLeft, 50).Set(Joint.UpperLegRight, -35).Set(Joint.LowerLegRight, 30))
            .Key(0.78f, flat.Shift(y: 0.03f))
            .Key(1f, flat.Set(Joint.UpperLegRight, -40).Set(Joint.LowerLegRight, 70).Set(Joint.FootRight, 0));
    }

    /// <summary>Smacking into a barrier: folding over it, bouncing back and sitting down hard, dazed.</summary>
    private static PoseTrack CrashBack()
    {
        // Planted closes the chain so that it works on the finished leg angles; an angle set after
        // it would not be taken into account.
        var smack = Pose.Rest.Set(Joint.Spine, 35).Set(Joint.Chest, 10).Set(Joint.Head, -35)
            .Set(Joint.UpperArmLeft, -120, 0, -30).Set(Joint.LowerArmLeft, -20)
            .Set(Joint.UpperArmRight, -120, 0, 30).Set(Joint.LowerArmRight, -20)
            .Set(Joint.UpperLegLeft, -15).Set(Joint.LowerLegLeft, 20).Set(Joint.UpperLegRight, 25).Set(Joint.LowerLegRight, 50).Set(Joint.FootRight, 40)
            .Planted();
        // The backward shift comes after Planted. With 0 at the smack, −0.35 here and −0.6 when
        // seated, the recoil runs steadily away from the barrier.
        var buckle = Poses.Crouch.Set(Joint.Spine, -10).Set(Joint.Head, -15)
            .Set(Joint.UpperArmLeft, -60, 0, -70).Set(Joint.UpperArmRight, -60, 0, 70).Planted().Shift(z: -0.35f);
        // Dazed is built on the same Sit, so the crash ends in the posture the result stage shows.
        // A change to Sit alters both clips.
        var sat = Sit.Shift(z: -0.6f);
        // Touchdown at 0.6 is 0.05 above the seat with the spine thrown back to −30, and 0.75
        // drops to the plain seat. After that only the head and neck roll, to one side and then
        // the other.
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.1f, smack)
            .Key(0.35f, buckle)
            .Key(0.6f, sat.Shift(y: 0.05f).Set(Joint.Spine, -30))
            .Key(0.75f, sat)
            .Key(0.88f, sat.Set(Joint.Head, 12, 0, 14).Set(Joint.Neck, 0, 0, 6))
            .Key(1f, sat.Set(Joint.Head, 16, 0, -12).Set(Joint.Neck, 0, 0, -6));
    }

    /// <summary>Bounced off a side barrier and flung back at the camera, turning to hit the lens face first, spread out.</summary>
    private static PoseTrack CrashToCamera()
    {
        // The hips yaw by −30 here, the start of a turn that the later keys carry on in the same
        // direction.
        var hit = Pose.Rest.Set(Joint.Hips, 0, -30, 15).Set(Joint.Spine, -20).Set(Joint.Head, -25, 0, 20)
            .Set(Joint.UpperArmLeft, -90, 0, -60).Set(Joint.UpperArmRight, -60, 0, 90)
            .Set(Joint.UpperLegLeft, -30).Set(Joint.LowerLegLeft, 40).Set(Joint.UpperLegRight, 20).Set(Joint.LowerLegRight, 50);
        // No hips are set here, because each key that uses the spread gives its own turn and
        // position.
        var spread = Poses.ArmsUp(Pose.Rest, 85).Set(Joint.Spine, -10).Set(Joint.Head, -15)
            .Set(Joint.UpperLegLeft, -15, 0, -30).Set(Joint.LowerLegLeft, 30)
            .Set(Joint.UpperLegRight, -15, 0, 30).Set(Joint.LowerLegRight, 30);
        // The yaw runs 0, −30, −100, −160, −180: half a turn with the numbers falling all the way,
        // so blending between keys doesn't swing back. The hips' z goes −1.3, −3.0, −4.2, −4.4,
        // which brakes the flight to 0.2 over the last tenth, when the arms also shift a little.
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.1f, hit)
            .Key(0.35f, spread.Set(Joint.Hips, -30, -100, 20).WithHips(new Vector3(0, 0.7f, -1.3f)))
            .Key(0.65f, spread.Set(Joint.Hips, -10, -160, 5).WithHips(new Vector3(0, 1.3f, -3.0f)))
            .Key(0.9f, spread.Set(Joint.Hips, 0, -180, 0).Set(Joint.Head, -20).WithHips(new Vector3(0, 1.5f, -4.2f)))
            .Key(1f, spread.Set(Joint.Hips, 0, -180, 0).Set(Joint.Head, -25).Turn(Joint.UpperArmLeft, 0, 0, 10).Turn(Joint.UpperArmRight, 0, 0, -10).WithHips(new Vector3(0, 1.5f, -4.4f)));
    }

    /// <summary>Collared from behind: yanked back off the feet, kicking, then hanging limp.</summary>
    private static PoseTrack Caught()
    {
        // The hips are placed by hand at 0.05 above their rest height, with no Planted, since the
        // feet are meant to leave the ground.
        var yank = Pose.Rest.Set(Joint.Spine, -25).Set(Joint.Chest, -10).Set(Joint.Head, -25)
            .Set(Joint.UpperArmLeft, -80, 0, -50).Set(Joint.LowerArmLeft, -40)
            .Set(Joint.UpperArmRight, -80, 0, 50).Set(Joint.LowerArmRight, -40)
            .Set(Joint.UpperLegLeft, -45).Set(Joint.LowerLegLeft, 25).Set(Joint.UpperLegRight, -30).Set(Joint.LowerLegRight, 40)
            .WithHips(new Vector3(0, 0.05f, -0.2f));
        // Deliberately lopsided, one leg at −65 and the other at 15, so that its mirror image
        // reads as the opposite kick.
        var kick = yank.Set(Joint.Spine, -10).Set(Joint.Head, -5, -20)
            .Set(Joint.UpperLegLeft, -65).Set(Joint.LowerLegLeft, 45).Set(Joint.UpperLegRight, 15).Set(Joint.LowerLegRight, 85)
            .Set(Joint.UpperArmLeft, -150, 0, -40).Set(Joint.UpperArmRight, -30, 0, 80)
            .WithHips(new Vector3(0, 0.12f, -0.3f));
        // Rebuilt from Rest to drop the tension of the kick. It keeps the kick's z of −0.3, so the
        // body hangs where it was held, and the feet point down at 40 and 45.
        var limp = Pose.Rest.Set(Joint.Spine, 15).Set(Joint.Chest, 10).Set(Joint.Neck, 15).Set(Joint.Head, 25)
            .Set(Joint.UpperArmLeft, 5, 0, -20).Set(Joint.LowerArmLeft, -10).Set(Joint.UpperArmRight, 5, 0, 20).Set(Joint.LowerArmRight, -10)
            .Set(Joint.UpperLegLeft, -8).Set(Joint.LowerLegLeft, 15).Set(Joint.FootLeft, 40).Set(Joint.UpperLegRight, 2).Set(Joint.LowerLegRight, 25).Set(Joint.FootRight, 45)
            .WithHips(new Vector3(0, 0.1f, -0.3f));
        // The key at 0.5 mirrors the kick and then shifts z by −0.3 less the mirrored pose's own
        // z, which lands on −0.3 whatever mirroring does to that offset. A mirrored z of −0.3
        // gives a shift of 0, and one of 0.3 gives −0.6. Without this the body could jump as the
        // legs swap.
        return new PoseTrack()
            .Key(0f, RunCycle.Start)
            .Key(0.1f, yank)
            .Key(0.3f, kick)
            .Key(0.5f, kick.Mirror().Shift(z: -0.3f - kick.Mirror().HipsShift.Z))
            .Key(0.7f, limp)
            .Key(0.85f, limp.Set(Joint.Head, 25, 15))
            .Key(1f, limp.Set(Joint.Head, 25, -15));
    }

    /// <summary>Breathing, shifting weight and looking around.</summary>
    private static PoseTrack Idle()
    {
        var rest = Poses.Stand.Set(Joint.Chest, -2);
        var inhale = rest.Set(Joint.Chest, -5).Turn(Joint.UpperArmLeft, 0, 0, -3).Turn(Joint.UpperArmRight, 0, 0, 3);
        // The hips roll by 3 and the spine by −4, so the upper body stays near upright over the
        // tilted pelvis while the idle right leg bends. The next pose repeats this with the signs
        // and legs swapped.
        var weightLeft = rest.Set(Joint.Hips, 0, 0, 3).Set(Joint.Spine, 0, 0, -4).Set(Joint.UpperLegRight, -4).Set(Joint.LowerLegRight, 10).Shift(x: -0.03f).Planted();
        var weightRight = rest.Set(Joint.Hips, 0, 0, -3).Set(Joint.Spine, 0, 0, 4).Set(Joint.UpperLegLeft, -4).Set(Joint.LowerLegLeft, 10).Shift(x: 0.03f).Planted();
        // Two keys in a row keep the weight on the left while the gaze drifts from −60 to −50 and
        // the chest lifts, so a breath falls inside the long look. Returning to rest at 0.65
        // separates the two sides.
        return new PoseTrack()
            .Key(0f, rest)
            .Key(0.15f, inhale)
            .Key(0.35f, Poses.Look(weightLeft, -60, 5))
            .Key(0.5f, Poses.Look(weightLeft, -50, -8).Set(Joint.Chest, -5))
            .Key(0.65f, rest)
            .Key(0.82f, Poses.Look(weightRight, 55, 0).Set(Joint.Chest, -5))
            .Key(1f, rest);
    }

    /// <summary>A bouncy step-touch with swinging arms and a nodding head.</summary>
    private static PoseTrack ShowOff()
    {
        var step = Poses.Stand.Set(Joint.Hips, 0, -12, 4).Set(Joint.Spine, 4, 0, -6).Set(Joint.Head, 10, 8)
            .Set(Joint.UpperLegLeft, -20, 0, -12).Set(Joint.LowerLegLeft, 35).Set(Joint.FootLeft, -10)
            .Set(Joint.UpperLegRight, -15, 0, 6).Set(Joint.LowerLegRight, 25)
            .Set(Joint.UpperArmLeft, -60, 0, -25).Set(Joint.LowerArmLeft, -80)
            .Set(Joint.UpperArmRight, 20, 0, 30).Set(Joint.LowerArmRight, -90)
            .Shift(x: -0.08f).Planted();
        // The lift of 0.06 takes the feet off the ground between steps, which makes the bounce.
        var bounce = Poses.Stand.Set(Joint.Head, -6).Set(Joint.UpperArmLeft, -10, 0, -30).Set(Joint.LowerArmLeft, -100)
            .Set(Joint.UpperArmRight, -10, 0, 30).Set(Joint.LowerArmRight, -100).Planted(lift: 0.06f);
        // The second half is the first one mirrored: 0.5 answers 0 and 0.75 answers 0.25. An edit
        // to step or bounce therefore changes both sides alike.
        return new PoseTrack().Key(0f, step).Key(0.25f, bounce).Key(0.5f, step.Mirror()).Key(0.75f, bounce.Mirror()).Key(1f, step);
    }

    /// <summary>Startled by the chaser: a jump, a look back over the shoulder, hands to the head, then off running.</summary>
    private static PoseTrack OhNo()
    {
        var startle = Pose.Rest.Set(Joint.Spine, -12).Set(Joint.Head, -15)
            .Set(Joint.UpperArmLeft, -20, 0, -110).Set(Joint.LowerArmLeft, -70)
            .Set(Joint.UpperArmRight, -20, 0, 110).Set(Joint.LowerArmRight, -70)
            .Set(Joint.UpperLegLeft, -25).Set(Joint.LowerLegLeft, 50).Set(Joint.UpperLegRight, -10).Set(Joint.LowerLegRight, 30)
            .Planted(lift: 0.15f);
        // Planting the startled pose again, this time without the 0.15 lift, ends the jump before
        // the look back. Hips and spine add −20 and −15 to the turn so the neck doesn't do it
        // alone.
        var lookBack = Poses.Look(startle.Planted(), -150, -5).Turn(Joint.Hips, 0, -20).Turn(Joint.Spine, 0, -15);
        var hands = Poses.Look(Poses.Stand, -60, 10)
            .Set(Joint.UpperArmLeft, -150, 0, -45).Set(Joint.LowerArmLeft, -120)
            .Set(Joint.UpperArmRight, -150, 0, 45).Set(Joint.LowerArmRight, -120);
        // The small head turn at 0.45 keeps the look back alive while it is held. Ending on
        // RunCycle.Start hands over to the run.
        return new PoseTrack()
            .Key(0f, Poses.Stand)
            .Key(0.1f, startle)
            .Key(0.3f, lookBack)
            .Key(0.45f, lookBack.Turn(Joint.Head, 0, 10))
            .Key(0.6f, hands)
            .Key(0.8f, Poses.Crouch)
            .Key(1f, RunCycle.Start);
    }

    /// <summary>Sat on the street after a crash, head lolling in circles, one hand rubbing it.</summary>
    private static PoseTrack Dazed()
    {
        // Only the right arm differs from Sit, so the legs and the supporting left arm stay still
        // through the loop.
        var rub = Sit.Set(Joint.UpperArmRight, -150, 0, 30).Set(Joint.LowerArmRight, -110);
        // Nod and tilt go (12, 12), (22, 0), (12, −12), (2, 0), a circle around a nod of 12. The
        // forearm swings between −120 and −100 in the same rhythm, so the hand follows the head.
        return new PoseTrack()
            .Key(0f, rub.Set(Joint.Head, 12, 0, 12))
            .Key(0.25f, rub.Set(Joint.Head, 22, 0, 0).Set(Joint.LowerArmRight, -120))
            .Key(0.5f, rub.Set(Joint.Head, 12, 0, -12))
            .Key(0.75f, rub.Set(Joint.Head, 2, 0, 0).Set(Joint.LowerArmRight, -100))
            .Key(1f, rub.Set(Joint.Head, 12, 0, 12));
    }

    /// <summary>Hopping with both arms up, then a fist pump.</summary>
    private static PoseTrack Cheer()
    {
        // Left unplanted on purpose: the landing and the fist pump both add arms to it and plant
        // the result themselves.
        var knees = Poses.Stand.Set(Joint.UpperLegLeft, -25).Set(Joint.LowerLegLeft, 45).Set(Joint.FootLeft, -20)
            .Set(Joint.UpperLegRight, -25).Set(Joint.LowerLegRight, 45).Set(Joint.FootRight, -20).Set(Joint.Spine, 8);
        var down = Poses.ArmsUp(knees, 40).Set(Joint.Head, -10).Planted();
        var up = Poses.ArmsUp(Poses.Stand, 25).Set(Joint.Head, -20).Set(Joint.FootLeft, 30).Set(Joint.FootRight, 30).Planted(lift: 0.2f);
        var pump = knees.Set(Joint.UpperArmRight, -20, 0, 165).Set(Joint.LowerArmRight, -60)
            .Set(Joint.UpperArmLeft, 10, 0, -20).Set(Joint.LowerArmLeft, -90).Set(Joint.Head, -15, 10).Planted();
        // The landing pose returns at 0.5 so that the hop is finished before the pump begins. At
        // 0.85 the forearm folds from −60 to −110, which is the pull of the fist.
        return new PoseTrack().Key(0f, down).Key(0.25f, up).Key(0.5f, down).Key(0.7f, pump).Key(0.85f, pump.Set(Joint.LowerArmRight, -110)).Key(1f, down);
    }

    /// <summary>Shoulders dropped, head hanging and slowly shaking, a hand rising to the brow.</summary>
    private static PoseTrack Slump()
    {
        // Spine, chest, neck and head are nested bones, so their bends add up: 18 + 12 + 12 + 20
        // tips the face by 62.
        var slumped = Poses.Stand.Set(Joint.Spine, 18).Set(Joint.Chest, 12).Set(Joint.Neck, 12).Set(Joint.Head, 20)
            .Set(Joint.UpperArmLeft, 10, 0, -4).Set(Joint.UpperArmRight, 10, 0, 4).Planted();
        // Needs no second Planted, since only the arm and head change and the legs stay as they
        // were.
        var brow = slumped.Set(Joint.UpperArmRight, -110, 0, 20).Set(Joint.LowerArmRight, -125).Set(Joint.Head, 28, -10);
        return new PoseTrack()
            .Key(0f, slumped)
            .Key(0.2f, slumped.Set(Joint.Head, 20, 18))
            .Key(0.4f, slumped.Set(Joint.Head, 20, -18))
            .Key(0.6f, brow)
            .Key(0.8f, brow.Set(Joint.Head, 28, 8))
            .Key(1f, slumped);
    }
}
