/*
 * Checks a transform's rotation convention, Euler angle read-back, point conversion and
 * reparenting. No frame is run, so changes must be visible as soon as they are set. Results that
 * involve rotation are compared to three or four decimals because of float rounding, while the
 * reparenting test uses whole-number moves and compares exactly.
 */
using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Positive y turns forward from +z to +x, and positive x tips it down: 25 degrees gives y =
    /// -sin 25 = -0.4226 and z = cos 25 = 0.9063.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Turns => new()
    {
        // euler (x, y, z) degrees, then where forward (+z) ends up
        { 0, 90, 0, 1, 0, 0 },
        { 0, -90, 0, -1, 0, 0 },
        { 90, 0, 0, 0, -1, 0 },
        { 25, 0, 0, 0, -0.42261827f, 0.9063078f },
        { 0, 180, 0, 0, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void EulerAnglesFollowTheLeftHandedConvention(float x, float y, float z, float fx, float fy, float fz)
    {
        var world = TestWorld.Create();
        var o = world.Create("Camera");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        var f = o.Transform.Forward;
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    [Theory]
    [InlineData(20, 180, 0)]
    [InlineData(50, 145, 350)]
    [InlineData(0, 0, 30)]
    public void EulerAnglesReadBackAsSet(float x, float y, float z)
    {
        var world = TestWorld.Create();
        var o = world.Create("Model");
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        // The angles must return in the range they were given: 350 comes back as 350, not as the
        // equivalent -10.
        var back = o.Transform.LocalEulerAngles;
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(z, back.Z, 3);
    }

    [Fact]
    public void InverseTransformPointUndoesScaleRotationAndTranslation()
    {
        var world = TestWorld.Create();
        var parent = world.Create("Train");
        parent.Transform.Position = new Vector3(5, 1, 20);
        parent.Transform.LocalScale = new Vector3(2, 4, 10);
        parent.Transform.EulerAngles = new Vector3(0, 30, 0);
        var p = new Vector3(0.25f, -0.5f, 0.4f);

        var world3 = parent.Transform.TransformPoint(p);
        var back = parent.Transform.InverseTransformPoint(world3);

        Assert.Equal(p.X, back.X, 4);
        Assert.Equal(p.Y, back.Y, 4);
        Assert.Equal(p.Z, back.Z, 4);
        // Height is 1 + 4 * -0.5 = -1; the turn about y leaves it alone.
        Assert.Equal(1 - 2f, parent.Transform.TransformPoint(new Vector3(0, -0.5f, 0)).Y, 4);
    }

    [Fact]
    public void SetParentKeepsWorldPlacementOrLocalValues()
    {
        var world = TestWorld.Create();
        var a = world.Create("A");
        a.Transform.Position = new Vector3(0, 0, 100);
        var b = world.Create("B");
        b.Transform.Position = new Vector3(1, 0, 0);
        var c = world.Create("C");
        c.Transform.Position = new Vector3(1, 0, 0);

        b.Transform.SetParent(a.Transform, keepWorld: true);
        c.Transform.SetParent(a.Transform, keepWorld: false);
        a.Transform.Position = new Vector3(0, 0, 90);

        // Keeping its world place gave b a local z of -100, so it follows a to 90 - 100 = -10. c
        // kept its local (1, 0, 0) and lands at 90.
        Assert.Equal(new Vector3(1, 0, -10), b.Transform.Position);
        Assert.Equal(new Vector3(1, 0, 90), c.Transform.Position);
        // b is already a child of a, so this would close a cycle and is refused.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
