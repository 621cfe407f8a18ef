using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>
/// A runner as the game builds it: the body on the root, the shape on the child "myCollider", a unit box scaled
/// to 1 × 2 × 1 and raised by 1, so the root stands on the shape's bottom face.
/// </summary>
internal sealed class TestRunner
{
    public TestRunner(World world, Vector3 position)
    {
        Root = world.Create("Hero");
        Root.Transform.Position = position;
        Body = Root.Add<Body>();
        Body.FreezePositionZ = true;
        Body.FreezeRotation = true;
        Recorder = Root.Add<PhysicsRecorder>();
        var child = world.Create("myCollider", Root.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        child.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        Shape = child.Add<BoxCollider>();
        ShapeRecorder = child.Add<PhysicsRecorder>();
        Recorder.PointSpace = child.Transform;
    }

    public GameObject Root { get; }

    public Body Body { get; }

    public BoxCollider Shape { get; }

    /// <summary>On the body's object, where the shape's callbacks must arrive.</summary>
    public PhysicsRecorder Recorder { get; }

    /// <summary>On the shape's own object, which must hear nothing.</summary>
    public PhysicsRecorder ShapeRecorder { get; }

    public Vector3 Position
    {
        get => Root.Transform.Position;
        set => Root.Transform.Position = value;
    }

    /// <summary>Gravity off, code places it (the scripted-jump regime).</summary>
    public TestRunner Scripted()
    {
        Body.UseGravity = false;
        return this;
    }
}
