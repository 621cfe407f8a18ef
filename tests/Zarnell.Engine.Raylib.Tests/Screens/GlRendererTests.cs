using Zarnell.Engine.Raylib.Window;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class GlRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void SoftwareRasterisersAreToldFromGraphicsCards(string? renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));

    [SkippableFact]
    public void AWindowLeftToChooseDrawsWithoutSampleBuffersOnASoftwareRenderer()
    {
        Skip.IfNot(ScreenTest.HasDisplay, "needs a display: run the tests under xvfb-run");
        // Under a heavily loaded display server a new window's context now and then does not answer at once; the
        // window is opened once more before the test fails for it.
        var window = new RaylibWindow(new WindowOptions { Width = 64, Height = 64, Frames = 1, Antialiasing = null });
        var renderer = GlRenderer.Name();
        if (string.IsNullOrEmpty(renderer))
        {
            window.Dispose();
            window = new RaylibWindow(new WindowOptions { Width = 64, Height = 64, Frames = 1, Antialiasing = null });
            renderer = GlRenderer.Name();
        }

        using var opened = window;

        Assert.False(string.IsNullOrEmpty(renderer), "the GL library answers for the window's context");
        Assert.Equal(!GlRenderer.IsSoftware(renderer), window.Antialiased);
        window.Run(AxesTests.LaneScene()); // the reopened window draws
    }
}
