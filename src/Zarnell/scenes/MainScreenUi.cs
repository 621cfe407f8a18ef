using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Scenes;

/// <summary>Builders of the main screen's widgets: rounded panels, buttons bound by method name, counters and simple icons.</summary>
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

    /// <summary>A hoverboard: a long rounded deck with a stripe.</summary>
    public static void BoardIcon(World world, Transform parent, Vector2 offset, float scale)
    {
        var deck = Panel(world, "IconBoard", parent, offset, new Vector2(34f, 12f) * scale, MainScreenStyle.Blue, 6f * scale);
        Panel(world, "Stripe", deck.Transform, Vector2.Zero, new Vector2(24f, 3f) * scale, MainScreenStyle.Text, 1.5f * scale);
        deck.Transform.LocalEulerAngles = new Vector3(0f, 0f, 18f);
    }

    /// <summary>A key: a ring, a shaft and a bit.</summary>
    public static void KeyIcon(World world, Transform parent, Vector2 offset, float scale)
    {
        var key = SceneUi.Rect(world, "IconKey", parent, offset, new Vector2(34f, 18f) * scale);
        key.Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        Panel(world, "Ring", key.Transform, new Vector2(-10f, 0f) * scale, new Vector2(14f, 14f) * scale, MainScreenStyle.Gold, 7f * scale);
        Panel(world, "Hole", key.Transform, new Vector2(-10f, 0f) * scale, new Vector2(6f, 6f) * scale, MainScreenStyle.PanelSolid, 3f * scale);
        Panel(world, "Shaft", key.Transform, new Vector2(5f, 0f) * scale, new Vector2(18f, 4f) * scale, MainScreenStyle.Gold, 2f * scale);
        Panel(world, "Bit", key.Transform, new Vector2(11f, -4f) * scale, new Vector2(4f, 6f) * scale, MainScreenStyle.Gold, 1f * scale);
    }

    /// <summary>A coin: a gold disc with a lighter rim.</summary>
    public static void CoinIcon(World world, Transform parent, Vector2 offset, float size)
    {
        var rim = Panel(world, "IconCoin", parent, offset, new Vector2(size, size), MainScreenStyle.GoldDeep, size / 2f);
        Panel(world, "Face", rim.Transform, Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f), MainScreenStyle.Gold, size * 0.36f);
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
