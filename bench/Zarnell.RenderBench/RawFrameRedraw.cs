using System.Diagnostics;
using Raylib_cs;
using Zarnell.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zarnell.RenderBench;

/// <summary>
/// The game's last frame drawn again and again by a plain backend loop, in the game's still open window: the same
/// uploaded meshes and textures, the same shader source, the same scene resolution stretched over the window, the
/// same UI quads, with every value worked out before the loop. No engine frame, no culling or sorting, no UI
/// layout: what the frame's drawing costs on its own, the floor the game is measured against.
/// </summary>
internal static unsafe class RawFrameRedraw
{
    public static BenchResult Run(FrameRecording frame, int warmupFrames, double seconds, string? screenshot)
    {
        var shader = new SceneShader();
        var material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var (sceneWidth, sceneHeight) = frame.SceneSize;
        var (width, height) = frame.WindowSize;
        RenderTexture2D? target = null;
        if (frame.SceneScaled)
        {
            target = RL.LoadRenderTexture(sceneWidth, sceneHeight);
            RL.SetTextureFilter(target.Value.Texture, TextureFilter.Bilinear);
        }

        var stats = new FrameStats(warmupFrames);
        var measureUntil = long.MaxValue;
        while (Stopwatch.GetTimestamp() < measureUntil && !RL.WindowShouldClose())
        {
            stats.FrameEnded();
            if (stats.Frames == warmupFrames)
            {
                measureUntil = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
            }

            if (target is { } scaled)
            {
                RL.BeginTextureMode(scaled);
                DrawScene(frame, shader, ref material, sceneWidth, sceneHeight);
                RL.EndTextureMode();
            }

            RL.BeginDrawing();
            if (target is { } picture)
            {
                var source = new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height);
                RL.DrawTexturePro(picture.Texture, source, new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
            }
            else
            {
                DrawScene(frame, shader, ref material, width, height);
            }

            DrawUi(frame);
            if (stats.Frames == warmupFrames && screenshot != null)
            {
                Rlgl.DrawRenderBatchActive();
                File.WriteAllBytes(screenshot, Zarnell.Engine.Rendering.PictureCodec.EncodePng(Zarnell.Engine.Raylib.Window.RaylibWindow.CaptureScreen()));
            }

            RL.EndDrawing();
        }

        var result = stats.Result("raw", frame.Views.Sum(v => v.Draws.Count));
        if (target is { } made)
        {
            RL.UnloadRenderTexture(made);
        }

        shader.Dispose();
        return result;
    }

    /// <summary>
    /// Where the recorded frame's time goes, each part drawn alone for <paramref name="seconds"/>: presenting an
    /// empty frame; the 3D draws into a target a tenth of the scene's size each way (1 % of its pixels, so what is
    /// left is the cost of the draws themselves, not of filling pixels); the UI quads. Milliseconds per frame.
    /// </summary>
    public const int SmallMesh = 100;

    /// <summary>From the last <see cref="Breakdown"/>: the draws of meshes of at most <see cref="SmallMesh"/> triangles, and their cost without fill.</summary>
    public static int SmallDraws { get; private set; }

    public static double SmallDrawsMilliseconds { get; private set; }

    public static (double Present, double DrawsWithoutFill, double Ui) Breakdown(FrameRecording frame, double seconds)
    {
        var shader = new SceneShader();
        var material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var (sceneWidth, sceneHeight) = frame.SceneSize;
        var tiny = RL.LoadRenderTexture(System.Math.Max(1, sceneWidth / 10), System.Math.Max(1, sceneHeight / 10));
        double Time(Action part)
        {
            for (var i = 0; i < 30; i++)
            {
                part();
            }

            var frames = 0;
            var start = Stopwatch.GetTimestamp();
            var until = start + (long)(seconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < until && !RL.WindowShouldClose())
            {
                part();
                frames++;
            }

            return Stopwatch.GetElapsedTime(start).TotalMilliseconds / System.Math.Max(1, frames);
        }

        var present = Time(() =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.EndDrawing();
        });
        var draws = Time(() =>
        {
            RL.BeginTextureMode(tiny);
            DrawScene(frame, shader, ref material, tiny.Texture.Width, tiny.Texture.Height);
            RL.EndTextureMode();
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.EndDrawing();
        });
        // The same draws without the big meshes: what a draw costs apart from its vertices.
        var kept = frame.Views.Select(v => v.Draws.ToList()).ToList();
        foreach (var view in frame.Views)
        {
            view.Draws.RemoveAll(d => d.Mesh.TriangleCount > SmallMesh);
        }

        SmallDraws = frame.Views.Sum(v => v.Draws.Count);
        var small = Time(() =>
        {
            RL.BeginTextureMode(tiny);
            DrawScene(frame, shader, ref material, tiny.Texture.Width, tiny.Texture.Height);
            RL.EndTextureMode();
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.EndDrawing();
        }) - present;
        for (var i = 0; i < kept.Count; i++)
        {
            frame.Views[i].Draws.Clear();
            frame.Views[i].Draws.AddRange(kept[i]);
        }

        SmallDrawsMilliseconds = small;
        var ui = Time(() =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            DrawUi(frame);
            RL.EndDrawing();
        });
        RL.UnloadRenderTexture(tiny);
        shader.Dispose();
        return (present, draws - present, ui - present);
    }

    private static void DrawScene(FrameRecording frame, SceneShader shader, ref Material material, int width, int height)
    {
        foreach (var view in frame.Views)
        {
            if (view.Clear is { } clear)
            {
                RL.ClearBackground(clear);
            }

            if (view.Gradient is { } gradient)
            {
                RL.DrawRectangleGradientV(0, 0, width, height, gradient.Top, gradient.Bottom);
            }

            Rlgl.SetClipPlanes(view.Near, view.Far);
            RL.BeginMode3D(view.Camera);
            shader.SetLight(view.LightDirection, view.LightColor, view.Intensity, view.Ambient);
            shader.SetFog(view.Fog.Enabled, view.Fog.Color, view.Fog.Start, view.Fog.End);
            shader.SetCurve(view.Curve);
            var lit = true;
            var fogOn = view.Fog.Enabled;
            var depthMask = true;
            foreach (var draw in view.Draws)
            {
                if (draw.Lit != lit)
                {
                    lit = draw.Lit;
                    shader.SetLight(view.LightDirection, lit ? view.LightColor : Zarnell.Engine.Color.Black, view.Intensity, view.Ambient);
                }

                if (draw.Fog != fogOn)
                {
                    fogOn = draw.Fog;
                    shader.SetFog(fogOn, view.Fog.Color, view.Fog.Start, view.Fog.End);
                }

                if (draw.Transparent == depthMask)
                {
                    depthMask = !draw.Transparent;
                    if (depthMask)
                    {
                        Rlgl.EnableDepthMask();
                    }
                    else
                    {
                        Rlgl.DisableDepthMask();
                    }
                }

                shader.SetShading(draw.Unlit, draw.Emission);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = draw.Texture;
                RL.DrawMesh(draw.Mesh, material, draw.Model);
            }

            Rlgl.EnableDepthMask();
            RL.EndMode3D();
        }
    }

    private static void DrawUi(FrameRecording frame)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        foreach (var q in frame.UiQuads)
        {
            Rlgl.SetTexture(q.Texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Normal3f(0, 0, 1);
            Vertex(q.P0, q.Uv0, q.C0);
            Vertex(q.P1, q.Uv1, q.C1);
            Vertex(q.P2, q.Uv2, q.C2);
            Vertex(q.P3, q.Uv3, q.C3);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
