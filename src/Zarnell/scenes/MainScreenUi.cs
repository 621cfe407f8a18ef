using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Scenes.Ui;

namespace Zarnell.Scenes;

/// <summary>Builders of the main screen's widgets: rounded panels, buttons bound by method name, counters and the painted icons.</summary>
public static class MainScreenUi
{
    public static Image Panel(World world, string name, Transform parent, Vector2 offset, Vector2 size, Color color, float radius)
    {
        var image = SceneUi.Image(SceneUi.Rect(world, name, parent, offset, size), color);
        image.Sprite = MainScreenStyle.Rounded(radius);
        return image;
    }

    /// <summary>A rounded button whose click calls <paramref name="method"/> on <paramref name="target"/> (with <paramref name="argument"/>).</summary>
    public static Button Button(
        World world, string name, Transform parent, Vector2 offset, Vector2 size, Color color, float radius,
        Script target, string method, object? argument = null)
    {
        var image = Panel(world, name, parent, offset, size, color, radius);
        image.RaycastTarget = true;
        var button = image.GameObject.Add<Button>();
        button.OnClick.AddBinding(target, method, argument);
        return button;
    }

    /// <summary>A label filling a rectangle of <paramref name="parent"/>.</summary>
    public static Label Text(World world, string name, Transform parent, Vector2 offset, Vector2 size, string text, Font font, int fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = SceneUi.Label(SceneUi.Rect(world, name, parent, offset, size), text, font, fontSize, color);
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A caption across the lower part of a button.</summary>
    public static Label Caption(World world, Button button, string name, int fontSize)
    {
        var size = button.GameObject.Get<UiRect>()!.SizeDelta;
        var label = Text(world, name, button.Transform, new Vector2(0f, -size.Y * 0.27f), new Vector2(size.X - 8f, size.Y * 0.4f), "",
            MainScreenStyle.FontA, fontSize, MainScreenStyle.Text);
        label.Wrap = false;
        return label;
    }

    /// <summary>The hoverboard icon, <paramref name="scale"/> times its counter size.</summary>
    public static Image BoardIcon(World world, Transform parent, Vector2 offset, float scale) =>
        Picture(world, "IconBoard", parent, offset, 40f * scale, GameIcons.Hoverboard);

    /// <summary>The key icon, <paramref name="scale"/> times its counter size.</summary>
    public static Image KeyIcon(World world, Transform parent, Vector2 offset, float scale) =>
        Picture(world, "IconKey", parent, offset, 38f * scale, GameIcons.Key);

    /// <summary>The coin icon, <paramref name="size"/> across.</summary>
    public static Image CoinIcon(World world, Transform parent, Vector2 offset, float size) =>
        Picture(world, "IconCoin", parent, offset, size, GameIcons.Coin);

    /// <summary>A square image showing <paramref name="sprite"/> untinted.</summary>
    public static Image Picture(World world, string name, Transform parent, Vector2 offset, float size, Sprite sprite)
    {
        var image = SceneUi.Image(SceneUi.Rect(world, name, parent, offset, new Vector2(size, size)), Color.White);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>Two upright bars (pause) or three flat bars (settings), centred on a button.</summary>
    public static void Bars(World world, Transform parent, int count, bool upright, float length)
    {
        for (var i = 0; i < count; i++)
        {
            var along = (i - ((count - 1) / 2f)) * (upright ? 12f : 10f);
            var offset = upright ? new Vector2(along, 0f) : new Vector2(0f, along);
            var size = upright ? new Vector2(6f, length) : new Vector2(length, 5f);
            Panel(world, "Bar" + i, parent, offset, size, MainScreenStyle.Text, 2.5f);
        }
    }
}
