using System.Numerics;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class CullingScreenTests
{
    /// <summary>
    /// A long street under a strong bend: rows of posts from near to far on both sides, far wider than the flat
    /// view, so the sideways and vertical bend carry some of them into the picture from outside the flat frustum
    /// and carry others out of it; a few behind the camera and beyond its far plane.
    /// </summary>
    private static World BentStreet(float sideways, float vertical)
    {
        var world = new World { ThrowScriptErrors = true };
        var cam = world.Create("MainCamera");
        cam.Transform.Position = new Vector3(0f, 6f, -10f);
        cam.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        var lens = cam.Add<Camera>();
        lens.IsMain = true;
        lens.Far = 300f;
        var sun = world.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.Add<Light>();
        world.Rendering.Curve.HorizontalBend = sideways;
        world.Rendering.Curve.VerticalBend = vertical;
        world.Rendering.Curve.HorizontalBias = 10f;
        world.Rendering.Curve.VerticalBias = 10f;

        var post = MeshBuilder.Box(new Vector3(2f, 8f, 2f));
        var road = MeshBuilder.Box(new Vector3(16f, 1f, 20f));
        var colours = new[] { Color.Red, new Color(0f, 0.8f, 0f), new Color(0.1f, 0.3f, 1f), Color.White, new Color(1f, 0.8f, 0f) };
        var n = 0;
        for (var z = -40f; z <= 360f; z += 20f)
        {
            Place(world, road, new Material("road", new Color(0.35f, 0.35f, 0.38f)), new Vector3(0f, -0.5f, z));
            for (var x = -90f; x <= 90f; x += 15f)
            {
                Place(world, post, new Material("post", colours[n++ % colours.Length]), new Vector3(x, 4f + (z * 0.05f), z));
            }
        }

        return world;
    }

    [SkippableTheory]
    [InlineData(6f, 3f, 270, 480)]
    [InlineData(-6f, -2f, 270, 480)]
    [InlineData(6f, 3f, 480, 270)]
    public void CullingLeavesOutOnlyWhatTheBentViewDoesNotShow(float sideways, float vertical, int width, int height)
    {
        var (culled, left) = Shoot(BentStreet(sideways, vertical), culling: true, width, height);
        var (drawn, none) = Shoot(BentStreet(sideways, vertical), culling: false, width, height);

        Assert.Equal(0, none);
        Assert.True(left > 50, $"the scene has renderers out of view (culled {left})");
        var difference = new PictureComparison(channelTolerance: 0, maxDifferingShare: 0).Compare(culled, drawn);
        Assert.True(difference.DifferingPixels == 0, $"culled frame differs from the full one: {difference}");
    }

    private static (Picture Shot, int Culled) Shoot(World world, bool culling, int width, int height)
    {
        Skip.IfNot(ScreenTest.HasDisplay, "needs a display: run the tests under xvfb-run");
        var path = Path.Combine(Path.GetTempPath(), $"zarnell-cull-{Guid.NewGuid():N}.png");
        var culled = 0;
        // A window the display could not open (seen when another test process opened one at the same moment)
        // runs no frames: open it once more.
        for (var attempt = 0; attempt < 2 && !File.Exists(path); attempt++)
        {
            using var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, Frames = 2, FixedFrameTime = true, ScreenshotPath = path });
            window.Culling = culling;
            window.Run(world);
            culled = window.LastCulled;
        }

        Assert.True(File.Exists(path), "the window ran no frame");

        var shot = PictureCodec.Decode(File.ReadAllBytes(path));
        File.Delete(path);
        return (shot, culled);
    }

    private static void Place(World world, Mesh mesh, Material material, Vector3 at)
    {
        var o = world.Create(mesh.Name);
        o.Transform.Position = at;
        var r = o.Add<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }
}
