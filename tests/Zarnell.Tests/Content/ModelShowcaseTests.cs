using Zarnell.Engine;
using Zarnell.Engine.Raylib.Window;
using Zarnell.Engine.Rendering;

namespace Zarnell.Tests.Content;

[Collection(WindowCollection.Name)]
public class ModelShowcaseTests
{
    [DisplayFact]
    public void Showcase_street_renders_with_gold_coins_red_barriers_and_lit_windows()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "models.png");
        using (var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, Frames = 3, ScreenshotPath = path, FixedFrameTime = true }))
        {
            window.Run(ModelShowcase.Build());
        }

        var shot = PictureCodec.Decode(File.ReadAllBytes(path));
        Assert.True(Count(shot, c => c.R > 0.85f && c.G > 0.6f && c.G < 0.9f && c.B < 0.4f) > 200, "gold coins read on screen");
        Assert.True(Count(shot, c => c.R > 0.75f && c.G < 0.4f && c.B < 0.35f) > 200, "red barrier and jacket colours read on screen");
        Assert.True(Count(shot, c => c.R > 0.9f && c.G > 0.75f && c.B > 0.45f && c.B < 0.7f) > 50, "warm lit windows or lamps read on screen");
    }

    private static int Count(Picture p, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = 0; y < p.Height; y += 2)
        {
            for (var x = 0; x < p.Width; x += 2)
            {
                n += match(p.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return n;
    }
}
