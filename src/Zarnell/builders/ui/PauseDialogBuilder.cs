/*
 * Builds the pause dialog's objects in one pass and returns the MessagePauseGame script that
 * handles its clicks. DialogKit supplies the frame and title, and the script goes on the dialog's
 * root first because the buttons below bind to it by method name. Labels and the share button are
 * then stored in the script's fields. The resume count-down must be built beforehand, since its
 * object and number template are stored there too.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The pause dialog ("MesPauseGame"): a pause mark in the ribbon, a large round play button that resumes, and
/// settings, home and share-video below. It animates on real time (the kit's animator), as the clock is stopped.
/// </summary>
public static class PauseDialogBuilder
{
    public static readonly Vector2 CardSize = new(400f, 480f);
    public const float PlaySize = 132f;

    /// <param name="countDown">The resume count-down the play button starts (its number template included).</param>
    public static MessagePauseGame Build(World world, Transform canvas, MessageTimeCount countDown, GameObject numberTemplate)
    {
        var dialog = DialogKit.Dialog(world, "MesPauseGame", canvas, CardSize);
        var pause = dialog.Root.Add<MessagePauseGame>();
        pause.countTimeResume = countDown.GameObject;
        pause.effectCount = numberTemplate;
        DialogIcons.Pause(world, dialog.Card.Transform, dialog.Title.GameObject.Get<UiRect>()!.AnchoredPosition, 34f, UiStyle.Dialog.OnColor);

        var card = dialog.Card.Transform;
        // Centres the button half its height plus 4 units under the content top: 66 + 4 = 70 below
        // it.
        var playY = dialog.ContentTop - (PlaySize / 2f) - 4f;
        var play = UiKit.Rect(world, "ButtonResume", card, new Vector2(0f, playY), new Vector2(PlaySize, PlaySize));
        // The clear image only gives the button a round area that takes presses; the visible discs
        // are its children.
        var hit = UiKit.Rounded(play.GameObject.Add<Image>(), Color.Clear, PlaySize / 2f);
        hit.RaycastTarget = true;
        var resume = play.GameObject.Add<Button>();
        resume.OnClick.AddBinding(pause, nameof(MessagePauseGame.ButtonCloseClick));
        resume.PreferredFocus = true;
        // Creation order is drawing order here: the lip sits 5 units lower and shows as a bottom
        // edge, then the rim and face cover it.
        UiKit.Panel(world, "Lip", play.Transform, new Vector2(0f, -5f), new Vector2(PlaySize, PlaySize), UiStyle.Dialog.ButtonLip, PlaySize / 2f);
        UiKit.Panel(world, "Rim", play.Transform, Vector2.Zero, new Vector2(PlaySize, PlaySize), UiStyle.Dialog.CardRim, PlaySize / 2f);
        var inner = PlaySize - 14f;
        UiKit.Panel(world, "Face", play.Transform, Vector2.Zero, new Vector2(inner, inner), UiStyle.Dialog.Primary, inner / 2f);
        DialogIcons.Play(world, play.Transform, new Vector2(6f, 0f), 58f, UiStyle.Dialog.OnColor, UiStyle.Dialog.Primary);

        var size = new Vector2(CardSize.X - 90f, 52f);
        // Continues down from the play button: 66 + 42 puts this centre 108 below playY, leaving
        // 16 units between the two edges. The next pills follow at 64-unit steps, so 52-high pills
        // stay 12 apart.
        var y = playY - (PlaySize / 2f) - 42f;
        var settings = UiKit.TextButton(world, "ButtonSetting", card, new Vector2(0f, y), size, UiStyle.Dialog.Value, pause,
            nameof(MessagePauseGame.ButtonSettingClick));
        pause.textSetting = settings.Label;
        var home = UiKit.TextButton(world, "ButtonHome", card, new Vector2(0f, y - 64f), size, UiStyle.Dialog.Danger, pause,
            nameof(MessagePauseGame.ButtonHomeClick));
        pause.textGoHome = home.Label;
        var (share, shareLabel) = ShareVideoButton.Build(world, card, new Vector2(0f, y - 128f), size, pause, nameof(MessagePauseGame.ButtonUpVideoClick));
        pause.butShareVideo = share;
        pause.textButUpVideo = shareLabel;
        return pause;
    }
}
