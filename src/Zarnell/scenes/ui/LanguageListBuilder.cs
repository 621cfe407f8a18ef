/*
 * Assembles the language dialog on top of DialogKit.Dialog, which already leaves its root
 * inactive, so nothing here hides it again. Build wires the controller, the close cross and the
 * scroll view, then BuildTemplate adds one row whose button reports to a ButtonLanguage on that
 * same row. The controller receives its content reference last, still inside the lifecycle batch.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;

namespace Zarnell.Scenes.Ui;

/// <summary>
/// Builds the language list dialog ("MesListLanguage"), hidden: a card with the title, the close cross and a
/// scrolling list whose only row is the template "Item" (white band, flag "Avatar", language "Name"), which
/// <see cref="MessageListLanguage.StartShowMessage"/> copies once per language.
/// </summary>
public static class LanguageListBuilder
{
    public static readonly Vector2 CardSize = new(400f, 620f);
    public const float ItemHeight = 58f;

    public static MessageListLanguage Build(World world, Transform canvas, GameObject? settingBox, GameObject? pauseBox)
    {
        // The finally block closes the batch even when a builder throws, so a failed build cannot
        // leave it open for the world's later work.
        world.Lifecycle.BeginBatch();
        try
        {
            var dialog = DialogKit.Dialog(world, "MesListLanguage", canvas, CardSize);
            var list = dialog.Root.Add<MessageListLanguage>();
            list.settingBox = settingBox;
            list.pauseBox = pauseBox;
            list.textTitle = dialog.Title;
            DialogKit.CloseButton(world, dialog, list, nameof(MessageListLanguage.CloseListLanguage));

            // ContentTop is measured from the card's centre, so adding half the card height gives
            // the space down to the card's bottom edge, less a 20-unit margin. The viewport's
            // lower edge therefore lands at -290 on this 620-high card.
            var viewHeight = dialog.ContentTop + (CardSize.Y / 2f) - 20f;
            var viewport = DialogKit.Rect(world, "ScrollList", dialog.Card.Transform,
                new Vector2(0f, dialog.ContentTop - (viewHeight / 2f)), new Vector2(CardSize.X - 36f, viewHeight));
            var catcher = viewport.GameObject.Add<Image>();
            catcher.Color = Color.Clear;
            catcher.RaycastTarget = true;

            var content = world.Create("ContentList", viewport.Transform).Add<UiRect>();
            content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, ItemHeight);
            content.AnchoredPosition = Vector2.Zero;
            var layout = content.GameObject.Add<VerticalLayout>();
            layout.Spacing = 8f;
            layout.Padding = new UiPadding(4f, 4f, 4f, 8f);
            layout.FitContent = true;

            var scroll = viewport.GameObject.Add<ScrollView>();
            scroll.Content = content;
            scroll.Horizontal = false;
            scroll.Vertical = true;

            BuildTemplate(world, content.Transform, list);
            list.contentList = content.GameObject;
            return list;
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }
    }

    private static void BuildTemplate(World world, Transform content, MessageListLanguage list)
    {
        // The name comes from the controller's constant, keeping the template and the code that
        // copies it in step.
        var row = world.Create(MessageListLanguage.TemplateName, content);
        var rect = row.Add<UiRect>();
        rect.SizeDelta = new Vector2(0f, ItemHeight);
        row.Add<LayoutElement>().PreferredHeight = ItemHeight;
        // Rounded switches pointer hits off, so they must be turned on afterwards for the row's
        // button to be clickable.
        var band = DialogKit.Rounded(row.Add<Image>(), UiPalette.ListRow, 14f);
        band.RaycastTarget = true;

        const float flagWidth = 54f;
        // The 44 is the viewport's 36-unit inset plus 4 of padding on each side, giving a 356-wide
        // row with left at -178. The flag is then centred at -135, the name starts at -92 and is
        // 258 wide, ending at 166, 12 short of the right edge.
        var left = -((CardSize.X - 44f) / 2f);
        var flagX = left + 16f + (flagWidth / 2f);
        DialogKit.Panel(world, "AvatarRim", row.Transform, new Vector2(flagX, 0f), new Vector2(flagWidth + 4f, 40f), UiPalette.CardRim, 6f);
        DialogKit.Panel(world, "Avatar", row.Transform, new Vector2(flagX, 0f), new Vector2(flagWidth, 36f), UiPalette.OnColor, 4f);

        var nameLeft = flagX + (flagWidth / 2f) + 16f;
        var nameWidth = (-left) - nameLeft - 12f;
        DialogKit.Text(world, "Name", row.Transform, new Vector2(nameLeft + (nameWidth / 2f), 0f), new Vector2(nameWidth, ItemHeight - 6f),
            DialogKit.ButtonTextSize, UiPalette.BodyText, TextAlignment.MiddleLeft, DialogFonts.AOf(0));

        // The row's handler gets the dialog's root object, since the list component sits on that
        // root.
        var choice = row.Add<ButtonLanguage>();
        choice.listLanguageBox = list.GameObject;
        row.Add<Button>().OnClick.AddBinding(choice, nameof(ButtonLanguage.ClickButton));
    }
}
