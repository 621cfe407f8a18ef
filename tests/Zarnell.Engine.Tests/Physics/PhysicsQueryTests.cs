/*
 * Checks what the physics world answers when asked directly, without waiting for a step: rays,
 * sphere overlaps, and the bounds and point tests of single boxes. The ray tests share one
 * vertical stack of boxes from StackedScene, where every expected distance follows from the height
 * of a top face. The other tests place their own boxes, or use bare Bounds values with no world at
 * all. Colliders that are hidden, disabled or masked out are placed within reach on purpose, so
 * that failing to skip them changes the result.
 */
using System.Numerics;
using Zarnell.Engine.Physics;

namespace Zarnell.Engine.Tests.Physics;

/// <summary>Rays, sphere overlaps and bounds.</summary>
public sealed class PhysicsQueryTests
{
    /// <summary>
    /// Layers are plain indices; a mask has the bit 1 &lt;&lt; layer set for each layer it lets
    /// through, so roof and floor together give 2 | 4 = 6.
    /// </summary>
    private const int RoofLayer = 1;
    private const int FloorLayer = 2;
    private const float Unlimited = float.PositiveInfinity;

    /// <summary>
    /// From y = 10 the top faces lie 4.5 (coin), 9.5 (roof) and 14.5 (floor) away. The row with
    /// length 9.5 shows that a hit exactly at the end of the ray counts, and the one with length 4
    /// stops above the coin. The last row starts inside the floor with nothing below it, so it
    /// finds nothing.
    /// </summary>
    [Theory]
    [InlineData(10f, ~0, Unlimited, "Coin", 4.5f)] // triggers are hit; hidden and disabled colliders above are not
    [InlineData(10f, (1 << RoofLayer) | (1 << FloorLayer), Unlimited, "Roof", 9.5f)]
    [InlineData(10f, 1 << FloorLayer, Unlimited, "Floor", 14.5f)]
    [InlineData(10f, ~0, 4f, null, 0f)]
    [InlineData(10f, 1 << RoofLayer, 9.5f, "Roof", 9.5f)]
    [InlineData(0f, ~0, Unlimited, "Floor", 4.5f)] // starting inside the roof: the roof is not hit
    [InlineData(0.5f, ~0, Unlimited, "Roof", 0f)] // starting on its top face: it is
    [InlineData(-5f, ~0, Unlimited, null, 0f)]
    public void RayFindsTheNearestColliderWithinItsLengthAndMask(float originY, int mask, float maxDistance, string? expected, float distance)
    {
        var rig = StackedScene();

        // The direction is 3 long on purpose: distances and the maximum length must come out in
        // world units, not in multiples of the direction vector.
        var found = rig.Physics.Raycast(new Vector3(0f, originY, 0f), new Vector3(0f, -3f, 0f), out var hit, maxDistance, mask);

        Assert.Equal(expected != null, found);
        if (expected != null)
        {
            Assert.Equal(expected, hit.GameObject.Name);
            Assert.Equal(distance, hit.Distance, 1e-4f);
            Assert.Equal(new Vector3(0f, originY - distance, 0f), hit.Point);
            Assert.Equal(Vector3.UnitY, hit.Normal);
        }
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        var rig = StackedScene();
        var hits = new List<RayHit>();

        var count = rig.Physics.RaycastAll(new Vector3(0f, 10f, 0f), -Vector3.UnitY, hits);

        Assert.Equal(3, count);
        Assert.Equal(["Coin", "Roof", "Floor"], hits.ConvertAll(h => h.GameObject.Name));
    }

    [Fact]
    public void SphereOverlapIncludesTriggersAndSkipsHiddenDisabledMaskedAndOutOfReachShapes()
    {
        var rig = new PhysicsRig();
        rig.Box("Near", new Vector3(1.5f, 0f, 0f), Vector3.One);
        rig.Box("Pickup", new Vector3(0f, 1.5f, 0f), Vector3.One, trigger: true);
        // The nearest edge is at (1.3, 1.3), 1.84 from the centre, so the sphere of radius 2
        // reaches it although the box's own centre is 2.55 away.
        rig.Box("Corner", new Vector3(1.8f, 1.8f, 0f), Vector3.One);
        rig.Box("JustOut", new Vector3(2f, 2f, 0f), Vector3.One); // its corner is 2.12 away
        rig.Box("Far", new Vector3(5f, 0f, 0f), Vector3.One);
        rig.Box("Masked", new Vector3(0f, -1.5f, 0f), Vector3.One, layer: 5);
        rig.Box("Hidden", new Vector3(0f, 0f, 1.5f), Vector3.One).GameObject.SetActive(false);
        rig.Box("Off", new Vector3(-1.5f, 0f, 0f), Vector3.One).Enabled = false;
        var results = new List<Collider>();

        rig.Physics.OverlapSphere(Vector3.Zero, 2f, results, ~(1 << 5));

        Assert.Equal(["Corner", "Near", "Pickup"], results.ConvertAll(c => c.Name).Order());
        // Without a mask the box on layer 5 joins the other three, while the hidden and disabled
        // ones stay out.
        Assert.Equal(4, rig.Physics.OverlapSphere(Vector3.Zero, 2f).Count);
    }

