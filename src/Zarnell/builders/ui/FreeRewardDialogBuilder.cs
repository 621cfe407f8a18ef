using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The free-key ("GetKeysBox") and free-hoverboard ("GetSkisBox") dialogs of the menu: the reward's mark, the note
/// (font B), the wait as a filling bar with the status line under it, and the green video button; the close cross
/// in the corner.
/// </summary>
public static class FreeRewardDialogBuilder
{
    public static readonly Vector2 CardSize = new(400f, 450f);
    public static readonly Vector2 BarSize = new(300f, 24f);

    /// <param name="counter">The main screen's menu counter of the reward (emptied when the device clock went back).</param>
    public static T Build<T>(World world, Transform canvas, string name, bool key, Label? counter)
        where T : CooldownReward, new()
    {
        var dialog = DialogKit.Dialog(world, name, canvas, CardSize);
        var reward = dialog.Root.Add<T>();
        reward.messageBox = dialog.Root;
        reward.textTitle = dialog.Title;
        reward.textNumMenu = counter;
        DialogKit.CloseButton(world, dialog, reward, nameof(CooldownReward.ButtonCloseClick));

        var card = dialog.Card.Transform;
        var markY = dialog.ContentTop - 46f;
        UiKit.Panel(world, "MarkPlate", card, new Vector2(0f, markY), new Vector2(92f, 92f), UiStyle.Dialog.RowBand, 46f);
        if (key)
        {
            UiKit.KeyIcon(world, card, new Vector2(0f, markY), 2.4f);
        }
        else
        {
            UiKit.BoardIcon(world, card, new Vector2(0f, markY), 2.2f);
        }

        reward.textInfo = UiKit.Text(world, "TextInfo", card, new Vector2(0f, markY - 96f), new Vector2(CardSize.X - 60f, 84f), 21,
            UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter, UiFonts.B);
        reward.textInfo.Wrap = true;
        reward.textInfo.RichText = true;

        var barY = markY - 168f;
        UiKit.Panel(world, "ProgressTrack", card, new Vector2(0f, barY), BarSize, UiStyle.Dialog.SliderTrack, BarSize.Y / 2f);
        var fill = UiKit.Panel(world, "RunProgress", card, new Vector2(0f, barY), BarSize, UiStyle.Dialog.SliderFill, BarSize.Y / 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        reward.runProgress = fill;
        reward.textStatus = UiKit.Text(world, "TextStatus", card, new Vector2(0f, barY - 34f), new Vector2(CardSize.X - 60f, 34f),
            UiStyle.Dialog.CaptionSize + 1, UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter);

        var buttonSize = new Vector2(200f, 62f);
        // Parents draw before their children: the button's own picture only catches taps; lip, face and mark lie above it.
        var video = UiKit.Rect(world, "ButtonViewAds", card, new Vector2(0f, (-CardSize.Y / 2f) + 52f), buttonSize);
        UiKit.Rounded(video.GameObject.Add<Image>(), Color.Clear, buttonSize.Y / 2f).RaycastTarget = true;
        video.GameObject.Add<Button>().OnClick.AddBinding(reward, nameof(CooldownReward.ButtonViewAdsClick));
        UiKit.Panel(world, "Lip", video.Transform, new Vector2(0f, -4f), buttonSize, UiStyle.Dialog.ButtonLip, buttonSize.Y / 2f);
        UiKit.Panel(world, "Face", video.Transform, Vector2.Zero, buttonSize, UiStyle.Dialog.Primary, buttonSize.Y / 2f);
        DialogIcons.Play(world, video.Transform, new Vector2(4f, 0f), 30f, UiStyle.Dialog.OnColor, UiStyle.Dialog.Primary);
        return reward;
    }
}
