/*
 * Builds clips from timed keys and applies them straight to small object trees at a chosen time,
 * with no player or frame loop in between. Key paths are relative to the object passed to Apply,
 * and an empty path means that object itself. Other tests cover the clip's own bookkeeping, such
 * as its length, event order and rejected keys, and the path lookup in ClipBinding that finds a
 * target among the children.
 */
using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Geometry;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Animation;

public class AnimationClipTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Values run linearly between the keys around the given time, and past the last key they hold.
    /// At 1.25 s, Y is a quarter of the way from 0 to 20, so 5; yaw is 360 * 0.625 = 225; red is 1
    /// - 0.625 = 0.375. Active keys do not blend: the light stays on from 1 s until the key at 1.5
    /// s turns it off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 1f, 1f, false)]
    [InlineData(0.5f, 5f, 0f, 1.5f, 90f, 0.75f, 0.75f, false)]
    [InlineData(1f, 10f, 0f, 2f, 180f, 0.5f, 0.5f, true)]
    [InlineData(1.25f, 10f, 5f, 2.25f, 225f, 0.375f, 0.375f, true)]
    [InlineData(1.5f, 10f, 10f, 2.5f, 270f, 0.25f, 0.25f, false)]
    [InlineData(2f, 10f, 20f, 3f, 0f, 0f, 0f, false)]
    [InlineData(5f, 10f, 20f, 3f, 0f, 0f, 0f, false)]
    public void SamplesEveryPropertyOnDescendantPaths(
        float time, float x, float y, float scaleX, float yaw, float red, float alpha, bool lightOn)
    {
        var world = TestWorlds.Create();
        var root = world.Create("Hero");
        var body = world.Create("Body", root.Transform);
        var arm = world.Create("Arm", body.Transform);
        var tint = arm.Add<TintedBox>();
        var light = world.Create("Light", arm.Transform);
        // The Euler keys go from 0 to 360 degrees and must make a full turn. As rotations the two
        // ends are equal, so the angles have to be interpolated before conversion.
        var clip = new AnimationClip("wave")
            .AddPosition("Body/Arm", 0f, Vector3.Zero)
            .AddPosition("Body/Arm", 1f, new Vector3(10f, 0f, 0f))
            .AddPosition("Body/Arm", 2f, new Vector3(10f, 20f, 0f))
            .AddScale("Body", 0f, Vector3.One)
            .AddScale("Body", 2f, new Vector3(3f, 1f, 1f))
            .AddEuler("Body/Arm", 0f, Vector3.Zero)
            .AddEuler("Body/Arm", 2f, new Vector3(0f, 360f, 0f))
            .AddColor("Body/Arm", 0f, new Color(1f, 0f, 0f, 1f))
            .AddColor("Body/Arm", 2f, new Color(0f, 0f, 1f, 0f))
            .AddActive("Body/Arm/Light", 0f, false)
            .AddActive("Body/Arm/Light", 1f, true)
            .AddActive("Body/Arm/Light", 1.5f, false);

        clip.Apply(root, time);

        Assert.Equal(x, arm.Transform.LocalPosition.X, Tolerance);
        Assert.Equal(y, arm.Transform.LocalPosition.Y, Tolerance);
        Assert.Equal(scaleX, body.Transform.LocalScale.X, Tolerance);
        // The small offset is added before wrapping so that a yaw read back just below 0 or 360
        // lands near 0 rather than near 360. The wider tolerance absorbs it.
        Assert.Equal(yaw, EulerAngles.Wrap360(arm.Transform.LocalEulerAngles.Y + 1e-3f), 0.01f);
        Assert.Equal(red, tint.Color.R, Tolerance);
        Assert.Equal(alpha, tint.Color.A, Tolerance);
        Assert.Equal(lightOn, light.ActiveSelf);
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
    }

    [Fact]
    public void QuaternionKeysTurnTheShortWay()
    {
        var world = TestWorlds.Create();
        var root = world.Create("Root");
        var clip = new AnimationClip("turn")
            .AddRotation("", 0f, EulerAngles.ToQuaternion(new Vector3(0f, 350f, 0f)))
            .AddRotation("", 1f, EulerAngles.ToQuaternion(new Vector3(0f, 10f, 0f)));

        clip.Apply(root, 0.5f);

        // Halfway between 350° and 10° is 0°, not 180°.
        var forward = Vector3.Transform(Vector3.UnitZ, root.Transform.LocalRotation);
        // Forward Z is the cosine of the yaw, so it is 1 at 0 degrees and would be -1 after
        // turning the long way to 180.
        Assert.Equal(1f, forward.Z, Tolerance);
    }

    [Fact]
    public void AlphaKeysFadeWithoutTouchingTheColour()
    {
        var world = TestWorlds.Create();
        var root = world.Create("Label");
        var tint = root.Add<TintedBox>();
        tint.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var clip = new AnimationClip("fade").AddAlpha("", 0f, 1f).AddAlpha("", 1f, 0f);

        // A quarter of the way from 1 to 0 gives alpha 0.75, while red, green and blue keep the
        // values set on the component.
        clip.Apply(root, 0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.75f), tint.Color);
    }

    [Fact]
    public void MissingPathsAnimateNothing()
    {
        var world = TestWorlds.Create();
        var root = world.Create("Root");
        var child = world.Create("Child", root.Transform);
        // The first two paths name no object, and Child has no component that takes a colour. The
        // valid track is added last, so it also shows that the earlier ones do not stop the rest.
        var clip = new AnimationClip("partial")
            .AddPosition("Child/Gone", 0f, Vector3.One)
            .AddPosition("Gone", 0f, Vector3.One)
            .AddColor("Child", 0f, Color.Red)
            .AddPosition("Child", 0f, new Vector3(2f, 0f, 0f));

        clip.Apply(root, 0f);

        Assert.Equal(new Vector3(2f, 0f, 0f), child.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, root.Transform.LocalPosition);
    }

    [Fact]
    public void LengthIsTheLastKeyOrEventUnlessSet()
    {
        var clip = new AnimationClip("c").AddPosition("", 0.5f, Vector3.Zero);
        Assert.Equal(0.5f, clip.Length);

        clip.AddEvent(1.5f, "Ping");
        Assert.Equal(1.5f, clip.Length);

        clip.Length = 3f;
        // A key at 2 s would raise a computed length from 1.5 to 2, so a result of 3 shows that
        // the assigned length holds.
        clip.AddScale("", 2f, Vector3.One);
        Assert.Equal(3f, clip.Length);
    }

    [Fact]
    public void EventsStaySortedByTimeAndKeepTheirArguments()
    {
        // B and C share a time and must keep the order in which they were added, while A moves
        // ahead of both.
        var clip = new AnimationClip("c")
            .AddEvent(1f, "B", 2)
            .AddEvent(0f, "A", "start")
            .AddEvent(1f, "C", 0.5f);

        Assert.Equal(
            [new AnimationEvent(0f, "A", "start"), new AnimationEvent(1f, "B", 2), new AnimationEvent(1f, "C", 0.5f)],
            clip.Events);
    }

    [Fact]
    public void RejectsBadKeys()
    {
        var clip = new AnimationClip("c").AddEuler("Arm", 0f, Vector3.Zero);

        // Arm already has Euler keys, and one path cannot mix them with quaternion keys.
        Assert.Throws<InvalidOperationException>(() => clip.AddRotation("Arm", 1f, Quaternion.Identity));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddPosition("Arm", -0.1f, Vector3.Zero));
        // NaN needs its own case because each ordered comparison with it is false, so a plain
        // check for negative times would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(float.NaN, "Ping"));
        Assert.Throws<ArgumentException>(() => clip.AddEvent(0f, ""));
    }

    [Fact]
    public void PathsAreResolvedThroughDirectChildren()
    {
        var world = TestWorlds.Create();
        var root = world.Create("Root");
        var a = world.Create("A", root.Transform);
        var b = world.Create("B", a.Transform);
        // This second B sits directly under the root, so the lookup of "A/B" must follow the path
        // and not take just any object named B.
        world.Create("B", root.Transform);

        Assert.Same(root.Transform, ClipBinding.Resolve(root.Transform, ""));
        Assert.Same(b.Transform, ClipBinding.Resolve(root.Transform, "A/B"));
        Assert.Null(ClipBinding.Resolve(root.Transform, "A/B/C"));
        // A child named A exists, but matching only the start of a name is not enough.
        Assert.Null(ClipBinding.Resolve(root.Transform, "Ab"));
    }
}
