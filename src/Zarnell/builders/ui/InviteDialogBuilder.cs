/*
 * Builds the invite dialog on a shared dialog card and hands its labels and code panel to the
 * MessageInviteFB placed on the dialog's root. Build lays everything out in one pass, binds the
 * cross and the invite button to that controller by method name, and returns the controller. The
 * texts are created without wording here.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>The invite dialog: the note with the coins per friend, the player's friend code, the last payment and the invite button.</summary>
public static class InviteDialogBuilder
{
    public static MessageInviteFB Build(World world, Transform parent)
    {
        var style = UiStyle.Dialog;
        var dialog = DialogKit.Dialog(world, "MessageInviteFB", parent, new Vector2(420f, 470f));
        var message = dialog.Root.Add<MessageInviteFB>();
        message.textTitle = dialog.Title;
        DialogKit.CloseButton(world, dialog, message, nameof(MessageInviteFB.ButtonCloseClick));

        // Rows are placed down from the content top by their centres: the note at 84, the code
        // band at 196, the reward line at 256. The button is instead measured up from the card's
        // lower edge, at -235 + 60 = -175, so changing the card height moves it apart from the
        // rows.
        float top = dialog.ContentTop;
        message.textNote = UiKit.Text(world, "TextNote", dialog.Card.Transform, new Vector2(0f, top - 84f), new Vector2(360f, 150f), 22, style.BodyText, font: UiFonts.B);
        message.textNote.Wrap = true;
        message.textNote.RichText = true;
        var code = UiKit.Panel(world, "PanelCode", dialog.Card.Transform, new Vector2(0f, top - 196f), new Vector2(340f, 52f), style.RowBand, 14f);
        message.textYourCode = UiKit.Text(world, "TextYourCode", code.Transform, Vector2.Zero, new Vector2(320f, 46f), style.ValueSize, style.Value);
        message.panelYourCode = code.GameObject;
        message.textReward = UiKit.Text(world, "TextReward", dialog.Card.Transform, new Vector2(0f, top - 256f), new Vector2(360f, 50f), style.CaptionSize, style.TextMuted, font: UiFonts.B);
        message.textReward.Wrap = true;
        var (_, label) = UiKit.TextButton(world, "ButtonInvite", dialog.Card.Transform, new Vector2(0f, (-dialog.CardSize.Y / 2f) + 60f),
            new Vector2(260f, 56f), style.Primary, message, nameof(MessageInviteFB.ButtonInviteClick));
        message.textButton = label;
        return message;
    }
}
