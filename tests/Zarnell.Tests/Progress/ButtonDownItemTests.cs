/*
 * Opens and closes rows of a scroll list and follows their heights as frames pass. Rows builds the
 * scene, with one scroll view and one row list shared by the controls. The test presses a control,
 * runs frames of HeroScreenFixture.Step and reads each row's PreferredHeight.
 */
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Progress;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Progress;

[Collection(ModulesCollection.Name)]
public sealed class ButtonDownItemTests : ModulesTestBase
{
    [Fact]
    public void OpeningOneRowGrowsItInTenStepsAndClosesTheOpenOne()
    {
        var (rows, scroll) = Rows(3);
        var first = Control(rows[0]);
        var second = Control(rows[1]);

        first.ButtonClick();
        // Elasticity is zero while a row moves and is back at 0.1 once it has finished, as checked
        // below.
        Assert.Equal(0f, scroll.Elasticity);
        World.RunFrames(5, HeroScreenFixture.Step);
        // Going from 80 to 160 in ten steps is 8 a step, so five frames give 80 + 5 * 8 = 120.
        Assert.Equal(120f, Height(rows[0]), 3);

        // A press while it moves is ignored.
        first.ButtonClick();
        World.RunFrames(6, HeroScreenFixture.Step);
        Assert.True(first.statusOpen);
        Assert.Equal(160f, Height(rows[0]), 3);
        Assert.Equal(0.1f, scroll.Elasticity, 4);

        second.ButtonClick();
        World.RunFrames(11, HeroScreenFixture.Step);
        // Both rows move in the same eleven frames: the first shrinks from 160 to 80 as the second
        // grows from 80 to 160, and the third keeps its height.
        Assert.Equal((80f, 160f, 80f), (Height(rows[0]), Height(rows[1]), Height(rows[2])));
        Assert.Equal((false, true), (first.statusOpen, second.statusOpen));

        second.ButtonClick();
        World.RunFrames(11, HeroScreenFixture.Step);
        Assert.Equal(80f, Height(rows[1]), 3);
        Assert.False(second.statusOpen);
    }

    private (List<GameObject> Rows, ScrollView Scroll) Rows(int count)
    {
        var list = World.Create("List");
        var scroll = list.Add<ScrollView>();
        var rows = new List<GameObject>();
        for (var i = 0; i < count; i++)
        {
            var row = World.Create("Row" + i, list.Transform);
            row.Add<LayoutElement>().PreferredHeight = 80f;
            var elements = World.Create("AllElements", row.Transform);
            var control = World.Create("ButDown", elements.Transform).Add<ButtonDownItem>();
            control.myScrollrect = scroll;
            // Each control is handed the same list while it is still being filled.
            control.listItems = rows;
            rows.Add(row);
        }

        return (rows, scroll);
    }

    /// <summary>
    /// The path has to match the object names given in Rows.
    /// </summary>
    private static ButtonDownItem Control(GameObject row) => row.Transform.Find("AllElements/ButDown")!.GameObject.Get<ButtonDownItem>()!;

    private static float Height(GameObject row) => row.Get<LayoutElement>()!.PreferredHeight;
}
