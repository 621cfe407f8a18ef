using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>One camera of a recorded frame: its clear, lens, light, fog and bend, and its draws in order.</summary>
internal sealed record RecordedView(
    RlColor? Clear,
    (RlColor Top, RlColor Bottom)? Gradient,
    Camera3D Camera,
    float Near,
    float Far,
    Vector3 LightDirection,
    Zarnell.Engine.Color LightColor,
    float Intensity,
    Zarnell.Engine.Color Ambient,
    Zarnell.Engine.Rendering.FogSettings Fog,
    Vector4 Curve)
{
    public List<RecordedDraw> Draws { get; } = [];
}
