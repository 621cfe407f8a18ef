using System.Numerics;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>
/// The one place where the world's left-handed space meets the backend's right-handed one: z is mirrored.
/// (Triangle winding is handled where meshes are uploaded: see <see cref="GpuMeshes"/>.)
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>An object's world matrix (row-vector form) as the backend's column-major model matrix.</summary>
    public static Matrix4x4 Model(Matrix4x4 worldMatrix) => Matrix4x4.Transpose(worldMatrix * Mirror);
}
