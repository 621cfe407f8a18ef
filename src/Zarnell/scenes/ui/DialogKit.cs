using System.Globalization;
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Scenes.Ui;

/// <summary>
/// Builders for the game's dialogs, in canvas reference units (480 × 800, y up, positions from the parent's
/// centre). A dialog is a veil over the whole screen that catches every press, and a rounded cream card with a
/// tangerine title ribbon; it carries the kit's animator (<see cref="DialogAnimations"/>) and
/// <see cref="DeactiveMessageBox"/>, and is hidden until its opener shows it and fires "TriOpen". Colours come
/// from <see cref="UiPalette"/>; labels get font A (or B) of the current language.
/// </summary>
public static class DialogKit
{
    public const float HeaderHeight = 72f;
    public const float CardRadius = 26f;
    public const float RimWidth = 5f;
    public const int TitleSize = 32;
    public const int CaptionSize = 19;
    public const int ValueSize = 20;
    public const int ButtonTextSize = 22;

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

        var backdrop = Stretched(world, BackdropName, root.Transform);
        var veil = backdrop.GameObject.Add<Image>();
        veil.Color = UiPalette.Backdrop.WithAlpha(UiPalette.BackdropAlpha);

        var card = Rect(world, CardName, root.Transform, Vector2.Zero, cardSize);
        Panel(world, "Shadow", card.Transform, new Vector2(0f, -9f), cardSize + new Vector2(6f, 6f), UiPalette.CardShadow, CardRadius + 3f);
        Panel(world, "Rim", card.Transform, Vector2.Zero, cardSize, UiPalette.CardRim, CardRadius);
        var faceSize = cardSize - new Vector2(RimWidth * 2f);
        Panel(world, "Face", card.Transform, Vector2.Zero, faceSize, UiPalette.CardFace, CardRadius - RimWidth);

        var headerY = (cardSize.Y / 2f) - RimWidth - (HeaderHeight / 2f);
        var headerSize = new Vector2(faceSize.X, HeaderHeight);
        Panel(world, "HeaderShade", card.Transform, new Vector2(0f, headerY - 3f), headerSize, UiPalette.HeaderShade, CardRadius - RimWidth);
        Panel(world, "Header", card.Transform, new Vector2(0f, headerY + 2f), headerSize - new Vector2(0f, 4f), UiPalette.Header, CardRadius - RimWidth);
        var title = Text(world, "TextTitle", card.Transform, new Vector2(0f, headerY), new Vector2(faceSize.X - 110f, HeaderHeight - 8f), TitleSize, UiPalette.TitleTop, TextAlignment.MiddleCenter);
        var shine = title.GameObject.Add<Gradient>();
        shine.StartColor = UiPalette.TitleTop;
        shine.EndColor = UiPalette.TitleBottom;

