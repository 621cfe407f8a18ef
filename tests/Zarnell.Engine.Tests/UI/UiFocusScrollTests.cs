/*
 * Checks that moving the focus by keys through a list longer than its viewport also scrolls the
 * list, and no further than needed. The constructor builds the list, its rows and the Close
 * button, and xUnit makes a new instance for each test, so the world, scroll position and focus
 * start fresh. Tests press keys through the Key helper and then compare the focused name and the
 * content's position.
 */
using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Tests.UI;

/// <summary>
/// Ten 60-high rows in a list whose 200 × 300 viewport (screen y 250..550) shows five of them, and a Close button
/// below it: the keys reach every row, and the list scrolls to show the focused one.
/// </summary>
public sealed class UiFocusScrollTests
{
    private const int RowCount = 10;
    private readonly UiTestWorld ui = new();
    private readonly ScrollView scroll;
    private readonly UiRect content;
    private readonly List<Button> rows = [];

    public UiFocusScrollTests()
    {
        var viewport = ui.Image("List", null, Vector2.Zero, new Vector2(200f, 300f));
        scroll = viewport.GameObject.Add<ScrollView>();
        scroll.Horizontal = false;
        content = ui.World.Create("Content", viewport.Transform).Add<UiRect>();
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        // 600 of content in a 300 viewport leaves a scroll range of 0 to 300.
        content.SizeDelta = new Vector2(0f, RowCount * 60f);
        scroll.Content = content;
        for (var i = 0; i < RowCount; i++)
        {
            // Rows are 56 high at a pitch of 60, so row i spans 2 + 60i to 58 + 60i below the
            // content's top, with a 2-unit margin at either end.
            var row = ui.Rect($"Row{i}", content.Transform, new Vector2(0f, -30f - (i * 60f)), new Vector2(180f, 56f), anchor: new Vector2(0.5f, 1f));
            row.GameObject.Add<Image>();
            rows.Add(row.GameObject.Add<Button>());
        }

        ui.Button("Close", null, new Vector2(0f, -250f), new Vector2(120f, 50f));
        ui.Frame();
    }

    private UiFocus Focus => ui.World.Ui.Focus;

    [Fact]
    public void DownAndUpWalkEveryRowAndTheListScrollsToShowEachOne()
    {
        // The first arrow only brings the focus to Row0; the moves start with the presses inside
        // the loop.
        Key(Zarnell.Engine.Input.Key.Down);
        for (var i = 0; i < RowCount; i++)
        {
            Assert.Equal($"Row{i}", Focus.Current?.Name);
            AssertShown(rows[i]);
            Key(Zarnell.Engine.Input.Key.GamepadDown);
        }

        Assert.Equal("Close", Focus.Current?.Name);
        // The last row ends 598 below the top, so its bottom edge meets the viewport's at 298, not
        // at the full 300.
        Assert.Equal((RowCount * 60f) - 300f - 2f, content.AnchoredPosition.Y, 2); // just far enough to show the last row

        for (var i = RowCount - 1; i >= 0; i--)
        {
            Key(Zarnell.Engine.Input.Key.Up);
            Assert.Equal($"Row{i}", Focus.Current?.Name);
            AssertShown(rows[i]);
        }

        Assert.InRange(content.AnchoredPosition.Y, 0f, 2.01f); // back at the top (the first row's 2-unit margin aside)
    }

    [Fact]
    public void ARowAlreadyInViewDoesNotScrollTheList()
    {
        Focus.Focus(rows[1]);
        Key(Zarnell.Engine.Input.Key.Down);
        Key(Zarnell.Engine.Input.Key.Down);

        // Row3 ends 238 below the top, inside the 300 shown, so the position must stay exactly 0.
        Assert.Equal("Row3", Focus.Current?.Name);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void AVeilOverTheListKeepsItsHiddenRowsOutOfReach()
    {
        // The veil covers the whole 480 × 800 canvas, and Ok is the one button on top of it. The
        // second Down would reach the rows below if covered ones counted.
        var veil = ui.Image("Veil", null, Vector2.Zero, new Vector2(480f, 800f));
        ui.Button("Ok", veil.Transform, new Vector2(0f, 300f), new Vector2(120f, 50f));
        ui.Frame();

        Key(Zarnell.Engine.Input.Key.Down);
        Assert.Equal("Ok", Focus.Current?.Name);
        Key(Zarnell.Engine.Input.Key.Down);

        Assert.Equal("Ok", Focus.Current?.Name);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Compares vertical edges only, with 0.01 of slack for float rounding.
    /// </summary>
    private void AssertShown(Button row)
    {
        var view = scroll.ViewportScreenRect;
        var r = row.Space.ScreenRect;
        Assert.True(r.Y >= view.Y - 0.01f && r.Top <= view.Top + 0.01f, $"{row.Name} at {r.Y}..{r.Top}, view {view.Y}..{view.Top}");
    }

    /// <summary>
    /// The frame after the removal lets the world see the key up; without it a repeat of the same
    /// key would look held, not pressed again.
    /// </summary>
    private void Key(Zarnell.Engine.Input.Key key)
    {
        ui.Pointer.Keys.Add(key);
        ui.Frame();
        ui.Pointer.Keys.Remove(key);
        ui.Frame();
    }
}
