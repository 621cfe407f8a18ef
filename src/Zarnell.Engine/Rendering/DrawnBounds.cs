/*
 * Measures the space an object tree takes up when drawn. TryGet starts from an inside-out box and
 * hands its two corners by reference to Grow, which walks the transforms depth first and widens
 * them around each mesh that has an enabled renderer.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Rendering;

/// <summary>The world box around every mesh drawn under an object as its parts stand now (each part's mesh box, turned and scaled, then boxed).</summary>
public static class DrawnBounds
{
    /// <summary>False when nothing under <paramref name="root"/> (itself included) is drawn.</summary>
    public static bool TryGet(GameObject root, out Bounds bounds)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        if (root.ActiveInHierarchy)
        {
            // ActiveInHierarchy has already covered the root and its ancestors, so Grow needs to
            // test only each child's own flag.
            Grow(root.Transform, ref min, ref max);
        }

        // The corners are still infinite and inverted if no mesh was merged; a flat mesh can leave
        // them equal, hence <=.
        bounds = min.X <= max.X ? Bounds.FromMinMax(min, max) : default;
        return min.X <= max.X;
    }

    private static void Grow(Transform node, ref Vector3 min, ref Vector3 max)
    {
        if (node.GameObject.Get<MeshRenderer>() is { Enabled: true, Mesh: { } mesh } renderer)
        {
            var world = renderer.Transform.WorldMatrix;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
            var local = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
            // Absolute values keep turned axes from cancelling: half sizes (1, 2, 3) turned 90°
            // about y give (3, 2, 1).
            var extent = new Vector3(
                (MathF.Abs(world.M11) * local.X) + (MathF.Abs(world.M21) * local.Y) + (MathF.Abs(world.M31) * local.Z),
                (MathF.Abs(world.M12) * local.X) + (MathF.Abs(world.M22) * local.Y) + (MathF.Abs(world.M32) * local.Z),
                (MathF.Abs(world.M13) * local.X) + (MathF.Abs(world.M23) * local.Y) + (MathF.Abs(world.M33) * local.Z));
            min = Vector3.Min(min, centre - extent);
            max = Vector3.Max(max, centre + extent);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GameObject.ActiveSelf)
            {
                Grow(child, ref min, ref max);
            }
        }
    }
}
