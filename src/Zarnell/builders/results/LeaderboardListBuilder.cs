using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Presentation;

namespace Zarnell.Builders.Results;

/// <summary>
/// A tab's list template: a scrolling view whose child "Content" stacks the rows, with one row "Item" holding
/// "Avatar" (with the blank face "AvatarWait" over it until a picture shows, <see cref="AutoDisableMe"/>), "Index",
/// "Name" and "Score". The screen fills a copy of it per table read. Each row takes the keys' focus, so the focus
/// walks the whole table and the list scrolls to the row it is on.
/// </summary>
public static class LeaderboardListBuilder
{
    public const float RowHeight = 44f;

    public static GameObject Build(World world, string name, Transform holder, Vector2 size)
    {
        var list = UiKit.VerticalList(world, name, holder, Vector2.Zero, size, "Content", RowHeight, spacing: 4f, new UiPadding(4f, 4f, 4f, 4f));
        Row(world, list.Content, size.X - 8f);
        list.Viewport.GameObject.SetActive(false);
        return list.Viewport.GameObject;
    }

    private static void Row(World world, UiRect content, float width)
    {
        var row = UiKit.ListRow(world, "Item", content, RowHeight, UiStyle.Dialog.ListRow, 12f).GameObject;

        UiKit.FocusableRow(row);

        var left = -width / 2f;
        UiKit.Text(world, "Index", row.Transform, new Vector2(left + 24f, 0f), new Vector2(40f, RowHeight - 4f), UiStyle.Dialog.ValueSize, UiStyle.Dialog.Header, TextAlignment.MiddleCenter);
        UiKit.Panel(world, "AvatarRim", row.Transform, new Vector2(left + 68f, 0f), new Vector2(38f, 38f), UiStyle.Dialog.CardRim, 8f);
        // The row's picture arrives later (or never); until it does, the blank face covers it.
        var avatar = UiKit.Panel(world, "Avatar", row.Transform, new Vector2(left + 68f, 0f), new Vector2(32f, 32f), Color.White, 6f);
        var waiting = UiKit.Picture(world, "AvatarWait", avatar.Transform, Vector2.Zero, 32f, GameIcons.AvatarNull);
        waiting.GameObject.Add<AutoDisableMe>().imageCheck = avatar;
        UiKit.Text(world, "Name", row.Transform, new Vector2(left + 96f + 100f, 0f), new Vector2(200f, RowHeight - 4f), UiStyle.Dialog.CaptionSize, UiStyle.Dialog.BodyText, TextAlignment.MiddleLeft);
        UiKit.Text(world, "Score", row.Transform, new Vector2((width / 2f) - 70f, 0f), new Vector2(124f, RowHeight - 4f), UiStyle.Dialog.ValueSize, UiStyle.Dialog.Value, TextAlignment.MiddleRight);
    }
}
