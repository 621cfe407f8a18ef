using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

[Collection(WindowCollection.Name)]
public class FrontFaceTests
{
    /// <summary>
    /// A lit block whose side toward the camera (−z) is green and every other side red: the window must show
    /// green. Seeing red means the backend culls front faces and draws the far inside of every model.
    /// </summary>
    [DisplayFact]
    public void TheFaceTowardTheCameraIsTheOneDrawn()
    {
        var world = new World { ThrowScriptErrors = true };
        var cam = world.Create("MainCamera");
        cam.Transform.Position = new Vector3(0, 0, -6);
        cam.Add<Camera>().IsMain = true;
        world.Create("Sun").Add<Light>();
        var block = world.Create("Block");
        var mesh = new MeshBuilder()
            .AddBlock(new Vector3(-1, -1, -1), new Vector3(1, 1, 1), Color.Red)
            .AddFace(new Vector3(-1, -1, -1.01f), new Vector3(-1, 1, -1.01f), new Vector3(1, 1, -1.01f), new Vector3(1, -1, -1.01f), -Vector3.UnitZ, new Color(0, 1, 0))
            .Build("Block");
        ModelParts.Draw(block, mesh, new Material("Unlit", Color.White) { Unlit = true });

        var path = Path.Combine(Path.GetTempPath(), $"zarnell-front-{Guid.NewGuid():N}.png");
        using (var window = new RaylibWindow(new WindowOptions { Width = 200, Height = 200, Frames = 2, ScreenshotPath = path, FixedFrameTime = true }))
        {
            window.Run(world);
        }

        var centre = PictureCodec.Decode(File.ReadAllBytes(path)).GetPixel(100, 100);
        File.Delete(path);
        Assert.True(centre.G > 0.8f && centre.R < 0.2f, $"expected the green near face, saw {centre}");
    }
}
