/*
 * Builds the friends dialog and gives its labels and two text fields to the MessageLoginFriends on
 * the dialog's root. Build places the rows from top to bottom and calls Field for both inputs,
 * which differ only in name, position and character limit. What the player types is reached
 * through the TextInput objects stored in the controller, and the cross and OK button call it by
 * method name.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>The friends dialog: a first-name field, a friend's-code field, the player's own code, the answer to a typed code and the OK button.</summary>
public static class LoginFriendsDialogBuilder
{
    public static MessageLoginFriends Build(World world, Transform parent)
    {
        var style = UiStyle.Dialog;
        var dialog = DialogKit.Dialog(world, "MessageLoginFriends", parent, new Vector2(420f, 470f));
        var message = dialog.Root.Add<MessageLoginFriends>();
        message.textTitle = dialog.Title;
        DialogKit.CloseButton(world, dialog, message, nameof(MessageLoginFriends.ButtonCloseClick));

        // The rows are placed by their centres below the content top. Both captions sit 44 above
        // their field (30 and 74, 126 and 170), so a caption and its field should be moved
        // together.
        float top = dialog.ContentTop;
        message.textName = UiKit.Text(world, "TextName", dialog.Card.Transform, new Vector2(0f, top - 30f), new Vector2(360f, 30f), style.CaptionSize, style.BodyText, font: UiFonts.B);
        message.inputName = Field(world, dialog.Card.Transform, "InputName", top - 74f, limit: 32);
        message.textCode = UiKit.Text(world, "TextCode", dialog.Card.Transform, new Vector2(0f, top - 126f), new Vector2(360f, 30f), style.CaptionSize, style.BodyText, font: UiFonts.B);
        message.inputCode = Field(world, dialog.Card.Transform, "InputCode", top - 170f, limit: 12);
        message.textYourCode = UiKit.Text(world, "TextYourCode", dialog.Card.Transform, new Vector2(0f, top - 222f), new Vector2(360f, 30f), style.CaptionSize, style.TextMuted);
        message.textStatus = UiKit.Text(world, "TextStatus", dialog.Card.Transform, new Vector2(0f, top - 268f), new Vector2(360f, 56f), style.CaptionSize, style.BodyText, font: UiFonts.B);
        // The answer may need more than one line; its box is 56 high, against 30 for the captions,
        // to leave space for wrapping.
        message.textStatus.Wrap = true;
        // Measured from the card's lower edge, -235 + 60 = -175, and so independent of the rows
        // above. A taller card widens the gap under the status text.
        var (_, label) = UiKit.TextButton(world, "ButtonLogin", dialog.Card.Transform, new Vector2(0f, (-dialog.CardSize.Y / 2f) + 60f),
            new Vector2(260f, 56f), style.Primary, message, nameof(MessageLoginFriends.ButtonLoginClick));
        message.textButton = label;
        return message;
    }

    // A white rounded field that takes the pointer (a press focuses it), its text left-aligned inside.
    private static TextInput Field(World world, Transform parent, string name, float y, int limit)
    {
        // The panel itself is the pointer target and carries the TextInput, so the whole 340 by 48
        // face takes the press, not just the text.
        var back = UiKit.Panel(world, name, parent, new Vector2(0f, y), new Vector2(340f, 48f), Color.White, 12f);
        back.RaycastTarget = true;
        var input = back.GameObject.Add<TextInput>();
        var text = UiKit.Text(world, "Text", back.Transform, Vector2.Zero, new Vector2(316f, 44f), 24, UiStyle.Dialog.BodyText, TextAlignment.MiddleLeft);
        // Keeps tags in the typed text from being read as formatting, so the player sees exactly
        // what was entered.
        text.RichText = false;
        input.TextLabel = text;
        input.CharacterLimit = limit;
        return input;
    }
}
