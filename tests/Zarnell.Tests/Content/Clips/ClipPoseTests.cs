/*
 * Poses real figures with the clips and checks the resulting skeletons, so a fault in a clip shows
 * up as a wrong bone position or rotation. Nearly every test goes through Pose, which builds a new
 * figure and applies one clip at a fraction of its length. AssertSamePose then compares two such
 * figures, while other tests read single bones in world space. One test compares the built
 * hierarchy with the joint positions that Skeleton computes from a PoseTrack, and another covers
 * the errors PoseTrack raises.
 */
using System.Numerics;
using Zarnell.Content.Clips;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content.Clips;

public class ClipPoseTests
{
    /// <summary>
    /// The last entry is not looked up as a character code: it only selects ChaserBuilder in the
    /// test below.
    /// </summary>
    public static TheoryData<string> Figures => ["001", "002", "003", "004", "chaser"];

    private static IEnumerable<AnimationClip> Everything =>
        RunnerClips.ByName.Values.Concat(ChaserClips.All);

    [Theory]
    [MemberData(nameof(Figures))]
    public void EveryClipKeysTheWholeSkeletonAndOnlyBonesTheFigureHas(string figure)
    {
        var world = new World { ThrowScriptErrors = true };
        var person = figure == "chaser" ? ChaserBuilder.Build(world) : CharacterBuilder.Build(world, figure);
        foreach (var path in PoseTrack.KeyedPaths())
        {
            Assert.True(person.Transform.Find(path) != null, $"{figure} has {path}");
        }

        foreach (var clip in Everything)
        {
            // Keying every joint in every clip means no clip leaves a limb where the previous one put it.
            Assert.True(clip.TrackCount == PoseTrack.TracksPerClip, clip.Name);
        }
    }

    /// <summary>
    /// A loop jumps from its end back to its start, so any difference between the two poses would
    /// show as a jerk on every cycle.
    /// </summary>
    [Fact]
    public void LoopingClipsEndOnTheirFirstPose()
    {
        var world = new World { ThrowScriptErrors = true };
        foreach (var clip in Everything.Where(c => c.Wrap == WrapMode.Loop))
        {
            AssertSamePose(Pose(world, clip, 0f), Pose(world, clip, 1f), clip.Name);
        }
    }

    [Theory]
    [InlineData("leanLeft")]
    [InlineData("leanRightMagnet")]
    [InlineData("glanceLeft")]
    [InlineData("rollTuck")]
    [InlineData("rollSlide")]
    [InlineData("balloonLand")]
    [InlineData("ohNo")]
    public void OnceClipsThatHandBackToTheRunEndOnItsFirstPose(string name)
    {
        var world = new World { ThrowScriptErrors = true };
        // The suffix decides which run must be matched: leanRightMagnet has to end on runMagnet's
        // first pose, rollTuck on run's.
        var run = RunnerClips.ByName[name.EndsWith("Magnet", StringComparison.Ordinal) ? "runMagnet" : "run"];
        AssertSamePose(Pose(world, run, 0f), Pose(world, RunnerClips.ByName[name], 1f), name);
    }

    [Theory]
    [InlineData("rollTuck")]
    [InlineData("rollSlide")]
    [InlineData("rollTuckMagnet")]
    [InlineData("boardDuck")]
    public void RollsStayInsideTheHalvedColliderThroughTheirMiddle(string name)
    {
        var world = new World { ThrowScriptErrors = true };
        var clip = RunnerClips.ByName[name];
        // Board clips carry the figure at hover height, so that height is taken off and the limit
        // below measures the body alone.
        var board = name.StartsWith("board", StringComparison.Ordinal) ? BoardClips.Hover : 0f;
        // Only the middle is sampled. Near its ends a roll is still going down or already coming
        // up, and rollTuck, for one, finishes on the run's first pose.
        foreach (var at in new[] { 0.25f, 0.45f, 0.6f })
        {
            var person = Pose(world, clip, at);
            // The crown is a point 0.31 along the head bone's own up axis, so it follows the
            // head's tilt instead of always lying above the bone.
            var crown = person.Transform.Find(HumanBones.HeadPath)!.TransformPoint(new Vector3(0, 0.31f, 0));
            Assert.True(crown.Y - board < 0.95f, $"{name} at {at}: crown at {crown.Y}");
        }
    }

    [Fact]
    public void RunStridesInOppositionWithAFootOnTheGroundAndTheHipsBobbing()
    {
        var world = new World { ThrowScriptErrors = true };
        var run = RunnerClips.Clip("aniRunNormal");
        var strike = Pose(world, run, 0f);
        var left = Z(strike, HumanBones.FootLeftPath);
        var right = Z(strike, HumanBones.FootRightPath);
        // Forward is +Z, so the larger Z is the limb further ahead. The arm opposite the leading
        // foot must lead too.
        Assert.True(left > right + 0.3f, "left foot reaches ahead while the right pushes off");
        Assert.True(Z(strike, HumanBones.HandRightPath) > Z(strike, HumanBones.HandLeftPath) + 0.2f, "the right arm swings forward");
        var lowest = MathF.Min(strike.Transform.Find(HumanBones.FootLeftPath)!.Position.Y, strike.Transform.Find(HumanBones.FootRightPath)!.Position.Y);
        Assert.InRange(lowest, 0.05f, 0.2f); // ankle height above the sole

        // Samples at 0, 1/6 and so on to 5/6. The end is left out because a loop's last pose
        // repeats its first.
        var hips = Enumerable.Range(0, 6).Select(i => Pose(world, run, i / 6f).Transform.Find(HumanBones.HipsPath)!.Position.Y).ToList();
        Assert.InRange(hips.Max() - hips.Min(), 0.04f, 0.2f);
    }

