using Raylib_cs;
using EngineMesh = Zarnell.Engine.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU once and keeps the handle on the mesh for as long as this window's context
/// lives; disposing unloads them and takes the handles back, so a later window uploads its own.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly List<(EngineMesh Mesh, Mesh Gpu)> uploaded = [];

    public Mesh Get(EngineMesh mesh)
    {
        if (mesh.BackendData is Mesh ready)
        {
            return ready;
        }

        if (mesh.Vertices.Length > ushort.MaxValue)
        {
            throw new NotSupportedException($"mesh '{mesh.Name}' has {mesh.Vertices.Length} vertices; split it below 65,536");
        }

        var gpu = new Mesh
        {
            VertexCount = mesh.Vertices.Length,
            TriangleCount = mesh.TriangleCount,
            Vertices = Alloc<float>(mesh.Vertices.Length * 3),
            Normals = Alloc<float>(mesh.Vertices.Length * 3),
            TexCoords = Alloc<float>(mesh.Vertices.Length * 2),
            Indices = Alloc<ushort>(mesh.Indices.Length),
        };
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            // Local coordinates stay left-handed; the model matrix carries the mirror.
            var v = mesh.Vertices[i];
            var n = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            gpu.Vertices[(i * 3) + 0] = v.X;
            gpu.Vertices[(i * 3) + 1] = v.Y;
            gpu.Vertices[(i * 3) + 2] = v.Z;
            gpu.Normals[(i * 3) + 0] = n.X;
            gpu.Normals[(i * 3) + 1] = n.Y;
            gpu.Normals[(i * 3) + 2] = n.Z;
            gpu.TexCoords[(i * 2) + 0] = uv.X;
            gpu.TexCoords[(i * 2) + 1] = 1f - uv.Y;
        }

        if (mesh.Colors != null)
        {
            gpu.Colors = Alloc<byte>(mesh.Vertices.Length * 4);
            for (var i = 0; i < mesh.Colors.Length; i++)
            {
                var (r, g, b, a) = mesh.Colors[i].ToBytes();
                gpu.Colors[(i * 4) + 0] = r;
                gpu.Colors[(i * 4) + 1] = g;
                gpu.Colors[(i * 4) + 2] = b;
                gpu.Colors[(i * 4) + 3] = a;
            }
        }

        // Front faces wind clockwise on screen in the world's convention and counter-clockwise in the backend's,
        // and the z mirror does not change on-screen winding: so each triangle is handed over reversed.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            gpu.Indices[i] = (ushort)mesh.Indices[i];
            gpu.Indices[i + 1] = (ushort)mesh.Indices[i + 2];
            gpu.Indices[i + 2] = (ushort)mesh.Indices[i + 1];
        }

        RL.UploadMesh(ref gpu, false);
        mesh.BackendData = gpu;
        uploaded.Add((mesh, gpu));
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (mesh, gpu) in uploaded)
        {
            RL.UnloadMesh(gpu);
            mesh.BackendData = null;
        }

        uploaded.Clear();
    }

    private static T* Alloc<T>(int count) where T : unmanaged =>
        (T*)RL.MemAlloc((uint)(count * sizeof(T)));
}
