using System.Numerics;

namespace Zarnell.Engine.Rendering;

/// <summary>
/// Where a camera draws a world point, as the renderer projects it: the view looks along the camera's forward axis
/// with its up made square to it, the lens is the camera's field for the surface's aspect (the horizontal floor
/// included), and the curved world's bend moves the point in view space by its depth. Viewport coordinates run from
/// −1 to 1 across the picture, x to the right and y up; a point is in the picture when both lie in that range and
/// its depth is past the near plane.
/// </summary>
public readonly struct ViewProjection
{
    private readonly CurvedWorldSettings? curve;

    /// <summary>Aims at <paramref name="camera"/> as it stands now, drawing on a surface of <paramref name="aspect"/> (width ÷ height).</summary>
    public ViewProjection(Camera camera, float aspect, CurvedWorldSettings? curve = null)
    {
        var t = camera.Transform;
        Eye = t.Position;
        Forward = Vector3.Normalize(t.Forward);
        Right = Vector3.Normalize(Vector3.Cross(t.Up, Forward));
        Up = Vector3.Cross(Forward, Right);
        Orthographic = camera.Orthographic;
        HalfHeight = Orthographic ? camera.OrthographicSize : MathF.Tan(camera.VerticalFieldOfViewFor(aspect) * MathF.PI / 360f);
        HalfWidth = HalfHeight * aspect;
        Near = camera.Near;
        this.curve = curve;
    }

    public Vector3 Eye { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public bool Orthographic { get; }

    /// <summary>Half the picture's width at depth 1 (perspective) or in world units (orthographic).</summary>
    public float HalfWidth { get; }

    /// <summary>Half the picture's height at depth 1 (perspective) or in world units (orthographic).</summary>
    public float HalfHeight { get; }

    public float Near { get; }

    /// <summary>The point in view space after the bend: (sideways, up, depth along the view).</summary>
    public Vector3 ToView(Vector3 world)
    {
        var offset = world - Eye;
        var depth = Vector3.Dot(offset, Forward);
        var (bendX, bendY) = curve?.Offset(depth) ?? (0f, 0f);
        return new Vector3(Vector3.Dot(offset, Right) + bendX, Vector3.Dot(offset, Up) + bendY, depth);
    }

    /// <summary>The point's place in the picture, −1 … 1 each way; meaningless for a point at or behind the eye.</summary>
    public Vector2 ToViewport(Vector3 world)
    {
        var view = ToView(world);
        var scale = Orthographic ? 1f : view.Z;
        return new Vector2(view.X / (scale * HalfWidth), view.Y / (scale * HalfHeight));
    }

    /// <summary>
    /// How far the eye must slide along <see cref="Right"/> (axis 0) or <see cref="Up"/> (axis 1) so that every point
    /// of <paramref name="points"/> lies within <paramref name="fill"/> of the half picture (1: to its edge) on that
    /// axis. Sliding along either keeps every depth and so every bend; 0 when the points already fit, the middle
    /// of the two limits when they cannot all fit. Points at or behind the eye are ignored.
    /// </summary>
    public float SlideToFit(ReadOnlySpan<Vector3> points, int axis, float fill)
    {
        var half = (axis == 0 ? HalfWidth : HalfHeight) * fill;
        var lo = float.NegativeInfinity;
        var hi = float.PositiveInfinity;
        foreach (var p in points)
        {
            var view = ToView(p);
            if (!Orthographic && view.Z <= Near)
            {
                continue;
            }

            var across = axis == 0 ? view.X : view.Y;
            var room = half * (Orthographic ? 1f : view.Z);
            lo = MathF.Max(lo, across - room);
            hi = MathF.Min(hi, across + room);
        }

        if (float.IsNegativeInfinity(lo))
        {
            return 0f;
        }

        return lo > hi ? (lo + hi) / 2f : Math.Clamp(0f, lo, hi);
    }

    /// <summary>
    /// How far <paramref name="world"/> must go down along the world's y axis so that it is drawn no higher than
    /// <paramref name="viewportY"/>; 0 when it already is. The bend is taken at the point's depth as it stands.
    /// </summary>
    public float DropBelow(Vector3 world, float viewportY)
    {
        var view = ToView(world);
        var limit = viewportY * HalfHeight;
        if (Orthographic)
        {
            return Up.Y > 0f ? MathF.Max(0f, (view.Y - limit) / Up.Y) : 0f;
        }

        // Going down by δ the point's height in view falls by δ·Up.y and its depth by δ·Forward.y.
        var slope = Up.Y - (limit * Forward.Y);
        return view.Z > Near && slope > 0f ? MathF.Max(0f, (view.Y - (limit * view.Z)) / slope) : 0f;
    }
}
