using System.Numerics;

namespace Zarnell.Engine.Physics;

/// <summary>A box in world space: centre, three unit axes and the half size along each.</summary>
internal readonly struct OrientedBox
{
    public OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
    }

    public Vector3 Center { get; }

    public Vector3 AxisX { get; }

    public Vector3 AxisY { get; }

    public Vector3 AxisZ { get; }

    public Vector3 Half { get; }

    /// <summary>The box <paramref name="localCenter"/> ± <paramref name="localSize"/>/2 placed by a world matrix (row vectors).</summary>
    public static OrientedBox FromMatrix(in Matrix4x4 m, Vector3 localCenter, Vector3 localSize)
    {
        var rowX = new Vector3(m.M11, m.M12, m.M13);
        var rowY = new Vector3(m.M21, m.M22, m.M23);
        var rowZ = new Vector3(m.M31, m.M32, m.M33);
        float lx = rowX.Length(), ly = rowY.Length(), lz = rowZ.Length();
        var size = Vector3.Abs(localSize);
        return new OrientedBox(
            Vector3.Transform(localCenter, m),
            lx > 1e-12f ? rowX / lx : Vector3.UnitX,
            ly > 1e-12f ? rowY / ly : Vector3.UnitY,
            lz > 1e-12f ? rowZ / lz : Vector3.UnitZ,
            new Vector3(size.X * lx, size.Y * ly, size.Z * lz) * 0.5f);
    }

    public Vector3 Axis(int i) => i switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>World-aligned bounds of the box.</summary>
    public Bounds Aabb
    {
        get
        {
            var extents = (Vector3.Abs(AxisX) * Half.X) + (Vector3.Abs(AxisY) * Half.Y) + (Vector3.Abs(AxisZ) * Half.Z);
            return new Bounds(Center, extents * 2f);
        }
    }

    /// <summary>Smallest half extent (how far the box can move before a thin wall could slip through it).</summary>
    public float MinHalf => MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z));

    public OrientedBox Translated(Vector3 delta) => new(Center + delta, AxisX, AxisY, AxisZ, Half);

    public OrientedBox Grown(float amount) => new(Center, AxisX, AxisY, AxisZ, Half + new Vector3(amount));

    /// <summary>A world point in the box's own axes, relative to its centre (unscaled).</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 FromLocal(Vector3 local) => Center + (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>A world direction in the box's own axes.</summary>
    public Vector3 DirectionToLocal(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public bool Contains(Vector3 world)
    {
        var p = Vector3.Abs(ToLocal(world));
        return p.X <= Half.X && p.Y <= Half.Y && p.Z <= Half.Z;
    }

    /// <summary>Half the length of the box's shadow on a unit axis.</summary>
    public float Radius(Vector3 unitAxis) =>
        (Half.X * MathF.Abs(Vector3.Dot(AxisX, unitAxis)))
        + (Half.Y * MathF.Abs(Vector3.Dot(AxisY, unitAxis)))
        + (Half.Z * MathF.Abs(Vector3.Dot(AxisZ, unitAxis)));

    /// <summary>Corner <paramref name="index"/> (bit 0, 1, 2 = +x, +y, +z side) in world space.</summary>
    public Vector3 Corner(int index) => FromLocal(new Vector3(
        (index & 1) != 0 ? Half.X : -Half.X,
        (index & 2) != 0 ? Half.Y : -Half.Y,
        (index & 4) != 0 ? Half.Z : -Half.Z));
}
