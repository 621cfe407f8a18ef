using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;

namespace Zarnell.Builders.Results;

/// <summary>
/// The race's result stage (<c>parentResultOnline</c>), hidden until a race ends: a backdrop and a slowly turning
/// sunburst behind the spot where the result model stands, seen through the stage's own camera, which draws over
/// the run. <see cref="ColorBGWinLose"/> paints the backdrop and the rays warm for a win and cold for a loss.
/// </summary>
public static class RaceResultStageBuilder
{
    /// <summary>
    /// Behind the run camera, which looks down the track toward +z, so the run never sees the stage, and the stage's
    /// camera, looking back toward −z, never sees the track.
    /// </summary>
    public static readonly Vector3 StagePoint = new(0f, 0f, -400f);

    /// <summary>
    /// In front of the model's face (the runner faces +z), low enough that the model stands in the upper half of
    /// the view, above the result dialog, in either window shape.
    /// </summary>
    public static readonly Vector3 CameraPoint = new(0f, 0.45f, 12f);

    public const float FieldOfView = 40f;

    /// <summary>Drawn after the run camera (depth 0), so the stage covers the run.</summary>
    public const float CameraDepth = 10f;

    public static readonly Color WinBackground = Color.FromHex("#F29A2E");
    public static readonly Color WinGlow = Color.FromHex("#FFF1A8").WithAlpha(0.5f);
    public static readonly Color LoseBackground = Color.FromHex("#2B3A63");
    public static readonly Color LoseGlow = Color.FromHex("#8FA8E8").WithAlpha(0.28f);

    public const string CameraName = "CameraResult";
    public const string BackgroundName = "Background";
    public const string GlowName = "Glow";

    // The rays turn about the middle of the standing model.
    private static readonly Vector3 GlowPoint = new(0f, 1.5f, -3f);
    private const float RayLength = 12f;
    private const int RayCount = 14;

    public static GameObject Build(World world, Transform? parent)
    {
        var stage = world.Create("ParentResultOnline", parent);
        stage.Transform.Position = StagePoint;
        var colors = stage.Add<ColorBGWinLose>();
        (colors.winBackground, colors.winGlow) = (WinBackground, WinGlow);
        (colors.loseBackground, colors.loseGlow) = (LoseBackground, LoseGlow);

        // The stage's own materials: SetColor repaints them, and nothing else may change with them.
        colors.matBackground = new Material("ResultBackground", WinBackground) { Unlit = true, IgnoreFog = true };
        colors.matGlow = new Material("ResultGlow", WinGlow) { Transparent = true, Unlit = true, IgnoreFog = true };

        var camera = world.Create(CameraName, stage.Transform);
        camera.Transform.LocalPosition = CameraPoint;
        camera.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var lens = camera.Add<Camera>();
        lens.FieldOfView = FieldOfView;
        lens.Near = 0.3f;
        lens.Far = 60f;
        lens.Depth = CameraDepth;
        lens.Clear = CameraClear.SolidColor;
        lens.BackgroundColor = LoseBackground;
        lens.Bends = false;

        var cache = ModelCache.Of(world);
        ModelParts.Part(world, BackgroundName, stage.Transform, new Vector3(0f, 0f, -20f), cache.Mesh("resultStageBackdrop", Backdrop), colors.matBackground);

        var glow = ModelParts.Part(world, GlowName, stage.Transform, GlowPoint, cache.Mesh("resultStageRays", b => b.AddSunburst(RayCount, RayLength, Color.White)), colors.matGlow);
        glow.Add<RotateQuads>();

        ModelParts.Part(world, "Podium", stage.Transform, new Vector3(0f, -0.12f, 0f), cache.Mesh("resultStagePodium", Podium), cache.Painted);

        stage.SetActive(false);
        return stage;
    }

    /// <summary>A wall facing the camera (+z), wide enough for any window shape at the stage's field of view.</summary>
    private static MeshBuilder Backdrop(MeshBuilder b)
    {
        const float Half = 60f;
        var white = Color.White;
        b.AddQuad(new Vector3(-Half, -Half, 0f), new Vector3(-Half, Half, 0f), new Vector3(Half, Half, 0f), new Vector3(Half, -Half, 0f), white);
        return b.AddQuad(new Vector3(Half, -Half, 0f), new Vector3(Half, Half, 0f), new Vector3(-Half, Half, 0f), new Vector3(-Half, -Half, 0f), white);
    }

    /// <summary>A low round plinth the model stands on, with a lighter rim.</summary>
    private static MeshBuilder Podium(MeshBuilder b)
    {
        b.AddCylinder(Vector3.Zero, 1.35f, 0.24f, 28, Color.FromHex("#F4F1EA"));
        return b.AddCylinder(new Vector3(0f, 0.13f, 0f), 1.15f, 0.04f, 28, Color.FromHex("#E9EEF7"));
    }
}