        root.Add<DeactiveMessageBox>();
        var animator = DialogAnimations.Attach(root, CardName, BackdropName, playSound);
        root.SetActive(false);
        return new DialogParts(root, card, cardSize, title, animator);
    }

    /// <summary>The round coral cross at the card's top-right corner, bound to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static Button CloseButton(World world, DialogParts dialog, Script target, string method)
    {
        var at = new Vector2((dialog.CardSize.X / 2f) - 30f, (dialog.CardSize.Y / 2f) - RimWidth - (HeaderHeight / 2f));
        var rect = Rect(world, "ButtonClose", dialog.Card.Transform, at, new Vector2(52f, 52f));
        Panel(world, "Lip", rect.Transform, new Vector2(0f, -3f), new Vector2(52f, 52f), UiPalette.ButtonLip, 26f);
        var face = Rounded(rect.GameObject.Add<Image>(), UiPalette.Danger, 26f);
        face.RaycastTarget = true;
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Panel(world, "Cross", rect.Transform, Vector2.Zero, new Vector2(28f, 6f), UiPalette.OnColor, 3f);
            bar.GameObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }

        var button = rect.GameObject.Add<Button>();
        button.OnClick.AddBinding(target, method);
        return button;
    }

    /// <summary>A coloured pill button with a centred label (font A), bound to <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static (Button Button, Label Label) TextButton(
        World world, string name, Transform parent, Vector2 position, Vector2 size, Color color, Script target, string method)
    {
        var rect = Rect(world, name, parent, position, size);
        Panel(world, "Lip", rect.Transform, new Vector2(0f, -4f), size, UiPalette.ButtonLip, size.Y / 2f);
        var face = Rounded(rect.GameObject.Add<Image>(), color, size.Y / 2f);
        face.RaycastTarget = true;
        var label = Text(world, "Text", rect.Transform, Vector2.Zero, size - new Vector2(24f, 6f), ButtonTextSize, UiPalette.OnColor, TextAlignment.MiddleCenter);
        var button = rect.GameObject.Add<Button>();
        button.OnClick.AddBinding(target, method);
        return (button, label);
    }

    /// <summary>
    /// A row of <paramref name="width"/> × <paramref name="height"/> centred at <paramref name="y"/>: caption on
    /// the left, value pill on the right; with <paramref name="method"/> the pill is a button bound to it.
    /// </summary>
    public static ValueRow Row(
        World world, string name, Transform parent, float y, float width, float height, bool banded, Script target, string? method)
    {
        var (rect, caption) = CaptionRow(world, name, parent, y, width, height, banded);
        var pillSize = new Vector2(PillWidth, height - 10f);
        var pillRect = Rect(world, "Pill", rect.Transform, new Vector2(ControlX(width), 0f), pillSize);
        Panel(world, "Lip", pillRect.Transform, new Vector2(0f, -3f), pillSize, UiPalette.ButtonLip, pillSize.Y / 2f);
        var pill = Rounded(pillRect.GameObject.Add<Image>(), method == null ? UiPalette.ValueFixed : UiPalette.Value, pillSize.Y / 2f);
        var value = Text(world, "Value", pillRect.Transform, Vector2.Zero, pillSize - new Vector2(16f, 4f), ValueSize, UiPalette.OnColor, TextAlignment.MiddleCenter);

        Button? button = null;
        if (method != null)
        {
            pill.RaycastTarget = true;
            button = pillRect.GameObject.Add<Button>();
            button.OnClick.AddBinding(target, method);
        }

        return new ValueRow(rect, caption, pill, value, button);
    }

    /// <summary>A row with only its caption; its control goes at <see cref="ControlX"/>.</summary>
    public static (UiRect Rect, Label Caption) CaptionRow(
        World world, string name, Transform parent, float y, float width, float height, bool banded)
    {
        var rect = Rect(world, name, parent, new Vector2(0f, y), new Vector2(width, height));
        if (banded)
        {
            Rounded(rect.GameObject.Add<Image>(), UiPalette.RowBand, 12f);
        }

        var captionWidth = width - PillWidth - 34f;
        var caption = Text(world, "Caption", rect.Transform, new Vector2((-width / 2f) + 14f + (captionWidth / 2f), 0f),
            new Vector2(captionWidth, height - 4f), CaptionSize, UiPalette.BodyText, TextAlignment.MiddleLeft);
        return (rect, caption);
    }

    /// <summary>Centre x of a row's control, from the row's centre.</summary>
    public static float ControlX(float rowWidth) => (rowWidth / 2f) - 10f - (PillWidth / 2f);

    public const float PillWidth = 150f;

    /// <summary>A horizontal slider: rounded track, sunny fill and a white knob, reporting to <paramref name="method"/>.</summary>
    public static Slider Slider(World world, string name, Transform parent, Vector2 position, Vector2 size, Script target, string method)
    {
        var rect = Rect(world, name, parent, position, size);
        var hit = rect.GameObject.Add<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;

        var trackHeight = 12f;
        Panel(world, "Background", rect.Transform, Vector2.Zero, new Vector2(size.X, trackHeight), UiPalette.SliderTrack, trackHeight / 2f);

        var fillArea = Rect(world, "FillArea", rect.Transform, Vector2.Zero, new Vector2(size.X, trackHeight));
        var fill = Stretched(world, "Fill", fillArea.Transform);
        Rounded(fill.GameObject.Add<Image>(), UiPalette.SliderFill, trackHeight / 2f);

        // The knob's area is narrower than the track by the knob, so the knob never leaves the track.
        var knob = 30f;
        var handleArea = Rect(world, "HandleArea", rect.Transform, Vector2.Zero, new Vector2(size.X - knob, size.Y));
        var handle = world.Create("Handle", handleArea.Transform).Add<UiRect>();
        handle.SizeDelta = new Vector2(knob, 0f);
        Panel(world, "Shadow", handle.Transform, new Vector2(0f, -3f), new Vector2(knob, knob), UiPalette.ButtonLip, knob / 2f);
        Panel(world, "Rim", handle.Transform, Vector2.Zero, new Vector2(knob, knob), UiPalette.Header, knob / 2f);
        Panel(world, "Knob", handle.Transform, Vector2.Zero, new Vector2(knob - 8f, knob - 8f), UiPalette.SliderHandle, (knob - 8f) / 2f);

        var slider = rect.GameObject.Add<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.OnValueChanged.AddBinding(target, method);
        return slider;
    }

    /// <summary>A label centred at <paramref name="position"/>, in font A of the current language, not catching the pointer.</summary>
    public static Label Text(
        World world, string name, Transform parent, Vector2 position, Vector2 size, int fontSize, Color color, TextAlignment alignment, Font? font = null)
    {
        var rect = Rect(world, name, parent, position, size);
        var label = rect.GameObject.Add<Label>();
        label.Font = font ?? DialogFonts.A;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded, pointer-transparent rectangle of one colour.</summary>
    public static UiRect Panel(World world, string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius)
    {
        var rect = Rect(world, name, parent, position, size);
        Rounded(rect.GameObject.Add<Image>(), color, radius);
        return rect;
    }

    public static Image Rounded(Image image, Color color, float radius)
    {
        image.Sprite = RoundedSprite(radius);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Sprite RoundedSprite(float radius) =>
        new(string.Create(CultureInfo.InvariantCulture, $"ui-rounded-{radius:0.#}")) { CornerRadius = radius };

    /// <summary>A rectangle centred <paramref name="position"/> from its parent's centre.</summary>
    public static UiRect Rect(World world, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = world.Create(name, parent).Add<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static UiRect Stretched(World world, string name, Transform parent)
    {
        var rect = world.Create(name, parent).Add<UiRect>();
        rect.Stretch();
        return rect;
    }
}
