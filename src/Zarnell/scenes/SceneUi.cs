using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Scenes;

/// <summary>Small builders for the screens' UI objects, in canvas reference units (480 × 800).</summary>
public static class SceneUi
{
    public static Canvas Canvas(World world, string name, Transform? parent = null, int sortOrder = 0)
    {
        var canvas = world.Create(name, parent).Add<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle centred on a point of its parent, <paramref name="offset"/> from the parent's centre.</summary>
    public static UiRect Rect(World world, string name, Transform parent, Vector2 offset, Vector2 size)
    {
        var rect = world.Create(name, parent).Add<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A rectangle that covers its parent exactly.</summary>
    public static UiRect Stretched(World world, string name, Transform parent)
    {
        var rect = world.Create(name, parent).Add<UiRect>();
        rect.Stretch();
        return rect;
    }

    public static Image Image(UiRect rect, Color color)
    {
        var image = rect.GameObject.Add<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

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
}
