/*
 * Builds the share dialog on the common DialogKit frame and returns its MessageShareFB script,
 * which receives the close and share clicks and holds the title, note and button label; only the
 * title, note and label fields are filled, not their texts.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>The share dialog: the note on what sharing unlocks, with the character's picture, and the share button.</summary>
public static class ShareDialogBuilder
{
    public static MessageShareFB Build(World world, Transform parent)
    {
        var style = UiStyle.Dialog;
        var dialog = DialogKit.Dialog(world, "MessageShareFB", parent, new Vector2(420f, 400f));
        var message = dialog.Root.Add<MessageShareFB>();
        message.textTitle = dialog.Title;
        DialogKit.CloseButton(world, dialog, message, nameof(MessageShareFB.ButtonCloseClick));

        float top = dialog.ContentTop;
        // The note hangs from the content top, spanning 15 to 165 units below it, so longer text
        // has to wrap within 360 by 150.
        message.textNote = UiKit.Text(world, "TextNote", dialog.Card.Transform, new Vector2(0f, top - 90f), new Vector2(360f, 150f), 24, style.BodyText, font: UiFonts.B);
        message.textNote.Wrap = true;
        message.textNote.RichText = true;
        // Placed from the card's bottom edge instead: on a 400-high card the centre is -200 + 60 =
        // -140.
        var (_, label) = UiKit.TextButton(world, "ButtonShare", dialog.Card.Transform, new Vector2(0f, (-dialog.CardSize.Y / 2f) + 60f),
            new Vector2(260f, 56f), style.Primary, message, nameof(MessageShareFB.ButtonShareClick));
        message.textButton = label;
        return message;
    }
}
