using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>
/// Builders for the game's dialogs, in canvas reference units (480 × 800, y up, positions from the parent's
/// centre). A dialog is a veil over the whole screen that catches every press, and a rounded cream card with a
/// tangerine title ribbon; it carries the kit's animator (<see cref="DialogAnimations"/>) and
/// <see cref="DeactiveMessageBox"/>, and is hidden until its opener shows it with <see cref="ScreenObjects.Open"/>.
/// Its content is built with <see cref="UiKit"/> in <see cref="UiStyle.Dialog"/>.
/// </summary>
public static class DialogKit
{
    public const float HeaderHeight = 72f;
    public const float CardRadius = 26f;
    public const float RimWidth = 5f;

    /// <summary>The dialogs' colours and text sizes.</summary>
    public static UiStyle Style => UiStyle.Dialog;

    public const string BackdropName = "Backdrop";
    public const string CardName = "Card";

    /// <summary>
    /// A dialog under <paramref name="parent"/> (a canvas or a full-screen panel), hidden. Add the controller to
    /// <see cref="DialogParts.Root"/>, then build the content under <see cref="DialogParts.Card"/>.
    /// </summary>
    public static DialogParts Dialog(World world, string name, Transform parent, Vector2 cardSize, bool playSound = true)
    {
        var root = world.Create(name, parent);
        root.Add<UiRect>().Stretch();

        var backdrop = UiKit.Stretched(world, BackdropName, root.Transform);
        var veil = backdrop.GameObject.Add<Image>();
        veil.Color = Style.Veil;

        var card = UiKit.Rect(world, CardName, root.Transform, Vector2.Zero, cardSize);
        UiKit.Panel(world, "Shadow", card.Transform, new Vector2(0f, -9f), cardSize + new Vector2(6f, 6f), Style.CardShadow, CardRadius + 3f);
        UiKit.Panel(world, "Rim", card.Transform, Vector2.Zero, cardSize, Style.CardRim, CardRadius);
        var faceSize = cardSize - new Vector2(RimWidth * 2f);
        UiKit.Panel(world, "Face", card.Transform, Vector2.Zero, faceSize, Style.CardFace, CardRadius - RimWidth);

        var headerY = (cardSize.Y / 2f) - RimWidth - (HeaderHeight / 2f);
        var headerSize = new Vector2(faceSize.X, HeaderHeight);
        UiKit.Panel(world, "HeaderShade", card.Transform, new Vector2(0f, headerY - 3f), headerSize, Style.HeaderShade, CardRadius - RimWidth);
        UiKit.Panel(world, "Header", card.Transform, new Vector2(0f, headerY + 2f), headerSize - new Vector2(0f, 4f), Style.Header, CardRadius - RimWidth);
        var title = UiKit.Text(world, "TextTitle", card.Transform, new Vector2(0f, headerY), new Vector2(faceSize.X - 110f, HeaderHeight - 8f), Style.TitleSize, Style.TitleTop, TextAlignment.MiddleCenter);
        var shine = title.GameObject.Add<Gradient>();
        shine.StartColor = Style.TitleTop;
        shine.EndColor = Style.TitleBottom;

        root.Add<DeactiveMessageBox>();
        var animator = DialogAnimations.Attach(root, CardName, BackdropName, playSound);
        root.SetActive(false);
        return new DialogParts(root, card, cardSize, title, animator);
    }

    /// <summary>The round coral cross at the card's top-right corner, bound to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static Button CloseButton(World world, DialogParts dialog, Script target, string method)
    {
        var at = new Vector2((dialog.CardSize.X / 2f) - 30f, (dialog.CardSize.Y / 2f) - RimWidth - (HeaderHeight / 2f));
        var rect = UiKit.Rect(world, "ButtonClose", dialog.Card.Transform, at, new Vector2(52f, 52f));
        UiKit.Panel(world, "Lip", rect.Transform, new Vector2(0f, -3f), new Vector2(52f, 52f), Style.ButtonLip, 26f);
        var face = UiKit.Rounded(rect.GameObject.Add<Image>(), Style.Danger, 26f);
        face.RaycastTarget = true;
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = UiKit.Panel(world, "Cross", rect.Transform, Vector2.Zero, new Vector2(28f, 6f), Style.OnColor, 3f);
            bar.GameObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }

        var button = rect.GameObject.Add<Button>();
        button.OnClick.AddBinding(target, method);
        return button;
    }
}
