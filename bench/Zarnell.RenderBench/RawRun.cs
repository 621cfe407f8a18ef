/*
 * Draws the street from TrackScene.Build with direct raylib calls and returns the frame
 * statistics. Run does setup, loop and teardown in one method: it opens its own window, turns the
 * world's renderers, camera, light, fog and curve into local values, then reuses them in each
 * frame. The loop reads the world but never updates it, so the picture stands still. It warms up
 * first, then measures for the given seconds, and ends early if the window is closed.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zarnell.Engine.Raylib.Rendering;
using Zarnell.Engine.Rendering;
using EngineColor = Zarnell.Engine.Color;
using EngineMaterial = Zarnell.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;

namespace Zarnell.RenderBench;

/// <summary>
/// The same scene as a hand-written backend loop: the same window flags and heap settings, meshes, shader and uniform values, with
/// every matrix and colour worked out once before the loop, and shading uniforms set only when the material
/// changes. This is the floor the engine's renderer is measured against.
/// </summary>
internal static unsafe class RawRun
{
    public static BenchResult Run(int width, int height, int warmupFrames, double seconds)
    {
        var world = TrackScene.Build();

        // The same process heap settings as the engine's window, so only the drawing code differs.
        NativeHeap.KeepFreedMemory();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags take effect when the window is created, so they come before InitWindow; the shader
        // and the mesh uploads in turn need the graphics context that InitWindow makes.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(width, height, "Zarnell raw");
        // Zero lifts the frame cap, so frame times are not padded by a limiter's wait.
        RL.SetTargetFPS(0);
        var shader = new SceneShader();
        var meshes = new GpuMeshes();
        var material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;

        var settings = world.Rendering;
        // Keeps the order of Renderers, which decides how often the material changes in the loop.
        // The mesh and material are not null because TrackScene.Add sets both.
        var items = settings.Renderers
            .Select(r => (Mesh: meshes.Get(r.Mesh!), Material: r.Material!, Color: ToRl(r.Material!.Color), Model: GlSpace.Model(r.Transform.WorldMatrix)))
            .ToArray();
        var cam = settings.MainCamera!;
        var t = cam.Transform;
        var position = GlSpace.Point(t.Position);
        var view = new Camera3D
        {
            Position = position,
            Target = position + GlSpace.Point(t.Forward),
            Up = GlSpace.Point(t.Up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        var light = settings.Lights[0];
        var lightDir = GlSpace.Point(light.Transform.Forward);
        var fog = settings.Fog;
        var curve = settings.Curve;
        var bend = new Vector4(curve.HorizontalBend * CurvedWorldSettings.Scale, curve.VerticalBend * CurvedWorldSettings.Scale, curve.HorizontalBias, curve.VerticalBias);
        var horizon = ToRl(settings.SkyHorizon);
        var zenith = ToRl(settings.SkyZenith);

        var stats = new FrameStats(warmupFrames);
        // No deadline during warm-up. At 10 seconds and a Stopwatch frequency of 10,000,000, the
        // one set below lies 100,000,000 ticks ahead.
        var measureUntil = long.MaxValue;
        while (Stopwatch.GetTimestamp() < measureUntil && !RL.WindowShouldClose())
        {
            stats.FrameEnded();
            if (stats.Frames == warmupFrames)
            {
                measureUntil = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
            }

            RL.BeginDrawing();
            RL.ClearBackground(horizon);
            RL.DrawRectangleGradientV(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight(), zenith, horizon);
            // BeginMode3D builds its projection from the clip planes current at that moment, so
            // this has to come first.
            Rlgl.SetClipPlanes(cam.Near, cam.Far);
            RL.BeginMode3D(view);
            shader.SetLight(lightDir, light.Color, light.Intensity, settings.Ambient);
            shader.SetFog(fog.Enabled, fog.Color, fog.Start, fog.End);
            shader.SetCurve(bend);
            // Null at the start of each frame, so the first item sets shading and colour whatever
            // the previous frame left behind.
            EngineMaterial? current = null;
            foreach (var item in items)
            {
                if (!ReferenceEquals(item.Material, current))
                {
                    current = item.Material;
                    shader.SetShading(current.Unlit, current.Emission);
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = item.Color;
                }

                RL.DrawMesh(item.Mesh, material, item.Model);
            }

            RL.EndMode3D();
            RL.EndDrawing();
        }

        var result = stats.Result("raw", items.Length);
        // GPU resources are released while the context still exists; CloseWindow destroys it.
        meshes.Dispose();
        shader.Dispose();
        RL.CloseWindow();
        return result;
    }

    private static Raylib_cs.Color ToRl(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
