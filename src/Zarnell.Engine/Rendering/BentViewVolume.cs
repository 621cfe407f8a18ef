using System.Numerics;

namespace Zarnell.Engine.Rendering;

/// <summary>
/// What a camera can see once the curved world has bent it: the view frustum tested against each mesh's box as the
/// bend moves it. The bend shifts a point sideways and vertically by amounts that depend only on its view depth and
/// grow with it, so a box spanning depths d0..d1 moves by at most the offsets at d0 and d1; the box is widened by
/// both before it meets the frustum. So what the bend brings into view from beside or below the frustum is kept,
/// and nothing pops in at the horizon. The test is conservative: it never drops a box a pixel of which is drawn.
/// </summary>
public sealed class BentViewVolume
{
    /// <summary>Slack in world units around each box, for rounding at the frustum's edges.</summary>
    public const float Margin = 0.05f;

    // The camera's placement and lens as the renderer projects them; the bend is applied to whole depth ranges here.
    private ViewProjection view;
    private float far;
    private float sidewaysBend;
    private float verticalBend;
    private float sidewaysBias;
    private float verticalBias;

    /// <summary>Aims the volume: the camera's placement and lens, the aspect of the surface it draws on, and the bend.</summary>
    public void Aim(Camera camera, float aspect, CurvedWorldSettings curve)
    {
        view = new ViewProjection(camera, aspect);
        far = camera.Far;
        var on = curve.Enabled;
        sidewaysBend = on ? curve.HorizontalBend * CurvedWorldSettings.Scale : 0f;
        verticalBend = on ? curve.VerticalBend * CurvedWorldSettings.Scale : 0f;
        sidewaysBias = curve.HorizontalBias;
        verticalBias = curve.VerticalBias;
    }

    /// <summary>Whether any part of <paramref name="mesh"/> placed by <paramref name="world"/> (row-vector form) can be seen.</summary>
    public bool CanSee(Mesh mesh, in Matrix4x4 world)
    {
        var localCentre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var localExtent = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        var centre = Vector3.Transform(localCentre, world);
        var extent = new Vector3(
            (MathF.Abs(world.M11) * localExtent.X) + (MathF.Abs(world.M21) * localExtent.Y) + (MathF.Abs(world.M31) * localExtent.Z),
            (MathF.Abs(world.M12) * localExtent.X) + (MathF.Abs(world.M22) * localExtent.Y) + (MathF.Abs(world.M32) * localExtent.Z),
            (MathF.Abs(world.M13) * localExtent.X) + (MathF.Abs(world.M23) * localExtent.Y) + (MathF.Abs(world.M33) * localExtent.Z));
        return CanSeeBox(centre, extent);
    }

    /// <summary>Whether any part of the world-space box (<paramref name="centre"/> ± <paramref name="extent"/>) can be seen.</summary>
    public bool CanSeeBox(Vector3 centre, Vector3 extent)
    {
        var offset = centre - view.Eye;
        var x = Vector3.Dot(offset, view.Right);
        var y = Vector3.Dot(offset, view.Up);
        var d = Vector3.Dot(offset, view.Forward);
        var ex = Spread(extent, view.Right) + Margin;
        var ey = Spread(extent, view.Up) + Margin;
        var ed = Spread(extent, view.Forward) + Margin;
        var d0 = d - ed;
        var d1 = d + ed;
        if (d1 < view.Near || d0 > far)
        {
            return false;
        }

        var (x0, x1) = Bent(x - ex, x + ex, d0, d1, sidewaysBend, sidewaysBias, 1f);
        var (y0, y1) = Bent(y - ey, y + ey, d0, d1, verticalBend, verticalBias, -1f);
        var (halfWidth, halfHeight) = (view.HalfWidth, view.HalfHeight);
        if (view.Orthographic)
        {
            return x0 <= halfWidth && x1 >= -halfWidth && y0 <= halfHeight && y1 >= -halfHeight;
        }

        // Each side plane passes through the eye: the box is outside when even its nearest corner to the plane is.
        var depth = MathF.Max(d1, 0f);
        return x0 <= depth * halfWidth && x1 >= -depth * halfWidth && y0 <= depth * halfHeight && y1 >= -depth * halfHeight;
    }

    /// <summary>Half the size of a box with half-sizes <paramref name="extent"/> along <paramref name="axis"/>.</summary>
    private static float Spread(Vector3 extent, Vector3 axis) =>
        (extent.X * MathF.Abs(axis.X)) + (extent.Y * MathF.Abs(axis.Y)) + (extent.Z * MathF.Abs(axis.Z));

    /// <summary>The range [lo, hi] after the bend of depths d0..d1: the shader's offset, bend × max(0, depth − bias)².</summary>
    private static (float Lo, float Hi) Bent(float lo, float hi, float d0, float d1, float bend, float bias, float sign)
    {
        if (bend == 0f)
        {
            return (lo, hi);
        }

        var a = MathF.Max(0f, d0 - bias);
        var b = MathF.Max(0f, d1 - bias);
        var at0 = sign * bend * a * a;
        var at1 = sign * bend * b * b;
        return (lo + MathF.Min(at0, at1), hi + MathF.Max(at0, at1));
    }
}
