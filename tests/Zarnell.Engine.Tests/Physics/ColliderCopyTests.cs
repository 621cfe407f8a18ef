/*
 * Copies an inactive template and checks that the copy has the same collider and body settings,
 * and that a collider counts in the physics world only while its object is active.
 */
using System.Numerics;
using Zarnell.Engine.Physics;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>Object copies (templates, pooled segments) keep the physics configuration.</summary>
public sealed class ColliderCopyTests
{
    [Fact]
    public void CopyKeepsShapeAndBodySettingsAndOnlyLiveCopiesJoinTheWorld()
    {
        var rig = new PhysicsRig();
        var template = rig.World.Create("Template");
        // Switched off before the components are added, so the template's collider does not enter
        // the world and the count stays 0.
        template.SetActive(false);
        var body = template.Add<Body>();
        body.Kinematic = true;
        body.UseGravity = false;
        body.Interpolate = true;
        body.FreezePositionZ = true;
        body.FreezeRotation = true;
        var shape = template.Add<BoxCollider>();
        shape.Center = new Vector3(0f, 1f, 0f);
        shape.Size = new Vector3(2f, 3f, 4f);
        shape.IsTrigger = true;
        Assert.Equal(0, rig.Physics.ColliderCount);

        var copy = rig.World.Copy(template);
        copy.SetActive(true);

        var copiedShape = copy.Get<BoxCollider>()!;
        Assert.Equal((shape.Center, shape.Size, true), (copiedShape.Center, copiedShape.Size, copiedShape.IsTrigger));
        var copiedBody = copy.Get<Body>()!;
        Assert.Equal((true, false, true, true, true), (copiedBody.Kinematic, copiedBody.UseGravity, copiedBody.Interpolate, copiedBody.FreezePositionZ, copiedBody.FreezeRotation));
        // One, not two: the copy has joined and the template is still out.
        Assert.Equal(1, rig.Physics.ColliderCount);
        // The copied shape must be attached to the copy's own body, not to the template's.
        Assert.Same(copiedBody, copiedShape.AttachedBody);
    }
}
