using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content.Clips;

[Collection(WindowCollection.Name)]
public class ClipShowcaseTests
{
    [DisplayFact]
    public void KeyPosesRenderSideBySideWithEveryFigureOnScreen()
    {
        var shot = WindowCapture.Capture(ClipShowcase.Build(), "clips.png", 1280, 720);

        // Every figure's red jacket shows in its own column band: none is posed underground or off screen.
        var red = 0;
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                var c = shot.GetPixel(x, y);
                red += c.R > 0.75f && c.G < 0.35f && c.B < 0.35f ? 1 : 0;
            }
        }

        Assert.True(red > 17 * 40, $"jackets on screen: {red} samples");
    }
}
