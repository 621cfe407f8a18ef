using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;
using MenuUi = Zarnell.Scenes.MainScreenUi;

namespace Zarnell.Scenes.Ui;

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
        DialogKit.Panel(world, "MarkPlate", card, new Vector2(0f, markY), new Vector2(92f, 92f), UiPalette.RowBand, 46f);
        if (key)
        {
            MenuUi.KeyIcon(world, card, new Vector2(0f, markY), 2.4f);
        }
        else
        {
            MenuUi.BoardIcon(world, card, new Vector2(0f, markY), 2.2f);
        }

        reward.textInfo = DialogKit.Text(world, "TextInfo", card, new Vector2(0f, markY - 96f), new Vector2(CardSize.X - 60f, 84f), 21,
            UiPalette.BodyText, TextAlignment.MiddleCenter, DialogFonts.B);
        reward.textInfo.Wrap = true;
        reward.textInfo.RichText = true;

        var barY = markY - 168f;
        DialogKit.Panel(world, "ProgressTrack", card, new Vector2(0f, barY), BarSize, UiPalette.SliderTrack, BarSize.Y / 2f);
        var fill = DialogKit.Panel(world, "RunProgress", card, new Vector2(0f, barY), BarSize, UiPalette.SliderFill, BarSize.Y / 2f).GameObject.Get<Image>()!;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        reward.runProgress = fill;
        reward.textStatus = DialogKit.Text(world, "TextStatus", card, new Vector2(0f, barY - 34f), new Vector2(CardSize.X - 60f, 34f),
            DialogKit.CaptionSize + 1, UiPalette.BodyText, TextAlignment.MiddleCenter);

        var buttonSize = new Vector2(200f, 62f);
        // Parents draw before their children: the button's own picture only catches taps; lip, face and mark lie above it.
        var video = DialogKit.Rect(world, "ButtonViewAds", card, new Vector2(0f, (-CardSize.Y / 2f) + 52f), buttonSize);
        DialogKit.Rounded(video.GameObject.Add<Image>(), Color.Clear, buttonSize.Y / 2f).RaycastTarget = true;
        video.GameObject.Add<Button>().OnClick.AddBinding(reward, nameof(CooldownReward.ButtonViewAdsClick));
        DialogKit.Panel(world, "Lip", video.Transform, new Vector2(0f, -4f), buttonSize, UiPalette.ButtonLip, buttonSize.Y / 2f);
        DialogKit.Panel(world, "Face", video.Transform, Vector2.Zero, buttonSize, UiPalette.Primary, buttonSize.Y / 2f);
        DialogIcons.Play(world, video.Transform, new Vector2(4f, 0f), 30f, UiPalette.OnColor, UiPalette.Primary);
        return reward;
    }
}
