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
        using var window = new RaylibWindow(new WindowOptions { Width = 64, Height = 64, Frames = 1, Antialiasing = null });
        var renderer = GlRenderer.Name();

        Assert.False(string.IsNullOrEmpty(renderer), "the GL library answers for the window's context");
        Assert.Equal(!GlRenderer.IsSoftware(renderer), window.Antialiased);
        window.Run(AxesTests.LaneScene()); // the reopened window draws
    }
}
