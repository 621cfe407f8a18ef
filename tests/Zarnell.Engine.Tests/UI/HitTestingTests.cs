/*
 * Checks which graphic the pointer meets at a point and in what order graphics are drawn. Both
 * follow one order: canvases by SortOrder, then the hierarchy within each, with children above
 * their parent and later siblings above earlier ones. The tests stack graphics at the screen
 * centre, ask HitTest for the top one, and change one property at a time to see what comes next.
 * Two tests also read BuildDrawList, which runs from back to front, the reverse of the order in
 * which the pointer searches.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

public class HitTestingTests
{
    /// <summary>
    /// The middle of a 480 by 800 screen, where graphics placed at offset zero are centred.
    /// </summary>
    private static readonly Vector2 Centre = new(240f, 400f);

    [Fact]
    public void LaterSiblingIsOnTopUntilItIsHidden()
    {
        var ui = new UiTestWorld();
        var below = ui.Image("Below", null, Vector2.Zero, new Vector2(100f, 100f));
        var above = ui.Image("Above", null, Vector2.Zero, new Vector2(100f, 100f));

        Assert.Same(above, ui.World.Ui.HitTest(Centre));

        // Hiding the whole object and, further down, disabling just the graphic both take it out
        // of the test; with neither left, the result is null.
        above.GameObject.SetActive(false);
        Assert.Same(below, ui.World.Ui.HitTest(Centre));

        below.Enabled = false;
        Assert.Null(ui.World.Ui.HitTest(Centre));
    }

    [Fact]
    public void ChildIsAboveItsParentAndNonTargetsLetThePointerThrough()
    {
        var ui = new UiTestWorld();
        var panel = ui.Image("Panel", null, Vector2.Zero, new Vector2(200f, 200f));
        var icon = ui.Image("Icon", panel.Transform, Vector2.Zero, new Vector2(50f, 50f));

        Assert.Same(icon, ui.World.Ui.HitTest(Centre));

        // The icon is still there, but it no longer catches the pointer, so the panel beneath it
        // is found.
        icon.RaycastTarget = false;
        Assert.Same(panel, ui.World.Ui.HitTest(Centre));
    }

    [Fact]
    public void HigherSortOrderCanvasIsOnTopWhateverTheCreationOrder()
    {
        var ui = new UiTestWorld();
        var dialogs = ui.World.Create("Dialogs").Add<Canvas>();
        dialogs.SortOrder = 5;
        var dialog = ui.Image("Dialog", dialogs.Transform, Vector2.Zero, new Vector2(100f, 100f));
        // Created after the dialogs canvas but left at the default order, so creation order alone
        // would put it on top.
        var late = ui.World.Create("Late").Add<Canvas>();
        ui.Image("Late image", late.Transform, Vector2.Zero, new Vector2(100f, 100f));
        ui.Image("Base image", null, Vector2.Zero, new Vector2(100f, 100f));

        Assert.Same(dialog, ui.World.Ui.HitTest(Centre));
        // Sorted from back to front; the two canvases with equal SortOrder keep the order in which
        // they were created.
        Assert.Equal([ui.Canvas, late, dialogs], ui.World.Ui.Canvases);
    }

    [Fact]
    public void ScrollMaskHidesContentOutsideTheViewportFromThePointerAndClipsItsDrawing()
    {
        var ui = new UiTestWorld();
        var background = ui.Image("Background", null, Vector2.Zero, new Vector2(480f, 800f));
        // The viewport covers x 140 to 340 and y 350 to 450, while the row inside it reaches from
        // y 200 to 600. The point (240, 500) is therefore on the row but outside the viewport, and
        // the background must be found there.
        var scroll = ui.Rect("Scroll", null, Vector2.Zero, new Vector2(200f, 100f)).GameObject.Add<ScrollView>();
        var content = ui.Rect("Content", scroll.Transform, Vector2.Zero, new Vector2(200f, 400f));
        scroll.Content = content;
        var row = ui.Image("Row", content.Transform, Vector2.Zero, new Vector2(200f, 400f));

        Assert.Same(row, ui.World.Ui.HitTest(Centre));
        Assert.Same(background, ui.World.Ui.HitTest(new Vector2(240f, 500f)));

        // Assert.Single also makes sure that each graphic is listed exactly once. The row carries
        // the viewport as its clip, and the background, which is outside the scroll view, has
        // none.
        var rowItem = Assert.Single(ui.World.Ui.BuildDrawList(), d => d.Graphic == row);
        UiRectTests.AssertRect(new(140f, 350f, 200f, 100f), rowItem.Clip!.Value);
        Assert.Null(Assert.Single(ui.World.Ui.BuildDrawList(), d => d.Graphic == background).Clip);

        // With clipping off, the part beyond the viewport takes the pointer again.
        scroll.ClipsContent = false;
        Assert.Same(row, ui.World.Ui.HitTest(new Vector2(240f, 500f)));
    }

    [Fact]
    public void DrawListFollowsCanvasOrderThenHierarchy()
    {
        var ui = new UiTestWorld();
        // Created first but sorted higher, so its image must come last in the list.
        var overlay = ui.World.Create("Overlay").Add<Canvas>();
        overlay.SortOrder = 1;
        var top = ui.Image("Top", overlay.Transform, Vector2.Zero, Vector2.One);
        var panel = ui.Image("Panel", null, Vector2.Zero, Vector2.One);
        var text = ui.World.Create("Text", panel.Transform).Add<Label>();
        var hidden = ui.Image("Hidden", panel.Transform, Vector2.Zero, Vector2.One);
        hidden.GameObject.SetActive(false);
        var after = ui.Image("After", null, Vector2.Zero, Vector2.One);

        var order = ui.World.Ui.BuildDrawList().Select(d => d.Graphic).ToList();

        // The label follows its parent and comes before the parent's next sibling; the hidden
        // image is left out.
        Assert.Equal<UiGraphic>([panel, text, after, top], order);
    }
}
