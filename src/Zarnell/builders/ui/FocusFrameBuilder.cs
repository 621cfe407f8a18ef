using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>The keyboard focus's frame (<see cref="FocusFrame"/>) and its suspension during a run, on their own top canvas.</summary>
public static class FocusFrameBuilder
{
    /// <summary>Width of the frame's edges in reference units.</summary>
    public const float Edge = 5f;

    public static FocusFrame Build(World world, int sortOrder)
    {
        var canvas = UiKit.Canvas(world, "CanvasFocus", sortOrder: sortOrder);
        var focus = canvas.GameObject.Add<FocusFrame>();
        canvas.GameObject.Add<FocusSuspension>();
        var frame = world.Create("Frame", canvas.Transform).Add<UiRect>();
        frame.SetAnchors(Vector2.Zero, Vector2.Zero);
        frame.Pivot = Vector2.Zero;
        // A dark band under a bright one, so the frame reads on light cards and dark panels alike.
        foreach (var (width, colour, name) in new[] { (Edge + 3f, Shade, "Shade"), (Edge, UiStyle.Menu.Accent, "Line") })
        {
            Bar(world, frame, name + "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, width), colour);
            Bar(world, frame, name + "Bottom", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, width), colour);
            Bar(world, frame, name + "Left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(width, 0f), colour);
            Bar(world, frame, name + "Right", new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(width, 0f), colour);
        }

        frame.GameObject.SetActive(false);
        focus.canvas = canvas;
        focus.frame = frame;
        return focus;
    }

    private static readonly Color Shade = new(0.08f, 0.1f, 0.2f, 0.85f);

    private static void Bar(World world, UiRect frame, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color colour)
    {
        var bar = world.Create(name, frame.Transform).Add<UiRect>();
        bar.SetAnchors(anchorMin, anchorMax);
        bar.Pivot = pivot;
        bar.SizeDelta = size;
        var image = bar.GameObject.Add<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
    }
}
