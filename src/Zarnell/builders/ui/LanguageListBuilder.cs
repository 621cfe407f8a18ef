/*
 * Builds the language list dialog and the single template row inside its scrolling list. Build
 * makes the card, gives the MessageListLanguage controller its links, then has BuildTemplate fill
 * the list's content. The row finds its way back to the dialog through the ButtonLanguage it
 * carries.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;

namespace Zarnell.Builders.Ui;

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
        // The batch holds creation hooks back until the controller and row have their fields, and
        // the finally closes it even if a builder throws.
        world.Lifecycle.BeginBatch();
        try
        {
            var dialog = DialogKit.Dialog(world, "MesListLanguage", canvas, CardSize);
            var controller = dialog.Root.Add<MessageListLanguage>();
            controller.settingBox = settingBox;
            controller.pauseBox = pauseBox;
            controller.textTitle = dialog.Title;
            DialogKit.CloseButton(world, dialog, controller, nameof(MessageListLanguage.CloseListLanguage));

            // The list runs from the content top to 20 above the card's lower edge. Were the
            // content top 230, the height would be 230 + 310 - 20 = 520 and the centre -30.
            var viewHeight = dialog.ContentTop + (CardSize.Y / 2f) - 20f;
            var list = UiKit.VerticalList(world, "ScrollList", dialog.Card.Transform,
                new Vector2(0f, dialog.ContentTop - (viewHeight / 2f)), new Vector2(CardSize.X - 36f, viewHeight),
                "ContentList", ItemHeight, spacing: 8f, new UiPadding(4f, 4f, 4f, 8f));

            BuildTemplate(world, list.Content, controller);
            controller.contentList = list.Content.GameObject;
            return controller;
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }
    }

    private static void BuildTemplate(World world, UiRect content, MessageListLanguage list)
    {
        var band = UiKit.ListRow(world, MessageListLanguage.TemplateName, content, ItemHeight, UiStyle.Dialog.ListRow, 14f);
        band.RaycastTarget = true;
        var row = band.GameObject;

        const float flagWidth = 54f;
        // The 44 is the 36 by which the list is narrower than the card, plus 8 for padding. So the
        // left edge is -178, the flag's centre -135, and the name starts at -92 with width 258,
        // ending 12 short of the right edge. A new card or flag width carries through.
        var left = -((CardSize.X - 44f) / 2f);
        var flagX = left + 16f + (flagWidth / 2f);
        UiKit.Panel(world, "AvatarRim", row.Transform, new Vector2(flagX, 0f), new Vector2(flagWidth + 4f, 40f), UiStyle.Dialog.CardRim, 6f);
        UiKit.Panel(world, "Avatar", row.Transform, new Vector2(flagX, 0f), new Vector2(flagWidth, 36f), UiStyle.Dialog.OnColor, 4f);

        var nameLeft = flagX + (flagWidth / 2f) + 16f;
        var nameWidth = (-left) - nameLeft - 12f;
        UiKit.Text(world, "Name", row.Transform, new Vector2(nameLeft + (nameWidth / 2f), 0f), new Vector2(nameWidth, ItemHeight - 6f),
            UiStyle.Dialog.ButtonTextSize, UiStyle.Dialog.BodyText, TextAlignment.MiddleLeft, UiFonts.AOf(0));

        // The Button sits on the row itself, whose band takes the pointer, so a press anywhere on
        // the band reaches ClickButton.
        var choice = row.Add<ButtonLanguage>();
        choice.listLanguageBox = list.GameObject;
        row.Add<Button>().OnClick.AddBinding(choice, nameof(ButtonLanguage.ClickButton));
    }
}