    [Fact]
    public void QueriesSeeMovesMadeEarlierInTheSameFrame()
    {
        var rig = new PhysicsRig();
        var ground = rig.Ground();
        // One frame lets physics take in the ground at its first place, so the queries below would
        // show a stale position if they relied on the last step.
        rig.Run(1);

        ground.Transform.Position = new Vector3(0f, -3f, 0f);

        Assert.True(rig.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(-2.5f, hit.Point.Y, 1e-4f);
        Assert.Contains(ground, rig.Physics.OverlapSphere(new Vector3(0f, -3f, 0f), 0.1f));
        // The old place must be empty too, or the ground would be found in both places.
        Assert.Empty(rig.Physics.OverlapSphere(Vector3.Zero, 0.1f));
    }

    [Fact]
    public void WorldBoundsEncloseATurnedBoxWhichContainsOnlyItsOwnPoints()
    {
        var rig = new PhysicsRig();
        var box = rig.Box("Turned", Vector3.Zero, new Vector3(1f, 1f, 4f), euler: new Vector3(0f, 45f, 0f));
        var alongLongSide = new Vector3(1.2f, 0f, 1.2f);
        var alongShortSide = new Vector3(1.2f, 0f, -1.2f);

        var bounds = box.WorldBounds;

        // The half sizes 0.5 and 2 both project onto each world axis at 45°, giving (2 + 0.5) ×
        // √0.5 ≈ 1.77.
        var reach = 2.5f * MathF.Sqrt(0.5f);
        Assert.Equal(reach, bounds.Extents.X, 1e-4f);
        Assert.Equal(0.5f, bounds.Extents.Y, 1e-4f);
        Assert.Equal(reach, bounds.Extents.Z, 1e-4f);
        // Both points are 1.70 from the centre. That is within the half length of 2 but beyond the
        // half width of 0.5, so the second lies in a corner of the bounds that the box leaves
        // empty.
        Assert.True(bounds.Contains(alongShortSide));
        Assert.True(box.ContainsPoint(alongLongSide));
        Assert.False(box.ContainsPoint(alongShortSide));
    }

    [Fact]
    public void BoundsCountTheirFacesAsInside()
    {
        var unit = new Bounds(Vector3.Zero, Vector3.One);

        Assert.True(unit.Contains(new Vector3(0.5f, -0.5f, 0.5f)));
        Assert.False(unit.Contains(new Vector3(0.51f, 0f, 0f)));
        // The two boxes share only the plane x = 0.5, and touching counts as intersecting. The
        // next box starts at x = 1.1 and leaves a gap.
        Assert.True(unit.Intersects(Bounds.FromMinMax(new Vector3(0.5f, 0f, 0f), new Vector3(2f, 1f, 1f))));
        Assert.False(unit.Intersects(new Bounds(new Vector3(1.6f, 0f, 0f), Vector3.One)));
        Assert.Equal(new Vector3(-0.5f), unit.Min);
        Assert.Equal(new Vector3(0.5f), unit.Max);
    }

    /// <summary>
    /// Top faces lie at y = 5.5 (coin), 0.5 (roof) and −4.5 (floor). The disabled and hidden boxes
    /// sit above them, so a ray from y = 10 would report one of those first if it failed to skip
    /// it.
    /// </summary>
    private static PhysicsRig StackedScene()
    {
        var rig = new PhysicsRig();
        rig.Box("Roof", Vector3.Zero, new Vector3(4f, 1f, 4f), layer: RoofLayer);
        rig.Box("Floor", new Vector3(0f, -5f, 0f), new Vector3(4f, 1f, 4f), layer: FloorLayer);
        rig.Box("Coin", new Vector3(0f, 5f, 0f), Vector3.One, trigger: true);
        rig.Box("Off", new Vector3(0f, 7f, 0f), Vector3.One).Enabled = false;
        rig.Box("Hidden", new Vector3(0f, 8f, 0f), Vector3.One).GameObject.SetActive(false);
        return rig;
    }
}
