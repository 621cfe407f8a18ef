/*
 * Turns a world's cameras into raylib draw calls, for render targets through RenderOffscreen and
 * for the window through RenderScreen. Both fill the shared camera list with SortedCameras and
 * hand one camera at a time to DrawCamera. That has Collect cull the renderers and sort them into
 * three pass lists, uploads the camera's light, fog and bend, then passes the renderers to Draw
 * one by one. The lists, the view volume and the material are reused and overwritten for the next
 * camera, so cameras cannot be drawn nested or in parallel. Shader values outlive a draw, which is
 * why Draw puts back what it changes for one material.
 */
using System.Numerics;
using Raylib_cs;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using EngineCamera = Zarnell.Engine.Rendering.Camera;
using EngineColor = Zarnell.Engine.Color;
using EngineMaterial = Zarnell.Engine.Rendering.Material;
using EngineRenderTexture = Zarnell.Engine.Rendering.RenderTexture;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>
/// Draws a world's cameras: offscreen targets first (with read-back into their pictures), then the window's
/// cameras in depth order. Only what the bent view can see is drawn (<see cref="BentViewVolume"/>). Opaque
/// geometry goes near to far so hidden pixels fail the depth test before they are shaded, the sky (the world's
/// sky material) after it behind the depth test, then transparent geometry far to near, then particles. Where a
/// sky is drawn the clear is a plain colour: the sky covers the gradient a sky clear would paint.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly SceneShader shader = new();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    /// <summary>
    /// Keyed by object identity, so two render textures of equal size still get a target each;
    /// Dispose unloads them.
    /// </summary>
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineCamera> cameras = [];
    // What a camera that does not bend sees the world as.
    private static readonly CurvedWorldSettings FlatWorld = new() { Enabled = false };

    private readonly List<(MeshRenderer Renderer, float Depth)> opaque = [];
    private readonly List<(MeshRenderer Renderer, float Depth)> transparent = [];
    private readonly List<MeshRenderer> sky = [];
    private readonly BentViewVolume volume = new();
    private readonly Texture2D whiteTexture;
    private readonly Texture2D particleTexture;
    /// <summary>
    /// One material serves all mesh draws: Draw overwrites its albedo colour and texture just
    /// before each DrawMesh.
    /// </summary>
    private Raylib_cs.Material material;
    /// <summary>
    /// Non-null only while DrawCamera runs with a Recording set; Draw appends to it.
    /// </summary>
    private RecordedView? recordingView;

    public SceneRenderer()
    {
        material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;
        // Read before the first Draw replaces the albedo map. This is raylib's own default white
        // texture, so Dispose does not unload it.
        whiteTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        // The dot is white throughout and only its alpha fades towards the rim, so a particle's
        // tint alone decides its colour. The image is just the CPU copy and can go once the
        // texture is uploaded.
        var dot = RL.GenImageGradientRadial(32, 32, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        particleTexture = RL.LoadTextureFromImage(dot);
        RL.UnloadImage(dot);
    }

    public int DrawCalls { get; private set; }

    /// <summary>Renderers left out of the last window frame because the bent view could not see them.</summary>
    public int Culled { get; private set; }

    /// <summary>Leave out what the camera cannot see (on by default; off draws every renderer, to compare).</summary>
    public bool Culling { get; set; } = true;

    /// <summary>While set, each window camera drawn is written into it as well (see <see cref="FrameRecording"/>).</summary>
    public FrameRecording? Recording { get; set; }

    public void RenderOffscreen(World world)
    {
        SortedCameras(world, offscreen: true);
        foreach (var cam in cameras)
        {
            var target = TargetFor(cam.Target!);
            RL.BeginTextureMode(target);
            DrawCamera(world, cam, cam.Target!.Width, cam.Target.Height, firstOnTarget: true);
            // Ending the mode flushes raylib's pending batch into the target, so it has to come
            // before the read-back or batched particles could be missing from the picture.
            RL.EndTextureMode();
            if (cam.Target.ReadBack)
            {
                ReadBack(target, cam.Target);
            }
        }
    }

    public void RenderScreen(World world, int width, int height)
    {
        // The counters restart here and not in RenderOffscreen, so whatever offscreen cameras
        // added before this call is dropped.
        DrawCalls = 0;
        Culled = 0;
        SortedCameras(world, offscreen: false);
        if (cameras.Count == 0)
        {
            // With no window camera nothing else would clear the window, so it gets the plain
            // horizon colour.
            RL.ClearBackground(ToRl(world.Rendering.SkyHorizon));
            return;
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            DrawCamera(world, cameras[i], width, height, firstOnTarget: i == 0);
        }
    }

    public void Dispose()
    {
        foreach (var t in targets.Values)
        {
            RL.UnloadRenderTexture(t);
        }

        RL.UnloadTexture(particleTexture);
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }

    private static Raylib_cs.Color ToRl(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private static bool Visible(GameObject o, int mask) => Layers.InMask(o.Layer, mask);

    private void SortedCameras(World world, bool offscreen)
    {
        cameras.Clear();
        foreach (var c in world.Rendering.Cameras)
        {
            // One comparison serves both callers: with offscreen true it keeps cameras that have a
            // target, with false those that have none.
            if ((c.Target != null) == offscreen)
            {
                cameras.Add(c);
            }
        }

        // Lower Depth is drawn first and higher Depth on top. List.Sort is not stable, so cameras
        // of equal Depth have no guaranteed order.
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    private void DrawCamera(World world, EngineCamera cam, int width, int height, bool firstOnTarget)
    {
        var settings = world.Rendering;
        // Must run before the clear, because the sky case below looks at whether any sky renderer
        // was collected. The height is raised to at least 1 so that a surface of zero height does
        // not divide by zero.
        Collect(settings, cam, width / (float)System.Math.Max(height, 1));
        switch (cam.Clear)
        {
            case CameraClear.Sky:
                RL.ClearBackground(ToRl(settings.SkyHorizon));
                if (sky.Count == 0)
                {
                    // Drawn in 2D before BeginMode3D, so it lies behind all geometry and leaves no
                    // depth.
                    RL.DrawRectangleGradientV(0, 0, width, height, ToRl(settings.SkyZenith), ToRl(settings.SkyHorizon));
                }

                break;
            case CameraClear.SolidColor:
                RL.ClearBackground(ToRl(cam.BackgroundColor));
                break;
            default:
                // A later camera of this kind clears nothing and draws over the image already
                // there; only the first one has to provide a background.
                if (firstOnTarget)
                {
                    RL.ClearBackground(ToRl(cam.BackgroundColor));
                }

                break;
        }

        var view = ViewOf(cam, width, height);

        // BeginMode3D builds its projection from these planes, so they have to be set before it.
        Rlgl.SetClipPlanes(cam.Near, cam.Far);
        RL.BeginMode3D(view);
        // Only the first light counts. Without one, a white light of intensity 1 shines from above
        // at a slant; that direction is already in GL space, whereas a real light's forward is
        // converted.
        var light = settings.Lights.Count > 0 ? settings.Lights[0] : null;
        var lightDir = light == null ? new Vector3(0.3f, -1f, 0.5f) : GlSpace.Point(light.Transform.Forward);
        var lightColor = light?.Color ?? EngineColor.White;
        var intensity = light?.Intensity ?? 1f;
        shader.SetLight(lightDir, lightColor, intensity, settings.Ambient);
        var fog = settings.Fog;
        shader.SetFog(fog.Enabled, fog.Color, fog.Start, fog.End);
        var curve = settings.Curve;
        // Only the bends are scaled, the biases are passed as they are. A zero vector switches the
        // bend off, as both offsets in the vertex shader are multiplied by x or y. Collect makes
        // the same choice by cam.Bends, so that culling matches what is drawn.
        var bend = curve.Enabled && cam.Bends
            ? new Vector4(curve.HorizontalBend * CurvedWorldSettings.Scale, curve.VerticalBend * CurvedWorldSettings.Scale, curve.HorizontalBias, curve.VerticalBias)
            : Vector4.Zero;
        shader.SetCurve(bend);

        if (Recording != null)
        {
            // Repeats the decisions of the clear switch above, so a change there belongs here too.
            // Null means that the view is drawn over the previous one.
            Raylib_cs.Color? clear = cam.Clear switch
            {
                CameraClear.Sky => ToRl(settings.SkyHorizon),
                CameraClear.SolidColor => ToRl(cam.BackgroundColor),
                _ => firstOnTarget ? ToRl(cam.BackgroundColor) : null,
            };
            (Raylib_cs.Color, Raylib_cs.Color)? gradient = cam.Clear == CameraClear.Sky && sky.Count == 0
                ? (ToRl(settings.SkyZenith), ToRl(settings.SkyHorizon))
                : null;
            recordingView = new RecordedView(clear, gradient, view, cam.Near, cam.Far, lightDir, lightColor, intensity, settings.Ambient, fog, bend);
            Recording.Views.Add(recordingView);
        }

        // Mirrors the shader's light state: SetLight above has just uploaded the full light
        // colour. The flag carries on through all three passes.
        var lit = true;
        for (var i = 0; i < opaque.Count; i++)
        {
            Draw(opaque[i].Renderer, light, ref lit, lightColor, intensity, lightDir, settings.Ambient, fog);
        }

        for (var i = 0; i < sky.Count; i++)
        {
            Draw(sky[i], light, ref lit, lightColor, intensity, lightDir, settings.Ambient, fog);
        }

        if (transparent.Count > 0)
        {
            // Transparent surfaces are still tested against depth but do not write it, so they
            // cannot hide one another.
            Rlgl.DisableDepthMask();
            for (var i = 0; i < transparent.Count; i++)
            {
                Draw(transparent[i].Renderer, light, ref lit, lightColor, intensity, lightDir, settings.Ambient, fog);
            }

            // Has to be restored before the next camera, since OpenGL's depth clear obeys the
            // depth mask too.
            Rlgl.EnableDepthMask();
        }

        DrawParticles(settings, view, cam.CullingMask);
        RL.EndMode3D();
        // Ends this view, so that draws of a later camera cannot land in it.
        recordingView = null;
    }

    /// <summary>Sorts what the camera can see into the opaque (near first), sky and transparent (far first) passes.</summary>
    private void Collect(RenderWorld settings, EngineCamera cam, float aspect)
    {
        opaque.Clear();
        transparent.Clear();
        sky.Clear();
        volume.Aim(cam, aspect, cam.Bends ? settings.Curve : FlatWorld);
        var camPos = cam.Transform.Position;
        var skyMaterial = settings.SkyMaterial;
        foreach (var r in settings.Renderers)
        {
            // Draw relies on this check when it uses the mesh and material without testing for
            // null.
            if (r.Mesh == null || r.Material == null || !Visible(r.GameObject, cam.CullingMask))
            {
                continue;
            }

            var world = r.Transform.WorldMatrix;
            if (Culling && !volume.CanSee(r.Mesh, world))
            {
                Culled++;
                continue;
            }

            // Alpha decides as well as the flag: a material at alpha 0.5 is blended even if not
            // marked transparent. As this test comes first, a see-through sky material lands here
            // and leaves the sky list empty. Draw repeats the condition for the recording, so keep
            // the two alike.
            if (r.Material.Transparent || r.Material.Color.A < 0.999f)
            {
                transparent.Add((r, Vector3.DistanceSquared(world.Translation, camPos)));
            }
            else if (skyMaterial != null && ReferenceEquals(r.Material, skyMaterial))
            {
                sky.Add(r);
            }
            else
            {
                // Opaque depth is measured to the centre of the bounds, not to the origin as
                // above. Bounds from (0,0,0) to (2,2,2) on an object moved to (10,0,0) have their
                // centre at (11,1,1), which is 123 from a camera at the origin. Squared distances
                // sort the same as real ones and save the root.
                var centre = Vector3.Transform((r.Mesh.BoundsMin + r.Mesh.BoundsMax) * 0.5f, world);
                opaque.Add((r, Vector3.DistanceSquared(centre, camPos)));
            }
        }

        opaque.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
    }

    /// <summary>
    /// Draws one renderer with the shared material. The lit flag says whether the shader now holds
    /// the light's colour or black, so the light is uploaded again only when two neighbouring draws
    /// differ. Without a light object everything is lit by the default light.
    /// </summary>
    private void Draw(MeshRenderer r, Light? light, ref bool lit, EngineColor lightColor, float intensity, Vector3 lightDir, EngineColor ambient, FogSettings fog)
    {
        var m = r.Material!;
        var shouldLight = light == null || Layers.InMask(r.GameObject.Layer, light.CullingMask);
        if (shouldLight != lit)
        {
            // Black removes the directional part and keeps the ambient, so objects outside the
            // light's mask do not turn fully dark.
            shader.SetLight(lightDir, shouldLight ? lightColor : EngineColor.Black, intensity, ambient);
            lit = shouldLight;
        }

        shader.SetShading(m.Unlit, m.Emission);
        if (m.IgnoreFog)
        {
            shader.SetFog(false, fog.Color, fog.Start, fog.End);
        }

        var albedo = ToRl(m.Color);
        // White leaves the product of texture and albedo colour equal to the colour.
        var texture = m.Texture == null ? whiteTexture : textures.Get(m.Texture);
        var mesh = meshes.Get(r.Mesh!);
        var model = GlSpace.Model(r.Transform.WorldMatrix);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = albedo;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        RL.DrawMesh(mesh, material, model);
        DrawCalls++;
        recordingView?.Draws.Add(new RecordedDraw(mesh, texture, albedo, model, m.Unlit, m.Emission, fog.Enabled && !m.IgnoreFog, shouldLight, m.Transparent || m.Color.A < 0.999f));
        if (m.IgnoreFog)
        {
            // Puts the camera's fog back, because the next draw expects it and sets none itself.
            shader.SetFog(fog.Enabled, fog.Color, fog.Start, fog.End);
        }
    }

    private void DrawParticles(RenderWorld settings, Camera3D view, int mask)
    {
        foreach (var effect in settings.Particles)
        {
            if (!Visible(effect.GameObject, mask))
            {
                continue;
            }

            foreach (ref readonly var p in effect.Particles)
            {
                if (effect.Stretch > 0f)
                {
                    // A stretched particle is a four-sided spike, full width at its position and
                    // tapering to a point behind it. With velocity (0,0,10) and Stretch 0.1 the
                    // tail lies 1 unit back along z.
                    var tail = p.Position - (p.Velocity * effect.Stretch);
                    RL.DrawCylinderEx(GlSpace.Point(p.Position), GlSpace.Point(tail), effect.SizeAt(p) / 2f, 0f, 4, ToRl(effect.ColorAt(p)));
                    continue;
                }

                RL.DrawBillboard(view, particleTexture, GlSpace.Point(p.Position), effect.SizeAt(p), ToRl(effect.ColorAt(p)));
            }
        }
    }

    private RenderTexture2D TargetFor(EngineRenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            // Created on first use with the size the texture has then, and kept until Dispose.
            target = RL.LoadRenderTexture(texture.Width, texture.Height);
            targets[texture] = target;
        }

        return target;
    }

    private static void ReadBack(RenderTexture2D target, EngineRenderTexture texture)
    {
        // The backend reads render targets bottom row first, which is the picture's own order.
        var image = RL.LoadImageFromTexture(target.Texture);
        // Expects four bytes per pixel, so a 64 × 64 target copies 16384 bytes. CopyTo throws if
        // the picture's buffer is shorter, and the finally block still frees the image.
        try
        {
            var bytes = new Span<byte>(image.Data, texture.Width * texture.Height * 4);
            bytes.CopyTo(texture.Picture.Pixels);
            texture.Picture.MarkChanged();
            texture.FramesRead++;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>The backend's view of <paramref name="cam"/> on a surface of <paramref name="width"/> × <paramref name="height"/>.</summary>
    internal static Camera3D ViewOf(EngineCamera cam, int width, int height)
    {
        var t = cam.Transform;
        var position = GlSpace.Point(t.Position);
        // In orthographic mode raylib takes FovY as the full view height in world units, so
        // half-height 5 becomes 10. The perspective angle depends on the aspect ratio, taken as 1
        // when the height is zero.
        return new Camera3D
        {
            Position = position,
            Target = position + GlSpace.Point(t.Forward),
            Up = GlSpace.Point(t.Up),
            FovY = cam.Orthographic ? cam.OrthographicSize * 2f : cam.VerticalFieldOfViewFor(height > 0 ? (float)width / height : 1f),
            Projection = cam.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }
}
