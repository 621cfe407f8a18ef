using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>One UI quad of a recorded frame in window pixels (y down), corners in drawing order with their colours and texture coordinates.</summary>
internal readonly record struct RecordedQuad(
    uint Texture,
    Vector2 P0,
    Vector2 P1,
    Vector2 P2,
    Vector2 P3,
    Vector2 Uv0,
    Vector2 Uv1,
    Vector2 Uv2,
    Vector2 Uv3,
    RlColor C0,
    RlColor C1,
    RlColor C2,
    RlColor C3);
