using System.Globalization;
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The builders every screen and dialog is made of, in canvas reference units (480 × 800, y up, positions from
/// the parent's centre). Shapes are rounded and pointer-transparent unless they are controls; labels get font A
/// of the current language unless given another; controls bind their click by method name. Colours come from a
/// <see cref="UiStyle"/> (the dialog style when none is given).
/// </summary>
public static class UiKit
{
    /// <summary>Width of a row's value pill.</summary>
    public const float PillWidth = 150f;

    /// <summary>
    /// A canvas over the whole window. The reference always fits (width matched in portrait, height in landscape),
    /// so anchored panels stay on screen at any window shape and the wider side only gains room.
    /// </summary>
    public static Canvas Canvas(World world, string name, Transform? parent = null, int sortOrder = 0)
    {
        var canvas = world.Create(name, parent).Add<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle centred <paramref name="position"/> from its parent's centre.</summary>
    public static UiRect Rect(World world, string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = world.Create(name, parent).Add<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that covers its parent exactly.</summary>
    public static UiRect Stretched(World world, string name, Transform parent)
    {
        var rect = world.Create(name, parent).Add<UiRect>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A plain, pointer-transparent picture of one colour on <paramref name="rect"/>.</summary>
    public static Image Image(UiRect rect, Color color)
    {
        var image = rect.GameObject.Add<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A centred, pointer-transparent label on <paramref name="rect"/>.</summary>
    public static Label Label(UiRect rect, string text, Font? font, int size, Color color)
    {
        var label = rect.GameObject.Add<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label centred at <paramref name="position"/>, in <paramref name="font"/> or font A of the current language.</summary>
    public static Label Text(
        World world, string name, Transform parent, Vector2 position, Vector2 size, int fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, Font? font = null, string text = "")
    {
        var label = Label(Rect(world, name, parent, position, size), text, font ?? UiFonts.A, fontSize, color);
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded, pointer-transparent rectangle of one colour.</summary>
    public static Image Panel(World world, string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius) =>
        Rounded(Rect(world, name, parent, position, size).GameObject.Add<Image>(), color, radius);

    /// <summary>Makes <paramref name="image"/> a pointer-transparent rounded rectangle of <paramref name="color"/>.</summary>
    public static Image Rounded(Image image, Color color, float radius)
    {
        image.Sprite = RoundedSprite(radius);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain rounded rectangle sprite (no picture) with the given corner radius in reference pixels.</summary>
    public static Sprite RoundedSprite(float radius) =>
        new(string.Create(CultureInfo.InvariantCulture, $"ui-rounded-{radius:0.###}")) { CornerRadius = radius };

    /// <summary>A square image showing <paramref name="sprite"/> untinted.</summary>
    public static Image Picture(World world, string name, Transform parent, Vector2 position, float size, Sprite sprite)
    {
        var image = Image(Rect(world, name, parent, position, new Vector2(size, size)), Color.White);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>The hoverboard icon, <paramref name="scale"/> times its counter size.</summary>
    public static Image BoardIcon(World world, Transform parent, Vector2 position, float scale) =>
        Picture(world, "IconBoard", parent, position, 40f * scale, GameIcons.Hoverboard);

    /// <summary>The key icon, <paramref name="scale"/> times its counter size.</summary>
    public static Image KeyIcon(World world, Transform parent, Vector2 position, float scale) =>
        Picture(world, "IconKey", parent, position, 38f * scale, GameIcons.Key);

    /// <summary>The coin icon, <paramref name="size"/> across.</summary>
    public static Image CoinIcon(World world, Transform parent, Vector2 position, float size) =>
        Picture(world, "IconCoin", parent, position, size, GameIcons.Coin);

    /// <summary>A rounded button whose face is the button itself; its click calls <paramref name="method"/> on <paramref name="target"/> (with <paramref name="argument"/>).</summary>
    public static Button Button(
        World world, string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius,
        Script target, string method, object? argument = null)
    {
        var image = Panel(world, name, parent, position, size, color, radius);
        image.RaycastTarget = true;
        var button = image.GameObject.Add<Button>();
        button.OnClick.AddBinding(target, method, argument);
        return button;
    }

    /// <summary>A caption across the lower part of a button.</summary>
    public static Label Caption(World world, Button button, string name, int fontSize, UiStyle style)
    {
        var size = button.GameObject.Get<UiRect>()!.SizeDelta;
        var label = Text(world, name, button.Transform, new Vector2(0f, -size.Y * 0.27f), new Vector2(size.X - 8f, size.Y * 0.4f), fontSize, style.BodyText);
        label.Wrap = false;
        return label;
    }

    /// <summary>Two upright bars (pause) or three flat bars (settings), centred on a button.</summary>
    public static void Bars(World world, Transform parent, int count, bool upright, float length, Color color)
    {
        for (var i = 0; i < count; i++)
        {
            var along = (i - ((count - 1) / 2f)) * (upright ? 12f : 10f);
            var offset = upright ? new Vector2(along, 0f) : new Vector2(0f, along);
            var size = upright ? new Vector2(6f, length) : new Vector2(length, 5f);
            Panel(world, "Bar" + i, parent, offset, size, color, 2.5f);
        }
    }

    /// <summary>
    /// A coloured pill button with a centred label (font A) on a darker lip, bound to <paramref name="method"/> of
    /// <paramref name="target"/>. The label takes a price or a count as well as a word.
    /// </summary>
    public static (Button Button, Label Label) TextButton(
        World world, string name, Transform parent, Vector2 position, Vector2 size, Color color, Script target, string method,
        UiStyle? style = null)
    {
        style ??= UiStyle.Dialog;
        var rect = Rect(world, name, parent, position, size);
        Panel(world, "Lip", rect.Transform, new Vector2(0f, -4f), size, style.ButtonLip, size.Y / 2f);
        var face = Rounded(rect.GameObject.Add<Image>(), color, size.Y / 2f);
        face.RaycastTarget = true;
        var label = Text(world, "Text", rect.Transform, Vector2.Zero, size - new Vector2(24f, 6f), style.ButtonTextSize, style.OnColor);
        var button = rect.GameObject.Add<Button>();
        button.OnClick.AddBinding(target, method);
        return (button, label);
    }

    /// <summary>
    /// A strip of tab buttons (<see cref="TextButton"/>s named "Button" + the tab's name) centred on x = 0 at
    /// <paramref name="y"/>, <paramref name="step"/> apart, each bound to its tab's method. Their captions use the
    /// button's whole width in a small size and wrap, so long names fit and short pairs take two lines.
    /// </summary>
    public static Label[] TabStrip(
        World world, Transform parent, float y, float step, Vector2 size, Color color, Script target,
        IReadOnlyList<(string Name, string Method)> tabs, int fontSize = 14, UiStyle? style = null)
    {
        var captions = new Label[tabs.Count];
        for (var i = 0; i < tabs.Count; i++)
        {
            var x = (i - ((tabs.Count - 1) / 2f)) * step;
            var (_, caption) = TextButton(world, "Button" + tabs[i].Name, parent, new Vector2(x, y), size, color, target, tabs[i].Method, style);
            caption.FontSize = fontSize;
            caption.Wrap = true;
            caption.GameObject.Get<UiRect>()!.SizeDelta = size - new Vector2(4f, 6f);
            captions[i] = caption;
        }

        return captions;
    }

    /// <summary>
    /// A row of <paramref name="width"/> × <paramref name="height"/> centred at <paramref name="y"/>: caption on
    /// the left, value pill on the right; with <paramref name="method"/> the pill is a button bound to it.
    /// </summary>
    public static ValueRow Row(
        World world, string name, Transform parent, float y, float width, float height, bool banded, Script target, string? method,
        UiStyle? style = null)
    {
        style ??= UiStyle.Dialog;
        var (rect, caption) = CaptionRow(world, name, parent, y, width, height, banded, style);
        var pillSize = new Vector2(PillWidth, height - 10f);
        var pillRect = Rect(world, "Pill", rect.Transform, new Vector2(ControlX(width), 0f), pillSize);
        Panel(world, "Lip", pillRect.Transform, new Vector2(0f, -3f), pillSize, style.ButtonLip, pillSize.Y / 2f);
        var pill = Rounded(pillRect.GameObject.Add<Image>(), method == null ? style.ValueFixed : style.Value, pillSize.Y / 2f);
        var value = Text(world, "Value", pillRect.Transform, Vector2.Zero, pillSize - new Vector2(16f, 4f), style.ValueSize, style.OnColor);

        Button? button = null;
        if (method != null)
        {
            pill.RaycastTarget = true;
            button = pillRect.GameObject.Add<Button>();
            button.OnClick.AddBinding(target, method);
        }

        return new ValueRow(rect, caption, pill, value, button);
    }

    /// <summary>A row with only its caption (every other row banded); its control goes at <see cref="ControlX"/>.</summary>
    public static (UiRect Rect, Label Caption) CaptionRow(
        World world, string name, Transform parent, float y, float width, float height, bool banded, UiStyle? style = null)
    {
        style ??= UiStyle.Dialog;
        var rect = Rect(world, name, parent, new Vector2(0f, y), new Vector2(width, height));
        if (banded)
        {
            Rounded(rect.GameObject.Add<Image>(), style.RowBand, 12f);
        }

        var captionWidth = width - PillWidth - 34f;
        var caption = Text(world, "Caption", rect.Transform, new Vector2((-width / 2f) + 14f + (captionWidth / 2f), 0f),
            new Vector2(captionWidth, height - 4f), style.CaptionSize, style.BodyText, TextAlignment.MiddleLeft);
        return (rect, caption);
    }

    /// <summary>Centre x of a row's control, from the row's centre.</summary>
    public static float ControlX(float rowWidth) => (rowWidth / 2f) - 10f - (PillWidth / 2f);

    /// <summary>A horizontal slider: rounded track, fill and a white knob with a rim, reporting to <paramref name="method"/>.</summary>
    public static Slider Slider(
        World world, string name, Transform parent, Vector2 position, Vector2 size, Script target, string method, UiStyle? style = null)
    {
        style ??= UiStyle.Dialog;
        var rect = Rect(world, name, parent, position, size);
        var hit = rect.GameObject.Add<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;

        var trackHeight = 12f;
        Panel(world, "Background", rect.Transform, Vector2.Zero, new Vector2(size.X, trackHeight), style.SliderTrack, trackHeight / 2f);

        var fillArea = Rect(world, "FillArea", rect.Transform, Vector2.Zero, new Vector2(size.X, trackHeight));
        var fill = Stretched(world, "Fill", fillArea.Transform);
        Rounded(fill.GameObject.Add<Image>(), style.SliderFill, trackHeight / 2f);

        // The knob's area is narrower than the track by the knob, so the knob never leaves the track.
        var knob = 30f;
        var handleArea = Rect(world, "HandleArea", rect.Transform, Vector2.Zero, new Vector2(size.X - knob, size.Y));
        var handle = world.Create("Handle", handleArea.Transform).Add<UiRect>();
        handle.SizeDelta = new Vector2(knob, 0f);
        Panel(world, "Shadow", handle.Transform, new Vector2(0f, -3f), new Vector2(knob, knob), style.ButtonLip, knob / 2f);
        Panel(world, "Rim", handle.Transform, Vector2.Zero, new Vector2(knob, knob), style.Header, knob / 2f);
        Panel(world, "Knob", handle.Transform, Vector2.Zero, new Vector2(knob - 8f, knob - 8f), style.SliderHandle, (knob - 8f) / 2f);

        var slider = rect.GameObject.Add<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.OnValueChanged.AddBinding(target, method);
        return slider;
    }

    /// <summary>
    /// A vertically scrolling list: a viewport that catches drags anywhere on it, and under it the content
    /// (<paramref name="contentName"/>) pinned to the top, growing with its rows, which it stacks
    /// <paramref name="spacing"/> apart. Add rows with <see cref="ListRow"/>; a screen usually builds one row as the
    /// template it copies per entry.
    /// </summary>
    public static VerticalList VerticalList(
        World world, string name, Transform parent, Vector2 position, Vector2 size, string contentName, float rowHeight,
        float spacing, UiPadding padding)
    {
        var viewport = Rect(world, name, parent, position, size);
        var catcher = viewport.GameObject.Add<Image>();
        catcher.Color = Color.Clear;
        catcher.RaycastTarget = true;

        var content = world.Create(contentName, viewport.Transform).Add<UiRect>();
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, rowHeight);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.GameObject.Add<VerticalLayout>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.FitContent = true;

        var scroll = viewport.GameObject.Add<ScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return new VerticalList(viewport, content, scroll);
    }

    /// <summary>A full-width row of <paramref name="height"/> under a list's content, on a rounded band of <paramref name="band"/>.</summary>
    public static Image ListRow(World world, string name, UiRect content, float height, Color band, float radius)
    {
        var row = world.Create(name, content.Transform);
        row.Add<UiRect>().SizeDelta = new Vector2(0f, height);
        row.Add<LayoutElement>().PreferredHeight = height;
        return Rounded(row.Add<Image>(), band, radius);
    }

    /// <summary>
    /// Lets a read-only list row take the keys' focus (pressing it does nothing), so the keys and the d-pad can walk
    /// the whole list and the list scrolls to the row the focus is on.
    /// </summary>
    public static void FocusableRow(GameObject row)
    {
        var focus = row.Add<Button>();
        focus.PressedColor = focus.NormalColor;
    }
}
