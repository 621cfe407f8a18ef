using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The buy-keys dialog ("MesNotEnoughKey"): the "NEED KEYS:" line in the title ribbon, the keys owned under a large
/// key, and apply (retry) and cancel side by side. Its labels belong to the main screen, which fills them.
/// </summary>
public static class BuyKeysDialogBuilder
{
    public static readonly Vector2 CardSize = new(400f, 340f);

    public static BuyKeysParts Build(World world, Transform canvas)
    {
        var dialog = DialogKit.Dialog(world, "MesNotEnoughKey", canvas, CardSize);
        var buyKeys = dialog.Root.Add<MessageBuyKeys>();
        var card = dialog.Card.Transform;

        var owned = UiKit.Panel(world, "PanelTotalKey", card, new Vector2(0f, dialog.ContentTop - 62f), new Vector2(220f, 104f), UiStyle.Dialog.RowBand, 24f);
        UiKit.KeyIcon(world, owned.Transform, new Vector2(-52f, 0f), 2.4f);
        var total = UiKit.Text(world, "TextTotalKeySave", owned.Transform, new Vector2(40f, 0f), new Vector2(110f, 80f), 46,
            UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter);

        var buttonSize = new Vector2(160f, 56f);
        var y = (-CardSize.Y / 2f) + 60f;
        var apply = UiKit.TextButton(world, "ButtonApply", card, new Vector2(-88f, y), buttonSize, UiStyle.Dialog.Primary, buyKeys,
            nameof(MessageBuyKeys.ButtonApply));
        var cancel = UiKit.TextButton(world, "ButtonCancel", card, new Vector2(88f, y), buttonSize, UiStyle.Dialog.Danger, buyKeys,
            nameof(MessageBuyKeys.ButtonCancel));
        return new BuyKeysParts(buyKeys, dialog.Title, total, apply.Label, cancel.Label);
    }
}
