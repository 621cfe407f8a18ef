using System.Numerics;

namespace Zarnell.Engine.Geometry;

/// <summary>
/// Euler angles in degrees in the world's left-handed convention: applied about z, then x, then y.
/// A positive x angle pitches the forward axis (+z) down; a positive y angle turns it toward +x.
/// </summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * DegToRad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Angles in [0, 360) that give back the rotation.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r12 = 2f * ((y * z) - (w * x));
        var r02 = 2f * ((x * z) + (w * y));
        var r22 = 1f - (2f * ((x * x) + (y * y)));
        var r10 = 2f * ((x * y) + (w * z));
        var r11 = 1f - (2f * ((x * x) + (z * z)));
        float ax, ay, az;
        var sinX = System.Math.Clamp(-r12, -1f, 1f);
        ax = MathF.Asin(sinX);
        if (MathF.Abs(sinX) < 0.99999f)
        {
            ay = MathF.Atan2(r02, r22);
            az = MathF.Atan2(r10, r11);
        }
        else
        {
            var r00 = 1f - (2f * ((y * y) + (z * z)));
            var r20 = 2f * ((x * z) - (w * y));
            ay = MathF.Atan2(-r20, r00);
            az = 0f;
        }

        return new Vector3(Wrap360(ax * RadToDeg), Wrap360(ay * RadToDeg), Wrap360(az * RadToDeg));
    }

    public static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return d >= 359.9999f ? 0f : d;
    }
}
