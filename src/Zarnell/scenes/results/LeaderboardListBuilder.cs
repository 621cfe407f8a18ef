/*
 * Builds an inactive scroll view in two steps: Build makes the viewport, its content and the
 * scrolling between them, then Row adds the single template row. No score data is read here. Child
 * names are how the parts are told apart, so renaming one affects whatever fills the rows.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Scenes.Ui;

namespace Zarnell.Scenes.Results;

/// <summary>
/// A tab's list template: a scrolling view whose child "Content" stacks the rows, with one row "Item" holding
/// "Avatar", "Index", "Name" and "Score". The screen fills a copy of it per table read.
/// </summary>
public static class LeaderboardListBuilder
{
    public const float RowHeight = 44f;

    public static GameObject Build(World world, string name, Transform holder, Vector2 size)
    {
        var viewport = DialogKit.Rect(world, name, holder, Vector2.Zero, size);
        // Row turns off pointer hits on its own graphics, so this invisible image is what receives
        // a drag anywhere in the list.
        var catcher = viewport.GameObject.Add<Image>();
        catcher.Color = Color.Clear;
        catcher.RaycastTarget = true;

        var content = world.Create("Content", viewport.Transform).Add<UiRect>();
        // Anchored along the viewport's top edge with a top pivot, the content keeps its full
        // width and grows downwards as rows are added.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, RowHeight);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.Add<VerticalLayout>();
        layout.Spacing = 4f;
        layout.Padding = new UiPadding(4f, 4f, 4f, 4f);
        layout.FitContent = true;

        var scroll = viewport.GameObject.Add<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;

        Row(world, content.Transform, size.X - 8f);
        viewport.GameObject.SetActive(false);
        return viewport.GameObject;
    }

    private static void Row(World world, Transform content, float width)
    {
        var row = world.Create("Item", content);
        var rect = row.Add<UiRect>();
        rect.SizeDelta = new Vector2(0f, RowHeight);
        row.Add<LayoutElement>().PreferredHeight = RowHeight;
        DialogKit.Rounded(row.Add<Image>(), UiPalette.ListRow, 12f);

        // Positions run from the row's centre. Name ends at left + 296 and Score starts 132 before
        // the right edge, so the two stay apart only when width is at least 428.
        var left = -width / 2f;
        DialogKit.Text(world, "Index", row.Transform, new Vector2(left + 24f, 0f), new Vector2(40f, RowHeight - 4f), DialogKit.ValueSize, UiPalette.Header, TextAlignment.MiddleCenter);
        DialogKit.Panel(world, "AvatarRim", row.Transform, new Vector2(left + 68f, 0f), new Vector2(38f, 38f), UiPalette.CardRim, 8f);
        DialogKit.Panel(world, "Avatar", row.Transform, new Vector2(left + 68f, 0f), new Vector2(32f, 32f), Color.White, 6f).GameObject.Get<Image>()!.Sprite = GameIcons.AvatarNull;
        DialogKit.Text(world, "Name", row.Transform, new Vector2(left + 96f + 100f, 0f), new Vector2(200f, RowHeight - 4f), DialogKit.CaptionSize, UiPalette.BodyText, TextAlignment.MiddleLeft);
        DialogKit.Text(world, "Score", row.Transform, new Vector2((width / 2f) - 70f, 0f), new Vector2(124f, RowHeight - 4f), DialogKit.ValueSize, UiPalette.Value, TextAlignment.MiddleRight);
    }
}
