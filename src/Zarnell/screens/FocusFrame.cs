using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Screens;

/// <summary>
/// Draws the keyboard and gamepad focus: a frame laid each frame around the focused control's rectangle, on a
/// canvas above every screen and dialog; hidden while nothing has the focus.
/// </summary>
public sealed class FocusFrame : Script
{
    /// <summary>Reference units between the control and the frame.</summary>
    public const float Margin = 5f;

    public Canvas? canvas;

    /// <summary>The frame (anchored at the canvas's bottom-left corner, its pivot there too).</summary>
    public UiRect? frame;

    protected override void OnLateFrame()
    {
        if (canvas == null || frame == null)
        {
            return;
        }

        var shown = World.Ui.Focus.CurrentRect;
        frame.GameObject.SetActive(shown != null);
        if (shown is not { } r)
        {
            return;
        }

        var scale = canvas.ScaleFactor;
        frame.AnchoredPosition = new Vector2((r.X / scale) - Margin, (r.Y / scale) - Margin);
        frame.SizeDelta = new Vector2((r.Width / scale) + (2f * Margin), (r.Height / scale) + (2f * Margin));
    }
}
