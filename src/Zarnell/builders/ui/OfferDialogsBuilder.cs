/*
 * Builds the missions and challenge dialogs from one common frame. Build calls a method for each
 * dialog; both go through Frame, which makes the card, texts, content band and button and fills
 * the fields the two controllers share, and then add their own content to the band it returns. The
 * controllers live on the main screen's object when there is one and otherwise on the dialogs
 * themselves. Once the page has its links, the texts are filled and the batch is closed.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Progress;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The menu's missions ("MissionsBox") and challenge ("ChallengeBox") dialogs, both hidden: the note on what to
/// do, the content band (the item and count beside the reward and amount, or the word), the empty-state line in
/// its place when there is nothing on offer, the footnote, and the Apply / Cancel button; the close cross.
/// </summary>
public static class OfferDialogsBuilder
{
    public static readonly Vector2 CardSize = new(410f, 530f);
    private static readonly Vector2 BandSize = new(350f, 130f);
    private static readonly Vector2 ButtonSize = new(220f, 60f);

    public static (MissionsController Missions, ChallengeController Challenge) Build(World world, Transform canvas, PageMainGame? page)
    {
        // Creation hooks are held back until the controllers, the page links and the texts are in
        // place; the finally ends the batch even when a step throws.
        world.Lifecycle.BeginBatch();
        try
        {
            var owner = page?.GameObject;
            var missions = BuildMissions(world, canvas, owner);
            var challenge = BuildChallenge(world, canvas, owner);
            if (page != null)
            {
                // The page is given the dialog's root, not the controller's object. With a page
                // the controller sits on the page's own object, so showing or hiding that one
                // would affect the whole main screen.
                page.missionsBox = missions.messageBox;
                page.challengeBox = challenge.messageBox;
            }

            // The labels are created without wording, so this must come after both dialogs have
            // all their parts.
            missions.UpdateLanguage();
            challenge.UpdateLanguage();
            return (missions, challenge);
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }
    }

    private static MissionsController BuildMissions(World world, Transform canvas, GameObject? owner)
    {
        var (controller, band) = Frame<MissionsController>(world, canvas, "MissionsBox", owner);
        var style = UiStyle.Dialog;
        // The band is 130 high and centred on zero. Icons of 72 at ±110 leave the middle, -74 to
        // 74, to the 56 wide arrow; the icons are raised by 14 to make space for the counts at
        // -44, which end at -61, just inside the band's edge at -65.
        controller.iconRequire = Icon(world, band, "IconRequire", new Vector2(-110f, 14f));
        controller.numRequire = UiKit.Text(world, "NumRequire", band, new Vector2(-110f, -44f), new Vector2(120f, 34f), 26, style.BodyText);
        Arrow(world, band, new Vector2(0f, 14f), style.AccentDeep);
        controller.iconResult = Icon(world, band, "IconResult", new Vector2(110f, 14f));
        controller.numResult = UiKit.Text(world, "NumResult", band, new Vector2(110f, -44f), new Vector2(120f, 34f), 26, style.BodyText);
        return controller;
    }

    private static ChallengeController BuildChallenge(World world, Transform canvas, GameObject? owner)
    {
        var (controller, band) = Frame<ChallengeController>(world, canvas, "ChallengeBox", owner);
        // The word gets the band less 10 on each side, 330 by 110, and is kept on one line.
        var word = UiKit.Text(world, "TextValueText", band, Vector2.Zero, BandSize - new Vector2(20f, 20f), 48, UiStyle.Dialog.Special);
        word.Wrap = false;
        controller.textValueText = word;
        return controller;
    }

    /// <summary>
    /// The parts both dialogs have; returns the controller (on <paramref name="owner"/>, the main screen's object,
    /// else on the dialog) and the content band to fill.
    /// </summary>
    private static (T Controller, Transform Band) Frame<T>(World world, Transform canvas, string name, GameObject? owner)
        where T : OfferDialogController, new()
    {
        var style = UiStyle.Dialog;
        var dialog = DialogKit.Dialog(world, name, canvas, CardSize);
        // Without a page the dialog's root takes the controller, so the dialog also works alone.
        var controller = (owner ?? dialog.Root).Add<T>();
        // This goes on the dialog's root even when the controller is on the page, which is why it
        // needs an explicit link to the controller.
        dialog.Root.Add<OfferDialogBackKey>().controller = controller;
        controller.messageBox = dialog.Root;
        controller.textTitle = dialog.Title;
        controller.colorApply = style.Primary;
        controller.colorCancel = style.Danger;
        DialogKit.CloseButton(world, dialog, controller, nameof(OfferDialogController.ButtonCloseClick));

        var card = dialog.Card.Transform;
        var width = CardSize.X - 50f;
        // Each centre is derived from the one above: text at 34, band at 150 and note at 278 below
        // the content top. Moving the first shifts all three, but not the button, which is fixed
        // 50 above the card's lower edge.
        var infoY = dialog.ContentTop - 34f;
        controller.textInfo = Wrapped(world, "TextInfo", card, new Vector2(0f, infoY), new Vector2(width, 62f), 20, style.BodyText);

        var bandY = infoY - 116f;
        var band = UiKit.Panel(world, "ParentContent", card, new Vector2(0f, bandY), BandSize, style.RowBand, 18f);
        controller.parentContent = band.GameObject;
        // Has the band's exact place and size because it stands in for it; it starts hidden so
        // that the two do not overlap.
        controller.textNoContent = UiKit.Text(world, "TextNoContent", card, new Vector2(0f, bandY), BandSize, 26, style.BodyText);
        controller.textNoContent.GameObject.SetActive(false);

        controller.textNote = Wrapped(world, "TextNote", card, new Vector2(0f, bandY - 128f), new Vector2(width, 110f), 17, style.BodyText);

        var (button, label) = UiKit.TextButton(world, "ButtonApplyCancel", card, new Vector2(0f, (-CardSize.Y / 2f) + 50f), ButtonSize,
            style.Primary, controller, nameof(OfferDialogController.ButtonApplyCancelClick));
        // The background and label are kept because one button serves both Apply and Cancel; it is
        // built in the Apply colour, and colorCancel holds the other.
        controller.imageButApplyCancel = button.GameObject.Get<Image>();
        controller.textApplyCancel = label;
        return (controller, band.Transform);
    }

    /// <summary>What to collect leads to what it pays: a shaft and a two-stroke head pointing right.</summary>
    private static void Arrow(World world, Transform parent, Vector2 at, Color color)
    {
        var arrow = UiKit.Rect(world, "Arrow", parent, at, new Vector2(56f, 40f)).Transform;
        UiKit.Panel(world, "Shaft", arrow, new Vector2(-4f, 0f), new Vector2(44f, 10f), color, 5f);
        foreach (var side in new[] { 1f, -1f })
        {
            // The strokes mirror each other, turned 40 degrees down and up. Half of 26 reaches
            // about 10 across and 8.4 down at that angle, so from (12.8, ±7.7) both right ends
            // meet near (22.8, 0), just past the shaft's end at 18. Length, angle and offsets must
            // be changed together or the tip opens.
            var head = UiKit.Panel(world, "Head", arrow, new Vector2(12.8f, side * 7.7f), new Vector2(26f, 10f), color, 5f);
            head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 40f * MathF.PI / 180f);
        }
    }

    /// <summary>
    /// For the running texts of the frame, which may be longer than one line; the label is centred
    /// and breaks within the given width.
    /// </summary>
    private static Label Wrapped(World world, string name, Transform parent, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var label = UiKit.Text(world, name, parent, position, size, fontSize, color, TextAlignment.MiddleCenter, UiFonts.B);
        label.Wrap = true;
        return label;
    }

    private static Image Icon(World world, Transform parent, string name, Vector2 position)
    {
        // The text's own icons replace this one when a mission is shown.
        var image = UiKit.Image(UiKit.Rect(world, name, parent, position, new Vector2(72f, 72f)), Color.White);
        image.Sprite = GameIcons.Coin;
        return image;
    }
}
