using System.Numerics;
using Zarnell.Engine.Rendering;

namespace Zarnell.Engine.Tests.Rendering;

public class BentViewVolumeTests
{
    // A camera at the origin looking down +z, 60° high, on a 9:16 surface: at depth 100 the view is ±32.5 wide
    // and ±57.7 high. Bends of 4 and 2 (bias 10) move a point at depth 100 by +32.4 sideways and −16.2 down.
    [Theory]
    [InlineData(0f, 0f, 50f, 0f, 0f, true)] // straight ahead
    [InlineData(0f, 0f, -20f, 0f, 0f, false)] // behind the camera
    [InlineData(0f, 0f, 900f, 0f, 0f, false)] // beyond the far plane
    [InlineData(-50f, 0f, 100f, 0f, 0f, false)] // flat world: left of the view
    [InlineData(-50f, 0f, 100f, 4f, 0f, true)] // bent right into the view
    [InlineData(50f, 0f, 100f, 4f, 0f, false)] // bent further out on the right
    [InlineData(-20f, 0f, 100f, 4f, 0f, true)] // bent across the view, still in it
    [InlineData(0f, 70f, 100f, 0f, 0f, false)] // flat world: above the view
    [InlineData(0f, 70f, 100f, 0f, 2f, true)] // bent down into the view: the horizon
    [InlineData(0f, 70f, 100f, 0f, -2f, false)] // bent up, away
    [InlineData(-50f, 0f, 5f, 4f, 0f, false)] // nearer than the bias: no bend
    public void ABoxIsSeenWhereTheBentProjectionPutsIt(float x, float y, float z, float sideways, float vertical, bool seen)
    {
        var volume = Aimed(new CurvedWorldSettings { HorizontalBend = sideways, VerticalBend = vertical, HorizontalBias = 10f, VerticalBias = 10f });

        Assert.Equal(seen, volume.CanSeeBox(new Vector3(x, y, z), new Vector3(1f)));
    }

    [Fact]
    public void ABendSwitchedOffCountsAsFlat()
    {
        var volume = Aimed(new CurvedWorldSettings { Enabled = false, HorizontalBend = 4f, HorizontalBias = 10f });

        Assert.False(volume.CanSeeBox(new Vector3(-50f, 0f, 100f), Vector3.One));
    }

    [Fact]
    public void ALongBoxReachingIntoTheViewFromBehindTheCameraIsSeen()
    {
        var volume = Aimed(new CurvedWorldSettings());

        Assert.True(volume.CanSeeBox(new Vector3(0f, -1f, -40f), new Vector3(4f, 1f, 45f)));
    }

    [Fact]
    public void TheMeshBoxFollowsTheObjectsTurnScaleAndPlace()
    {
        var volume = Aimed(new CurvedWorldSettings());
        var mesh = MeshBuilder.Box(new Vector3(1f, 1f, 200f));
        // Turned a quarter round the y axis, a 200-long box lies across the view; at depth 100 and x = 90 its
        // inner end reaches x = −10, inside the view, though its centre is far outside.
        var across = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(90f, 0f, 100f);
        var shrunk = Matrix4x4.CreateScale(0.1f) * across;

        Assert.True(volume.CanSee(mesh, across));
        Assert.False(volume.CanSee(mesh, shrunk));
    }

    [Fact]
    public void ATurnedCameraLooksWhereItFaces()
    {
        var world = TestWorld.Create();
        var camera = world.Create("Camera").Add<Camera>();
        camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f); // facing +x
        var volume = new BentViewVolume();
        volume.Aim(camera, 9f / 16f, new CurvedWorldSettings());

        Assert.True(volume.CanSeeBox(new Vector3(50f, 0f, 0f), Vector3.One));
        Assert.False(volume.CanSeeBox(new Vector3(0f, 0f, 50f), Vector3.One));
    }

    [Fact]
    public void AWidenedNarrowViewKeepsWhatItDrawsAtTheSides()
    {
        // At 9:32 the 60° view is ±16.2 wide at depth 100; the 36° floor widens it to ±32.5, as the backend draws it.
        var world = TestWorld.Create();
        var camera = world.Create("Camera").Add<Camera>();
        camera.MinHorizontalFieldOfView = 36f;
        var volume = new BentViewVolume();
        volume.Aim(camera, 9f / 32f, new CurvedWorldSettings { Enabled = false });

        Assert.True(volume.CanSeeBox(new Vector3(-28f, 0f, 100f), Vector3.One));
        Assert.False(volume.CanSeeBox(new Vector3(-36f, 0f, 100f), Vector3.One));
    }

    private static BentViewVolume Aimed(CurvedWorldSettings curve)
    {
        var world = TestWorld.Create();
        var camera = world.Create("Camera").Add<Camera>();
        camera.Far = 700f;
        var volume = new BentViewVolume();
        volume.Aim(camera, 9f / 16f, curve);
        return volume;
    }
}
