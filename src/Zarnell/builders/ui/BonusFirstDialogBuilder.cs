using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The first-time bonus dialog ("BonusFirstBox"): a coin and a hoverboard over the note (font B, coloured words),
/// and one button that ends the run. Its labels belong to the main screen, which fills them.
/// </summary>
public static class BonusFirstDialogBuilder
{
    public static readonly Vector2 CardSize = new(410f, 430f);

    public static BonusFirstParts Build(World world, Transform canvas)
    {
        var dialog = DialogKit.Dialog(world, "BonusFirstBox", canvas, CardSize);
        var bonus = dialog.Root.Add<MessageBonusFirst>();
        var card = dialog.Card.Transform;

        var gifts = UiKit.Rect(world, "Gifts", card, new Vector2(0f, dialog.ContentTop - 44f), new Vector2(200f, 80f));
        UiKit.CoinIcon(world, gifts.Transform, new Vector2(-46f, 0f), 62f);
        UiKit.BoardIcon(world, gifts.Transform, new Vector2(46f, 0f), 2.2f);

        var content = UiKit.Text(world, "TextContentBonusFirst", card, new Vector2(0f, -8f), new Vector2(CardSize.X - 60f, 150f), 22,
            UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter, UiFonts.B);
        content.Wrap = true;
        content.RichText = true;

        var button = UiKit.TextButton(world, "ButtonBonusFirst", card, new Vector2(0f, (-CardSize.Y / 2f) + 58f), new Vector2(220f, 58f),
            UiStyle.Dialog.Primary, bonus, nameof(MessageBonusFirst.ButtonCloseBox));
        return new BonusFirstParts(bonus, dialog.Title, content, button.Label);
    }
}
