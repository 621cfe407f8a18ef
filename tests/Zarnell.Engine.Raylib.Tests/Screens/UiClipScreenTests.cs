using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Tests.Screens;

public class UiClipScreenTests
{
    /// <summary>
    /// A scroll view's viewport (x 160..400) inside a masked panel (x 80..320) holds an image larger than both:
    /// only the overlap of the two clips shows it, and a sibling after the list is clipped by the panel alone.
    /// </summary>
    [SkippableFact]
    public void NestedClipsDrawOnlyTheirOverlapAndEndWithTheirSubtree()
    {
        var world = new World { ThrowScriptErrors = true };
        var canvas = world.Create("Canvas").Add<Canvas>();
        var panel = Rect(world, "Panel", canvas.Transform, new Vector2(200f, 400f), new Vector2(240f, 300f));
        panel.GameObject.Add<RectMask>();
        var list = Rect(world, "List", panel.Transform, new Vector2(200f, 150f), new Vector2(240f, 200f));
        list.GameObject.Add<ScrollView>().Content = Rect(world, "Content", list.Transform, new Vector2(120f, 100f), new Vector2(240f, 200f));
        var inside = Rect(world, "Big", list.Transform, new Vector2(120f, 100f), new Vector2(1000f, 1000f)).GameObject.Add<Image>();
        inside.Color = Color.FromHex("#FF00FF");
        var after = Rect(world, "After", panel.Transform, new Vector2(120f, 150f), new Vector2(1000f, 60f)).GameObject.Add<Image>();
        after.Color = Color.FromHex("#00FF00");

        var shot = ScreenTest.Capture(world, 480, 800, savePath: UiPictureCheck.OutputPath("ui-clips.png"));

        var whole = new RectangleF(0, 0, shot.Width, shot.Height);
        var (magenta, _) = UiInk.Find(shot, whole, c => UiInk.Near(c, inside.Color));
        var expected = list.ScreenRect.Intersect(panel.ScreenRect);
        Assert.Equal(new RectangleF(160f, 300f, 160f, 200f), expected);
        Assert.Equal(expected, magenta);
        var (green, _) = UiInk.Find(shot, whole, c => UiInk.Near(c, after.Color));
        Assert.Equal(new RectangleF(80f, 370f, 240f, 60f), green);
    }

    /// <summary>A rectangle centred at <paramref name="position"/> from its parent's lower-left corner.</summary>
    private static UiRect Rect(World world, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = world.Create(name, parent).Add<UiRect>();
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
