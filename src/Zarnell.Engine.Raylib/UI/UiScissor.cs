using Zarnell.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>
/// The clip rectangle of the UI item being drawn, as the GPU scissor. The draw list already intersects nested
/// masks, so one rectangle is in force at a time; it changes only when the next item's clip differs (each change
/// ends a batch). Edges round to whole pixels the same way on every side, so neighbouring clips do not overlap.
/// </summary>
internal sealed class UiScissor
{
    private RectangleF? current;
    private int screenHeight;

    public int Changes { get; private set; }

    public void Begin(int height)
    {
        screenHeight = height;
        current = null;
        Changes = 0;
    }

    /// <summary>Makes <paramref name="clip"/> (engine screen pixels, y up; null = none) the one in force.</summary>
    public void Apply(RectangleF? clip)
    {
        if (clip == current)
        {
            return;
        }

        if (current != null)
        {
            RL.EndScissorMode();
        }

        current = clip;
        Changes++;
        if (clip is { } c)
        {
            var (x, y, width, height) = ToWindow(c, screenHeight);
            RL.BeginScissorMode(x, y, width, height);
        }
    }

    public void End() => Apply(null);

    /// <summary>A clip in the window's whole pixels: left, top (y down), width, height.</summary>
    public static (int X, int Y, int Width, int Height) ToWindow(RectangleF clip, int screenHeight)
    {
        var left = (int)MathF.Round(clip.X);
        var right = (int)MathF.Round(clip.Right);
        var top = (int)MathF.Round(screenHeight - clip.Top);
        var bottom = (int)MathF.Round(screenHeight - clip.Y);
        return (left, top, System.Math.Max(0, right - left), System.Math.Max(0, bottom - top));
    }
}
