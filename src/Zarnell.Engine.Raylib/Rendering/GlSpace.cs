using System.Numerics;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>
/// The one place where the world's left-handed space meets the backend's right-handed one: z is mirrored.
/// The camera is mirrored with the scene, so screen winding is unchanged: front faces stay clockwise on screen,
/// and the mesh upload reverses each triangle for the backend's counter-clockwise fronts.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>An object's world matrix (row-vector form) as the backend's column-major model matrix.</summary>
    public static Matrix4x4 Model(Matrix4x4 worldMatrix) => Matrix4x4.Transpose(worldMatrix * Mirror);
}
