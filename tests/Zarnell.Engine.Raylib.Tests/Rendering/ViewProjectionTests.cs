/*
 * Projects the same world points through the engine's own projection and through the view that
 * raylib draws with, and requires both to agree. Each row sets one window shape and camera pose.
 * The points are built along the lens's own axes, and raylib's pixel answer is converted to the
 * −1..1 viewport before comparing.
 */
using System.Numerics;
using Zarnell.Engine.Raylib.Rendering;
using Zarnell.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Tests.Rendering;

/// <summary>The game measures what the picture shows with <see cref="ViewProjection"/>; it must agree with where the backend draws.</summary>
public sealed class ViewProjectionTests
{
    [Theory]
    [InlineData(540, 960, 0f, 6.2f, -9.5f, 17f, 0f, 0f)]
    [InlineData(2560, 1080, 3f, 8f, -9.5f, 5f, 0f, 0f)]
    [InlineData(1280, 720, -2f, 1f, 4f, -10f, 30f, 5f)]
    [InlineData(300, 1200, 0f, 20f, -12f, 60f, -15f, 0f)] // narrower than the field floor allows
    public void PointsLandWhereTheBackendDrawsThem(int width, int height, float x, float y, float z, float pitch, float yaw, float roll)
    {
        var world = new World();
        var lens = world.Create("Camera").Add<Zarnell.Engine.Rendering.Camera>();
        lens.FieldOfView = 60f;
        // Taken as a vertical angle, 60 degrees gives 540x960 about 36.0 degrees across, just
        // above this floor; 300x1200 would get only about 16.4, so there the floor decides.
        lens.MinHorizontalFieldOfView = 35.9f;
        lens.Transform.Position = new Vector3(x, y, z);
        lens.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        // The cast keeps the division from truncating: 540 / 960 in integers is 0.
        var projection = new ViewProjection(lens, (float)width / height);
        var backend = SceneRenderer.ViewOf(lens, width, height);

        var forward = lens.Transform.Forward;
        var right = lens.Transform.Right;
        var up = lens.Transform.Up;
        foreach (var (across, rise, depth) in new[] { (0f, 0f, 10f), (2f, -1f, 8f), (-3f, 2.5f, 15f), (5f, 4f, 40f) })
        {
            var point = lens.Transform.Position + (forward * depth) + (right * across) + (up * rise);
            var viewport = projection.ToViewport(point);
            var screen = RL.GetWorldToScreenEx(GlSpace.Point(point), backend, width, height);

            // The backend's screen has its origin top-left with y down.
            var expected = new Vector2((screen.X / width * 2f) - 1f, 1f - (screen.Y / height * 2f));
            // Pixel x 0..540 maps to −1..1, so 270 gives 0.
            Assert.Equal(expected.X, viewport.X, 3);
            Assert.Equal(expected.Y, viewport.Y, 3);
        }
    }
}