    [Theory]
    [InlineData("leanLeft", -1)]
    [InlineData("leanRight", 1)]
    [InlineData("jetpackBankLeft", -1)]
    [InlineData("bikeBankRight", 1)]
    public void LaneChangesLeanTowardTheNewLane(string name, int side)
    {
        var world = new World { ThrowScriptErrors = true };
        var person = Pose(world, RunnerClips.ByName[name], 0.5f);
        // Left is negative X. Multiplying by side lets one comparison serve both directions: a
        // lean of -0.08 with side -1 becomes 0.08 and passes.
        var lean = person.Transform.Find(HumanBones.NeckPath)!.Position.X - person.Transform.Find(HumanBones.HipsPath)!.Position.X;
        Assert.True(lean * side > 0.05f, $"{name}: neck {lean} from the hips");
    }

    [Theory]
    [InlineData("runMagnet", 0.5f)]
    [InlineData("jumpFlipMagnet", 0.1f)]
    [InlineData("rideBoardMagnet", 0.5f)]
    [InlineData("flyJetpackMagnet", 0.5f)]
    public void MagnetVariantsHoldTheMagnetUpInTheRightHand(string name, float at)
    {
        var world = new World { ThrowScriptErrors = true };
        var person = Pose(world, RunnerClips.ByName[name], at);
        // Heights are compared in the world, not relative to the body, so the sampled moment must
        // be one where the figure is upright enough for a raised hand to be above the head bone.
        Assert.True(person.Transform.Find(HumanBones.HandRightPath)!.Position.Y > person.Transform.Find(HumanBones.HeadPath)!.Position.Y, name);
    }

    [Theory]
    [InlineData("run", 0.33f)]
    [InlineData("rollTuck", 0.5f)]
    [InlineData("rideBoard", 0.3f)]
    [InlineData("crashFront", 1f)]
    public void PosingArithmeticMatchesTheBuiltSkeleton(string name, float at)
    {
        // Feet are planted with the pose's own forward kinematics; it must agree with the real hierarchy.
        var world = new World { ThrowScriptErrors = true };
        var person = Pose(world, RunnerClips.ByName[name], at);
        var track = RunnerClips.TrackOf(name);
        // Sample takes the same fraction that Pose was given, whereas Apply takes a time. Both
        // sides therefore describe one moment.
        var expected = Skeleton.JointPositions(track.Sample(at), out _);
        for (var j = 0; j < Skeleton.JointCount; j++)
        {
            // The figure stays at the origin without a turn, so its world positions can be
            // compared directly with the computed ones.
            var actual = person.Transform.Find(Skeleton.PathOf((Joint)j))!.Position;
            Assert.True(Vector3.Distance(expected[j], actual) < 1e-3f, $"{name} {(Joint)j}: {expected[j]} vs {actual}");
        }
    }

    [Fact]
    public void TracksRejectKeysOutOfOrderAndClipsWithoutBothEnds()
    {
        // Key itself refuses 0.4 after 0.5, while a missing end is only noticed by ToClip. The
        // type name is written in full because this class has a method called Pose.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PoseTrack().Key(0.5f, Zarnell.Content.Clips.Pose.Rest).Key(0.4f, Zarnell.Content.Clips.Pose.Rest));
        Assert.Throws<InvalidOperationException>(() => new PoseTrack().Key(0f, Zarnell.Content.Clips.Pose.Rest).ToClip("x", WrapMode.Once, 1f));
    }

    private static float Z(GameObject person, string path) => person.Transform.Find(path)!.Position.Z;

    /// <summary>
    /// The moment is a fraction of the clip: 0.5 of a clip of length 0.8 applies it at 0.4. Every
    /// call builds another figure, so two poses in the same world can be compared without one
    /// overwriting the other.
    /// </summary>
    private static GameObject Pose(World world, AnimationClip clip, float at)
    {
        var person = CharacterBuilder.Build(world, "001");
        clip.Apply(person, at * clip.Length);
        return person;
    }

    private static void AssertSamePose(GameObject a, GameObject b, string name)
    {
        foreach (var path in PoseTrack.KeyedPaths().Append(HumanBones.HipsPath))
        {
            var ta = a.Transform.Find(path)!;
            var tb = b.Transform.Find(path)!;
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows a turn of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(ta.LocalRotation, tb.LocalRotation)) > 0.9999f, $"{name}: {path} turns");
            Assert.True(Vector3.Distance(ta.LocalPosition, tb.LocalPosition) < 1e-3f, $"{name}: {path} moves");
        }
    }
}
