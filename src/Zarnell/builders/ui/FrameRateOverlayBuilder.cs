/*
 * Creates one object that carries both the text label and its controller, and hands the label to
 * the controller. All of it happens inside one lifecycle batch, which the finally block closes
 * even when a step throws.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Builders.Ui;

/// <summary>Builds the frame-rate overlay: a small text in the top-left corner of a canvas, driven by <see cref="DebugController"/>.</summary>
public static class FrameRateOverlayBuilder
{
    public static DebugController Build(World world, Transform canvas, bool checkFPS = true)
    {
        world.Lifecycle.BeginBatch();
        try
        {
            var root = world.Create("DebugController", canvas);
            var rect = root.Add<UiRect>();
            // Anchors and pivot share the parent's top-left corner, so the position below is a
            // plain margin: 8 units in from the left and, as y points up, -8 for 8 units down.
            rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
            rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(180f, 560f);
            rect.AnchoredPosition = new Vector2(8f, -8f);
            var label = root.Add<Label>();
            label.Font = UiFonts.A;
            label.FontSize = 14;
            label.Color = Color.FromHex("#FFFFFF").WithAlpha(0.85f);
            label.Alignment = TextAlignment.UpperLeft;
            label.Wrap = false;
            label.RaycastTarget = false;
            label.Text = "";

            var controller = root.Add<DebugController>();
            controller.textDebug = label;
            controller.checkFPS = checkFPS;
            return controller;
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }
    }
}
