using System.Numerics;
using Zarnell.Builders.Ui;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Progress;

namespace Zarnell.Builders.Shop;

/// <summary>
/// One shop row: a band that clips what it holds, with "AllElements" pinned to its top — the "ButDown" strip that
/// opens and closes the row, the icon, the name, the note line, the buy button, and the description that shows
/// when the row is open.
/// </summary>
public static class ShopRow
{
    public const float Closed = 80f;
    public const float Open = 160f;

    private const float Width = 432f;
    private static readonly UiStyle Style = UiStyle.Dialog;

    public static GameObject Build(World world, VerticalList list, List<GameObject> rows, string name, Sprite icon, out Label? title, out Label? detail, out Transform elements)
    {
        var row = UiKit.ListRow(world, name, list.Content, Closed, Style.RowBand, 14f).GameObject;
        row.Add<RectMask>();
        rows.Add(row);

        var all = UiKit.Rect(world, "AllElements", row.Transform, Vector2.Zero, new Vector2(Width, Open));
        all.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        all.Pivot = new Vector2(0.5f, 1f);
        all.AnchoredPosition = Vector2.Zero;
        elements = all.Transform;

        // The whole header strip opens the row; the buy button, made later, lies over it.
        var strip = UiKit.Rect(world, "ButDown", elements, Top(0f), new Vector2(Width, Closed));
        var catcher = strip.GameObject.Add<Image>();
        catcher.Color = Color.Clear;
        catcher.RaycastTarget = true;
        var control = strip.GameObject.Add<ButtonDownItem>();
        control.listItems = rows;
        control.myScrollrect = list.Scroll;
        control.objParent = list.Content.GameObject;
        control.layoutEdit = row.Get<LayoutElement>();
        control.minHeightItem = Closed;
        control.maxHeightItem = Open;
        strip.GameObject.Add<Button>().OnClick.AddBinding(control, nameof(ButtonDownItem.ButtonClick));

        UiKit.Picture(world, "Icon", elements, Top(-178f), 58f, icon);
        title = UiKit.Text(world, "TextName", elements, Top(-36f, 14f), new Vector2(214f, 30f), 20, Style.BodyText, TextAlignment.MiddleLeft);
        title.Wrap = false;
        detail = UiKit.Text(world, "TextDetail", elements, new Vector2(-6f, (Open / 2f) - Closed - 38f), new Vector2(Width - 40f, 70f), 16, Style.TextMuted, TextAlignment.MiddleLeft, UiFonts.B);
        detail.Wrap = true;
        return row;
    }

    /// <summary>The note line under the name: the count owned, or a refusal for a second.</summary>
    public static Label Note(World world, Transform elements)
    {
        var note = UiKit.Text(world, "TextNote", elements, Top(-36f, -14f), new Vector2(214f, 24f), 16, Style.TextMuted, TextAlignment.MiddleLeft, UiFonts.B);
        note.Wrap = false;
        return note;
    }

    /// <summary>An upgrade's level bar: a track, its fill and nine notches marking the ten levels.</summary>
    public static Image LevelBar(World world, Transform elements)
    {
        var size = new Vector2(200f, 14f);
        var track = UiKit.Panel(world, "BarTrack", elements, Top(-44f, -16f), size, Style.SliderTrack, 7f);
        var fill = UiKit.Panel(world, "ProgressBox", track.Transform, Vector2.Zero, size, Style.Primary, 7f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        for (var i = 1; i < 10; i++)
        {
            UiKit.Panel(world, "Notch" + i, track.Transform, new Vector2((-size.X / 2f) + (i * size.X / 10f), 0f), new Vector2(2f, size.Y), Style.CardFace.WithAlpha(0.8f), 1f);
        }

        // Hidden with the bar when a refusal shows in its place.
        return fill.GameObject.Get<Image>()!;
    }

    /// <summary>The buy button: "BUY" over the price with a coin; the caller binds it to its buyer.</summary>
    public static (Button Button, Label Buy, Label Price) BuyButton(World world, Transform elements, string name)
    {
        var size = new Vector2(112f, 60f);
        var rect = UiKit.Rect(world, name, elements, Top(150f), size);
        UiKit.Panel(world, "Lip", rect.Transform, new Vector2(0f, -4f), size, Style.ButtonLip, 18f);
        var face = UiKit.Rounded(rect.GameObject.Add<Image>(), Style.Primary, 18f);
        face.RaycastTarget = true;
        var buy = UiKit.Text(world, "TextBuy", rect.Transform, new Vector2(0f, 13f), new Vector2(100f, 22f), 15, Style.OnColor);
        UiKit.CoinIcon(world, rect.Transform, new Vector2(-32f, -11f), 20f);
        var price = UiKit.Text(world, "TextCost", rect.Transform, new Vector2(10f, -11f), new Vector2(80f, 26f), 20, Style.OnColor);
        price.Wrap = false;
        return (rect.GameObject.Add<Button>(), buy, price);
    }

    /// <summary>Three podium steps: the ranking button's picture.</summary>
    public static void Podium(World world, Transform button)
    {
        UiKit.Panel(world, "StepLeft", button, new Vector2(-18f, -6f), new Vector2(16f, 20f), Style.OnColor, 3f);
        UiKit.Panel(world, "StepMiddle", button, new Vector2(0f, -1f), new Vector2(16f, 30f), Style.OnColor, 3f);
        UiKit.Panel(world, "StepRight", button, new Vector2(18f, -9f), new Vector2(16f, 14f), Style.OnColor, 3f);
    }

    // A position in the row's top strip (y measured from the strip's middle), in "AllElements" (centred, Open tall).
    private static Vector2 Top(float x, float y = 0f) => new(x, (Open / 2f) - (Closed / 2f) + y);
}
