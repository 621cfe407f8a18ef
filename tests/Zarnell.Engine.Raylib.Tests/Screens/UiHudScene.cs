/*
 * Builds a whole HUD in its constructor and exposes the parts that a test reads or changes. Small
 * helpers create an object, place its rectangle and add an image or label to it; parents come
 * first, because each child is created under its parent's transform. The pictures are generated
 * pixel by pixel, so the scene loads no image files itself. It draws nothing on its own: the
 * finished World is what a window runs.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>
/// A HUD-like screen on the 480 × 800 reference canvas: a top bar with a coin counter and a 7-digit score, a
/// horizontal fill bar at 60 %, a slider, a radial ring at 0.6, a button with a gradient label next to a disabled
/// one, a focused text field, an Arabic sentence and a scrolled list whose first and last rows are cut by its
/// viewport. Every colour that a check looks for is used by one part only.
/// </summary>
internal sealed class UiHudScene
{
    public static readonly Color Background = Color.FromHex("#1B2233");
    public static readonly Color BarColor = Color.FromHex("#101624");
    public static readonly Color TrackColor = Color.FromHex("#2E3850");
    public static readonly Color FillColor = Color.FromHex("#4CD964");
    public static readonly Color RingColor = Color.FromHex("#FF9F1C");
    public static readonly Color RowA = Color.FromHex("#8E44AD");
    public static readonly Color RowB = Color.FromHex("#16A085");
    public static readonly Color ButtonColor = Color.FromHex("#2F6FED");
    public static readonly Color GradientTop = Color.FromHex("#FFF59D");
    public static readonly Color GradientBottom = Color.FromHex("#FF3D00");

    /// <summary>
    /// Four different colours make a flip visible: turned upside down, the picture would show blue
    /// at its lower left instead of red.
    /// </summary>
    public static readonly Color QuadrantBottomLeft = Color.FromHex("#E53935");
    public static readonly Color QuadrantBottomRight = Color.FromHex("#FDD835");
    public static readonly Color QuadrantTopLeft = Color.FromHex("#1E88E5");
    public static readonly Color QuadrantTopRight = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Only the right half of the sheet is meant to be seen, so magenta from it on screen points to
    /// a misapplied source rectangle.
    /// </summary>
    public static readonly Color SheetLeft = Color.FromHex("#FF00FF");
    public static readonly Color SheetRight = Color.FromHex("#00E5FF");

    public const string ArabicSentence = "اجمع العملات والمفاتيح واركض أبعد ما يمكنك!";
    public const int RowCount = 8;

    public UiHudScene()
    {
        World = new World { ThrowScriptErrors = true };
        var canvas = World.Create("Canvas").Add<Canvas>();
        var root = canvas.Transform;

        Stretch(Image("Background", root, Background));

        var bar = TopBar = Rect("TopBar", root, new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(0f, 72f), pivot: new Vector2(0.5f, 1f));
        // With the anchors at both sides, the width delta of 0 means the full width of the root,
        // while the height stays 72.
        bar.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        Add(bar, BarColor);
        // The radius is half the side of 36, which turns the square into a disc.
        Add(Rect("CoinIcon", bar.Transform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(36f, 36f)), Color.FromHex("#FFC83D"), radius: 18f);
        // A pivot on the left edge makes x the label's start: 62 leaves a gap of 10 after the
        // icon, which spans 16..52.
        CoinLabel = Text(Rect("Coins", bar.Transform, new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(150f, 44f), pivot: new Vector2(0f, 0.5f)),
            "1250", 30, TextAlignment.MiddleLeft, Color.White);
        // The tag dims the two leading zeros, so the seven digits read 0012345. The right-hand
        // pivot keeps the label's end 16 inside the bar. Code that writes plain scores later can
        // switch RichText off.
        ScoreLabel = Text(Rect("Score", bar.Transform, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(220f, 44f), pivot: new Vector2(1f, 0.5f)),
            "<color=#7F8AA3>00</color>12345", 34, TextAlignment.MiddleRight, Color.White);

        var barBack = Rect("Progress", root, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(400f, 28f), pivot: new Vector2(0.5f, 1f));
        Add(barBack, TrackColor);
        ProgressFill = Stretch(Image("ProgressFill", barBack.Transform, FillColor));
        ProgressFill.FillMethod = FillMethod.Horizontal;
        // Shows 240 of the bar's 400 units, measured from the fill's origin.
        ProgressFill.FillAmount = 0.6f;

        var sliderRect = Rect("Volume", root, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(400f, 20f), pivot: new Vector2(0.5f, 1f));
        Add(sliderRect, TrackColor, radius: 10f);
        var slider = sliderRect.GameObject.Add<Slider>();
        var sliderFill = Rect("VolumeFill", sliderRect.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Add(sliderFill, Color.FromHex("#3FA9F5"), radius: 10f);
        var handle = Rect("VolumeHandle", sliderRect.Transform, Vector2.Zero, Vector2.Zero, new Vector2(28f, 8f));
        Add(handle, Color.White, radius: 14f);
        slider.FillRect = sliderFill;
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(0.3f);

        var ringRect = Rect("Ring", root, new Vector2(0f, 1f), new Vector2(110f, -270f), new Vector2(150f, 150f));
        var ringSprite = new Sprite("ring", RingPicture(128));
        // Track and fill share one sprite and one rectangle, so the coloured arc covers the track
        // exactly.
        Add(ringRect, TrackColor).Sprite = ringSprite;
        Ring = Stretch(Image("RingFill", ringRect.Transform, RingColor));
        Ring.Sprite = ringSprite;
        Ring.FillMethod = FillMethod.Radial360;
        Ring.FillOrigin = FillOrigin.Top;
        Ring.FillClockwise = true;
        // 0.6 of a turn is 216 degrees clockwise from the top, so the arc passes the bottom and
        // ends at the lower left.
        Ring.FillAmount = 0.6f;
        Text(Stretch(World.Create("RingValue", ringRect.Transform).Add<UiRect>()), "60", 36, TextAlignment.MiddleCenter, Color.White);

        var play = Rect("Play", root, new Vector2(1f, 1f), new Vector2(-130f, -245f), new Vector2(200f, 64f));
        Add(play, ButtonColor, radius: 20f);
        play.GameObject.Add<Button>();
        PlayLabel = Text(Stretch(World.Create("PlayLabel", play.Transform).Add<UiRect>()), "PLAY", 38, TextAlignment.MiddleCenter, Color.White);
        var gradient = PlayLabel.GameObject.Add<Gradient>();
        gradient.StartColor = GradientTop;
        gradient.EndColor = GradientBottom;

        var shop = Rect("Shop", root, new Vector2(1f, 1f), new Vector2(-130f, -325f), new Vector2(200f, 56f));
        // Uses the same colour as the Play button, so any difference in shade between the two on
        // screen comes from the disabled state.
        ShopButton = Add(shop, ButtonColor, radius: 20f);
        shop.GameObject.Add<Button>().Interactable = false;
        Text(Stretch(World.Create("ShopLabel", shop.Transform).Add<UiRect>()), "SHOP", 28, TextAlignment.MiddleCenter, Color.White);

        var field = Rect("Name", root, new Vector2(0.5f, 0f), new Vector2(0f, 455f), new Vector2(300f, 44f), pivot: new Vector2(0.5f, 0f));
        Add(field, Color.FromHex("#E8ECF5"), radius: 8f);
        Input = field.GameObject.Add<TextInput>();
        var fieldText = Rect("NameText", field.Transform, Vector2.Zero, Vector2.Zero, new Vector2(-24f, 0f));
        // Anchored to all sides, the text is 24 narrower than the field, which leaves 12 free on
        // the left and right.
        fieldText.SetAnchors(Vector2.Zero, Vector2.One);
        InputLabel = Text(fieldText, string.Empty, 24, TextAlignment.MiddleLeft, Color.Black);
        Input.TextLabel = InputLabel;
        Input.Text = "Mira";
        Input.Focus();

        ArabicLabel = Text(Rect("Arabic", root, new Vector2(0.5f, 0f), new Vector2(0f, 385f), new Vector2(400f, 66f), pivot: new Vector2(0.5f, 0f)),
            ArabicSentence, 24, TextAlignment.UpperRight, Color.White, language: "ar");

        var list = Rect("List", root, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(400f, 230f), pivot: new Vector2(0.5f, 0f));
        Add(list, Color.FromHex("#141A2A"));
        Scroll = list.GameObject.Add<ScrollView>();
        Scroll.Horizontal = false;
        // Without inertia no leftover motion carries the list on, so its position follows from
        // what is set.
        Scroll.Inertia = false;
        // Eight rows of 56 make 448 against a viewport of 230, so there are 218 units to scroll.
        var content = Rect("Content", list.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, RowCount * 56f), pivot: new Vector2(0.5f, 1f));
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        Scroll.Content = content;
        for (var i = 0; i < RowCount; i++)
        {
            // Rows repeat every 56 units but are 50 high, leaving a gap of 6. The width delta of
            // -16 insets each row by 8 on both sides once its anchors are stretched below.
            var row = Rect($"Row{i}", content.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -i * 56f), new Vector2(-16f, 50f), pivot: new Vector2(0.5f, 1f));
            row.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            // Neighbouring rows differ in colour, so the edge of a cut row can be told from the
            // next one.
            Add(row, i % 2 == 0 ? RowA : RowB);
            var rowText = Rect($"Row{i}Text", row.Transform, Vector2.Zero, Vector2.Zero, new Vector2(-28f, 0f));
            rowText.SetAnchors(Vector2.Zero, Vector2.One);
            Text(rowText, $"{i + 1}. Runner {(char)('A' + i)}", 22, TextAlignment.MiddleLeft, Color.White);
        }

        // Half of the first row scrolled out at the top; the rows below the viewport's bottom stay cut too.
        content.AnchoredPosition = new Vector2(0f, 28f);
        // The viewport now covers 28..258 of the content: the last 22 units of row 0, rows 1 to 3
        // whole, and the first 34 of row 4, which spans 224..274.
        Content = content;

        // A picture shown whole (its lower-left quadrant must land lower-left) and a sprite cut from a sheet.
        Picture = World.Create("Picture", root).Add<RawImage>();
        Picture.Picture = Quadrants(16);
        var pictureRect = Picture.GameObject.Add<UiRect>();
        // The position is that of the centre, so the picture covers 24..96 across and 26..98 up
        // from the lower-left corner.
        Place(pictureRect, Vector2.Zero, new Vector2(60f, 62f), new Vector2(72f, 72f));
        SheetSprite = Image("SheetSprite", root, Color.White);
        // Columns 16..31 are the cyan half; an offset error of even one column to the left would
        // bring in magenta.
        SheetSprite.Sprite = new Sprite("right half", Sheet(), new RectangleF(16f, 0f, 16f, 16f));
        Place(SheetSprite.GameObject.Add<UiRect>(), new Vector2(1f, 0f), new Vector2(-60f, 62f), new Vector2(72f, 72f));
    }

    public UiRect TopBar { get; }

    public Image ShopButton { get; }

    public RawImage Picture { get; }

    public Image SheetSprite { get; }

    public World World { get; }

    public Label CoinLabel { get; }

    public Label ScoreLabel { get; }

    public Image ProgressFill { get; }

    public Image Ring { get; }

    public Label PlayLabel { get; }

    public TextInput Input { get; }

    public Label InputLabel { get; }

    public Label ArabicLabel { get; }

    public ScrollView Scroll { get; }

    public UiRect Content { get; }

    /// <summary>A white ring (outer radius half the size, inner 0.36 of it) with smooth edges.</summary>
    public static Picture RingPicture(int size)
    {
        var picture = new Picture(size, size);
        // For an even size the centre falls between two pixels, 63.5 for 128, which keeps the ring
        // symmetric.
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                // Fades the outer edge over one pixel: for 128 the value is 1 up to a distance of
                // 63 and 0 from 64 on.
                var outer = System.Math.Clamp((size * 0.5f) - d, 0f, 1f);
                // The inner edge fades the same way, from 0 at 46.08 to 1 at 47.08 for a size of
                // 128; the 0.36 is a share of the full size, not of the radius.
                var inner = System.Math.Clamp(d - (size * 0.36f), 0f, 1f);
                // Only alpha carries the shape; the white pixels leave the colour to the image
                // that uses the sprite.
                picture.SetPixel(x, y, new Color(1f, 1f, 1f, outer * inner));
            }
        }

        return picture;
    }

    /// <summary>16 × 16 pixels in four single-colour quadrants, bottom row first.</summary>
    public static Picture Quadrants(int size)
    {
        var picture = new Picture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The split follows the size: for 16, columns 0..7 are left and 8..15 right. An
                // odd size gives the right and top parts one pixel more.
                var right = x >= size / 2;
                var top = y >= size / 2;
                picture.SetPixel(x, y, (right, top) switch
                {
                    (false, false) => QuadrantBottomLeft,
                    (true, false) => QuadrantBottomRight,
                    (false, true) => QuadrantTopLeft,
                    _ => QuadrantTopRight,
                });
            }
        }

        return picture;
    }

    /// <summary>A 32 × 16 sheet: magenta on the left half, cyan on the right.</summary>
    private static Picture Sheet()
    {
        var picture = new Picture(32, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                picture.SetPixel(x, y, x < 16 ? SheetLeft : SheetRight);
            }
        }

        return picture;
    }

    /// <summary>
    /// Leaves the pivot as it is, unlike Rect, so the position refers to whatever pivot the
    /// rectangle already has.
    /// </summary>
    private static void Place(UiRect rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    /// <summary>
    /// Pins a new rectangle to a single anchor point of its parent; the position is the pivot's
    /// offset from there, with y up. For Play, anchor (1, 1), x -130 and width 200 put the right
    /// edge 30 inside the root's right edge. Callers that want stretching widen the anchors
    /// afterwards, which turns the size into a difference from the parent's size.
    /// </summary>
    private UiRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = World.Create(name, parent).Add<UiRect>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// Sets no size or position; callers follow up with Stretch, or with a UiRect and Place.
    /// </summary>
    private Image Image(string name, Transform parent, Color color)
    {
        var image = World.Create(name, parent).Add<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A radius of 0 sets no sprite and leaves a plain rectangle. The image is returned so that a
    /// caller can replace the sprite, as the ring's track does.
    /// </summary>
    private static Image Add(UiRect rect, Color color, float radius = 0f)
    {
        var image = rect.GameObject.Add<Image>();
        image.Color = color;
        if (radius > 0f)
        {
            image.Sprite = new Sprite("rounded") { CornerRadius = radius };
        }

        return image;
    }

    /// <summary>
    /// Accepts a component whose object may or may not have a rectangle yet and reuses an existing
    /// one. Returning the same typed component lets calls be nested around the creation.
    /// </summary>
    private static T Stretch<T>(T component)
        where T : Component
    {
        var rect = component.GameObject.Get<UiRect>() ?? component.GameObject.Add<UiRect>();
        rect.Stretch();
        return component;
    }

    private static Label Text(UiRect rect, string text, int size, TextAlignment alignment, Color color, string language = "en")
    {
        var label = rect.GameObject.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.Font = new Font(Raylib.Text.FontLibrary.Bold, language);
        // Labels lie on top of buttons and the text field; leaving them out of hit tests lets the
        // pointer reach the control below.
        label.RaycastTarget = false;
        return label;
    }
}
