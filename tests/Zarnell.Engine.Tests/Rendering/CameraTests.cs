/*
 * Checks the vertical field of view a camera draws with for a given aspect ratio, with and without
 * a minimum horizontal field.
 */
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(0.5625f, 60f)] // the floor's own shape: unchanged
    [InlineData(1.7778f, 60f)] // landscape is wider anyway
    [InlineData(0.45f, 71.5f)] // a tall phone: widened until 35.9° fit across
    [InlineData(0.25f, 104.68f)]
    public void TheHorizontalFloorWidensOnlyNarrowViews(float aspect, float vertical)
    {
        var camera = new World().Create("Camera").Add<Camera>();
        camera.FieldOfView = 60f;
        camera.MinHorizontalFieldOfView = 35.9f;

        var drawn = camera.VerticalFieldOfViewFor(aspect);

        Assert.Equal(vertical, drawn, 0.2f);
        // The half angles obey tan(h / 2) = tan(v / 2) × aspect, and π / 360 halves and converts
        // to radians in one go. At aspect 0.45, tan(17.95°) / 0.45 = 0.72, which gives a vertical
        // field of about 71.5°.
        var horizontal = 2f * MathF.Atan(MathF.Tan(drawn * MathF.PI / 360f) * aspect) * 180f / MathF.PI;
        Assert.True(horizontal >= 35.8f, $"horizontal {horizontal}°");
    }

    [Fact]
    public void WithoutAFloorTheFieldStaysAsSet()
    {
        var camera = new World().Create("Camera").Add<Camera>();
        camera.FieldOfView = 50f;

        Assert.Equal(50f, camera.VerticalFieldOfViewFor(0.2f));
    }
}
