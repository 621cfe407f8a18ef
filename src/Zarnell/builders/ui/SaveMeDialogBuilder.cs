using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The save-me dialog ("MesSaveMeBox"): a round count-down ring that is itself the save-me button, with the key
/// price in its middle; the keys owned below it; the share-video button. A tap on the veil around the card
/// declines; the card itself swallows taps so a near miss of the ring does not.
/// </summary>
public static class SaveMeDialogBuilder
{
    public static readonly Vector2 CardSize = new(380f, 450f);
    public const float RingSize = 184f;
    public static readonly Color RingTrack = UiStyle.Dialog.SliderTrack;
    public static readonly Color RingFill = UiStyle.Dialog.SliderFill;

    public static MessageSaveMe Build(World world, Transform canvas)
    {
        var dialog = DialogKit.Dialog(world, "MesSaveMeBox", canvas, CardSize);
        var saveMe = dialog.Root.Add<MessageSaveMe>();
        saveMe.textSaveMe = dialog.Title;

        var veil = dialog.Root.Transform.Find(DialogKit.BackdropName)!.GameObject;
        var outside = veil.Add<Button>();
        outside.OnClick.AddBinding(saveMe, nameof(MessageSaveMe.PanelOutsideClick));
        outside.Focusable = false; // the keys decline with back
        var face = dialog.Card.Transform.Find("Face")!.GameObject.Get<Image>()!;
        face.RaycastTarget = true;

        var card = dialog.Card.Transform;
        var ringY = dialog.ContentTop - (RingSize / 2f) - 6f;
        var ring = UiKit.Rect(world, "ButtonSaveMe", card, new Vector2(0f, ringY), new Vector2(RingSize, RingSize));
        // Parents draw before their children: the ring's own picture only catches taps, its parts lie above the lip.
        var hit = UiKit.Rounded(ring.GameObject.Add<Image>(), Color.Clear, RingSize / 2f);
        hit.RaycastTarget = true;
        var save = ring.GameObject.Add<Button>();
        save.OnClick.AddBinding(saveMe, nameof(MessageSaveMe.ButtonSaveMeClick));
        save.PreferredFocus = true;
        UiKit.Panel(world, "Lip", ring.Transform, new Vector2(0f, -5f), new Vector2(RingSize, RingSize), UiStyle.Dialog.ButtonLip, RingSize / 2f);
        UiKit.Panel(world, "Track", ring.Transform, Vector2.Zero, new Vector2(RingSize, RingSize), RingTrack, RingSize / 2f);

        var fill = UiKit.Panel(world, "IconCooldown", ring.Transform, Vector2.Zero, new Vector2(RingSize, RingSize), RingFill, RingSize / 2f)
            .GameObject.Get<Image>()!;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillClockwise = true;
        saveMe.iconCooldown = fill;

        var inner = RingSize - 34f;
        UiKit.Panel(world, "Inner", ring.Transform, Vector2.Zero, new Vector2(inner, inner), UiStyle.Dialog.Primary, inner / 2f);
        UiKit.KeyIcon(world, ring.Transform, new Vector2(0f, 30f), 1.9f);
        saveMe.textKey = UiKit.Text(world, "TextKey", ring.Transform, new Vector2(0f, -22f), new Vector2(inner - 20f, 64f), 54,
            UiStyle.Dialog.OnColor, TextAlignment.MiddleCenter);

        var ownedY = ringY - (RingSize / 2f) - 34f;
        var owned = UiKit.Panel(world, "PanelTotalKey", card, new Vector2(0f, ownedY), new Vector2(140f, 44f), UiStyle.Dialog.RowBand, 22f);
        UiKit.KeyIcon(world, owned.Transform, new Vector2(-36f, 0f), 1.1f);
        saveMe.totalTextKey = UiKit.Text(world, "TotalTextKey", owned.Transform, new Vector2(18f, 0f), new Vector2(80f, 40f), UiStyle.Dialog.ValueSize + 4,
            UiStyle.Dialog.BodyText, TextAlignment.MiddleCenter);

        var shareY = ownedY - 62f;
        var (share, shareLabel) = ShareVideoButton.Build(world, card, new Vector2(0f, shareY), new Vector2(CardSize.X - 90f, 52f), saveMe,
            nameof(MessageSaveMe.ButtonUpVideoClick));
        saveMe.butShareVideo = share;
        saveMe.textButUpVideo = shareLabel;
        return saveMe;
    }
}
