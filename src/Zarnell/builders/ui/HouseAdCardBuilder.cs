/*
 * Builds two kinds of full-screen card over the same skeleton. Interstitial and Video each call
 * Dialog for a hidden kit dialog with its controller, title and close cross, then Plate, then add
 * their own art, texts and bar, and finish with Opened. Plate has to run before any art is added,
 * because it creates the holder stored in the card's art field. The builder only lays things out
 * and fills the controller's fields; the bar starts empty and the count-down text is left unset.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.Social;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The house ads' cards, with the dialog kit: a kit dialog (veil, cream card, title ribbon, close cross) around a
/// sky-blue plate whose art bobs before a turning burst. The interstitial fills the screen and promotes a part of
/// the game, a tap anywhere closes it; the rewarded card shows what the video pays, a large count-down and a bar.
/// Both are shown at once and carry a <see cref="HouseAdCard"/> that runs them.
/// </summary>
public static class HouseAdCardBuilder
{
    private static UiStyle S => UiStyle.Dialog;

    /// <summary>
    /// Sizes are in canvas reference units; on the 480 × 800 canvas this card leaves 20 units free
    /// at each side and 30 above and below.
    /// </summary>
    public static readonly Vector2 InterstitialSize = new(440f, 740f);
    public static readonly Vector2 VideoSize = new(420f, 600f);
    public static readonly Vector2 PlateSize = new(340f, 290f);
    public static readonly Vector2 BarSize = new(320f, 22f);

    public static HouseAdCard Interstitial(World world, Transform parent, HouseAdPromotion promotion, float seconds)
    {
        var (card, dialog) = Dialog(world, "HouseInterstitial", parent, InterstitialSize, Title(promotion));
        card.seconds = seconds;
        // Goes with the ButtonCardClick bindings on the veil and the continue button; Video
        // neither sets this nor binds that method.
        card.tapCloses = true;

        // A tap anywhere lands on the veil (nothing on the card catches it but the two buttons).
        var veil = dialog.Root.Transform.Find(DialogKit.BackdropName)!.GameObject;
        // DialogKit puts this Image on the backdrop, and the child is found by its name, so both
        // lookups depend on what DialogKit.Dialog builds.
        veil.Get<Image>()!.RaycastTarget = true;
        veil.Add<Button>().OnClick.AddBinding(card, nameof(HouseAdCard.ButtonCardClick));

        var face = dialog.Card.Transform;
        // The column is stacked downward from here. ContentTop is 370 - 72 - 12 = 286, so the
        // plate's centre is 286 - 20 - 145 = 121 and its lower edge -24; the line of text then
        // sits at -80, the bar at -142 and the button at -238. A taller plate pushes all of these
        // toward the game name, which is placed from the card's bottom edge.
        var plateY = dialog.ContentTop - 20f - (PlateSize.Y / 2f);
        Plate(world, face, plateY, card);
        PromotionArt(world, card.art!, promotion);

        var line = UiKit.Text(world, "TextPromotion", face, new Vector2(0f, plateY - (PlateSize.Y / 2f) - 56f),
            new Vector2(InterstitialSize.X - 60f, 60f), 30, S.BodyText, TextAlignment.MiddleCenter);
        line.Text = LanguageLabel.Text(Line(promotion));

        var barY = plateY - (PlateSize.Y / 2f) - 118f;
        card.progress = Bar(world, face, barY);
        var (_, tap) = UiKit.TextButton(world, "ButtonContinue", face, new Vector2(0f, barY - 96f),
            new Vector2(300f, 62f), S.Primary, card, nameof(HouseAdCard.ButtonCardClick));
        tap.Text = LanguageLabel.Text(AllLanguages.otherTapContinue);

        // The card's signature: the game promotes itself.
        var mark = UiKit.Text(world, "TextGameName", face, new Vector2(0f, (-InterstitialSize.Y / 2f) + 40f), new Vector2(300f, 40f),
            S.CaptionSize, S.ValueFixed, TextAlignment.MiddleCenter, UiFonts.B);
        mark.Text = AllLanguages.gameName;

        // The seconds left, in a small sun disc at the ribbon's left end.
        var discAt = new Vector2((-InterstitialSize.X / 2f) + 34f, (InterstitialSize.Y / 2f) - DialogKit.RimWidth - (DialogKit.HeaderHeight / 2f));
        // The height repeats DialogKit's formula for the ribbon's centre, 370 - 5 - 36 = 329,
        // which keeps disc, title and close cross on one line; change one and the others must
        // follow.
        UiKit.Panel(world, "CountdownDisc", face, discAt, new Vector2(50f, 50f), S.SliderFill, 25f);
        card.textCountdown = UiKit.Text(world, "TextCountdown", face, discAt, new Vector2(50f, 50f), 26, S.OnColor, TextAlignment.MiddleCenter);
        return Opened(card, dialog);
    }

    /// <summary>The rewarded card for the reward <paramref name="reward"/> names ("Key", "Skis", "DoubleCoins").</summary>
    public static HouseAdCard Video(World world, Transform parent, string reward, float seconds)
    {
        var (card, dialog) = Dialog(world, "HouseRewardedVideo", parent, VideoSize, RewardTitle(reward));
        card.seconds = seconds;

        var face = dialog.Card.Transform;
        var plateY = dialog.ContentTop - 16f - (PlateSize.Y / 2f);
        Plate(world, face, plateY, card);
        // Any name other than the two listed, "Skis" included, gets the hoverboard. RewardTitle
        // splits the names the same way, so a new reward needs a case in both.
        var icon = reward switch
        {
            "Key" => GameIcons.Key,
            "DoubleCoins" => GameIcons.Coin,
            _ => GameIcons.Hoverboard,
        };
        UiKit.Picture(world, "IconReward", card.art!, Vector2.Zero, 170f, icon);

        var numberY = plateY - (PlateSize.Y / 2f) - 74f;
        // Two stacked discs make the ring: a corner radius of half the side rounds each panel
        // fully, and the smaller one leaves a band of (112 - 96) / 2 = 8 units.
        UiKit.Panel(world, "CountdownRing", face, new Vector2(0f, numberY), new Vector2(112f, 112f), S.Header, 56f);
        UiKit.Panel(world, "CountdownFace", face, new Vector2(0f, numberY), new Vector2(96f, 96f), S.CardFace, 48f);
        card.textCountdown = UiKit.Text(world, "TextCountdown", face, new Vector2(0f, numberY), new Vector2(96f, 96f), 56,
            S.HeaderShade, TextAlignment.MiddleCenter);
        card.progress = Bar(world, face, numberY - 86f);
        return Opened(card, dialog);
    }

    /// <summary>
    /// Shared first step of both cards. The controller is added before the cross because the cross
    /// is bound to it, and the title is fitted only once its text is set, since the fit measures
    /// that text.
    /// </summary>
    private static (HouseAdCard Card, DialogParts Dialog) Dialog(World world, string name, Transform parent, Vector2 size, IReadOnlyList<string> title)
    {
        var dialog = DialogKit.Dialog(world, name, parent, size, playSound: false);
        var card = dialog.Root.Add<HouseAdCard>();
        dialog.Title.Text = LanguageLabel.Text(title);
        FitOneLine(dialog.Title);
        DialogKit.CloseButton(world, dialog, card, nameof(HouseAdCard.ButtonCloseClick));
        return (card, dialog);
    }

    /// <summary>Shrinks a label's font until its text fits its width on one line (some languages' titles run long).</summary>
    private static void FitOneLine(Label label)
    {
        var width = label.GameObject.Get<UiRect>()!.SizeDelta.X;
        label.Wrap = false;
        // Goes down two points at a time and stops once the size is 18 or less, even if the text
        // is still wider than the label.
        while (label.FontSize > 18 && label.PreferredWidth > width)
        {
            label.FontSize -= 2;
        }
    }

    /// <summary>
    /// Last step of both cards: the kit leaves the root inactive, so the dialog is opened only
    /// after its content and the controller's fields are in place.
    /// </summary>
    private static HouseAdCard Opened(HouseAdCard card, DialogParts dialog)
    {
        ScreenObjects.Open(dialog.Root);
        return card;
    }

    /// <summary>The sky-blue plate with its burst of pale rays and the art holder above them.</summary>
    private static void Plate(World world, Transform face, float y, HouseAdCard card)
    {
        var plate = UiKit.Panel(world, "Plate", face, new Vector2(0f, y), PlateSize, S.Value, 22f);
        // A rectangle of zero size at the plate's centre serves as a pivot: turning this one
        // transform turns all the rays together, while glow and art, which hang from the plate,
        // stay still.
        var burst = UiKit.Rect(world, "Burst", plate.Transform, Vector2.Zero, Vector2.Zero);
        var ray = Color.White.WithAlpha(0.22f);
        // Each bar runs through the centre and shows as two opposite rays, so six bars at 0, 30 …
        // 150 degrees give twelve evenly spaced rays.
        for (var i = 0; i < 6; i++)
        {
            var bar = UiKit.Panel(world, "Ray", burst.Transform, Vector2.Zero, new Vector2(260f, 34f), ray, 17f);
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 30f);
        }

        UiKit.Panel(world, "Glow", plate.Transform, Vector2.Zero, new Vector2(200f, 200f), S.SliderFill.WithAlpha(0.55f), 100f);
        card.burst = burst.Transform;
        // As large as the plate and centred on it, so art offsets count from the plate's centre:
        // up to 170 sideways and 145 up or down.
        card.art = UiKit.Rect(world, "Art", plate.Transform, Vector2.Zero, PlateSize).Transform;
    }

    private static void PromotionArt(World world, Transform art, HouseAdPromotion promotion)
    {
        switch (promotion)
        {
            case HouseAdPromotion.Race:
                UiKit.Picture(world, "IconPlayer", art, new Vector2(-78f, 10f), 130f, GameIcons.AvatarNull);
                UiKit.Picture(world, "IconOpponent", art, new Vector2(78f, 10f), 130f, GameIcons.AvatarNull);
                // Added last because it overlaps both players and has to lie in front of them.
                UiKit.Picture(world, "IconPrize", art, new Vector2(0f, -70f), 70f, GameIcons.Coin);
                break;
            case HouseAdPromotion.Shop:
                UiKit.Picture(world, "IconBox", art, new Vector2(0f, 34f), 140f, GameIcons.MysteryBox);
                UiKit.Picture(world, "IconSneakers", art, new Vector2(-96f, -78f), 76f, GameIcons.Sneakers);
                UiKit.Picture(world, "IconMagnet", art, new Vector2(0f, -86f), 76f, GameIcons.Magnet);
                UiKit.Picture(world, "IconJetpack", art, new Vector2(96f, -78f), 76f, GameIcons.Jetpack);
                break;
            default:
                UiKit.Picture(world, "IconCharacter", art, new Vector2(0f, 30f), 170f, GameIcons.AvatarNull);
                UiKit.Picture(world, "IconBoard", art, new Vector2(0f, -90f), 110f, GameIcons.Hoverboard);
                break;
        }
    }

    /// <summary>
    /// Lays a fill of the same size over the track and returns only the fill. FillAmount reveals it
    /// from the left, so 0.5 would show 160 of the 320 units.
    /// </summary>
    private static Image Bar(World world, Transform face, float y)
    {
        UiKit.Panel(world, "ProgressTrack", face, new Vector2(0f, y), BarSize, S.SliderTrack, BarSize.Y / 2f);
        var fill = UiKit.Panel(world, "Progress", face, new Vector2(0f, y), BarSize, S.SliderFill, BarSize.Y / 2f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// Title, Line and PromotionArt each choose by promotion and share the hero screen as their
    /// default, so a new promotion needs a case in all three to keep words and pictures together.
    /// </summary>
    private static IReadOnlyList<string> Title(HouseAdPromotion promotion) => promotion switch
    {
        HouseAdPromotion.Race => AllLanguages.menuOnline,
        HouseAdPromotion.Shop => AllLanguages.menuShop,
        _ => AllLanguages.menuHero,
    };

    private static IReadOnlyList<string> Line(HouseAdPromotion promotion) => promotion switch
    {
        HouseAdPromotion.Race => AllLanguages.menuFindOpponents,
        HouseAdPromotion.Shop => AllLanguages.shopUpgrades,
        _ => AllLanguages.heroCharacters,
    };

    private static IReadOnlyList<string> RewardTitle(string reward) => reward switch
    {
        "Key" => AllLanguages.menuGetKeys,
        "DoubleCoins" => AllLanguages.topDoubleCoin,
        _ => AllLanguages.menuGetHoverboard,
    };
}
