using System.Numerics;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>
/// One mesh draw of a recorded frame, as the backend was given it: the uploaded mesh and texture, the albedo
/// colour, the model matrix and the shader values of that draw.
/// </summary>
internal readonly record struct RecordedDraw(
    RlMesh Mesh,
    Raylib_cs.Texture2D Texture,
    RlColor Color,
    Matrix4x4 Model,
    bool Unlit,
    float Emission,
    bool Fog,
    bool Lit,
    bool Transparent);
