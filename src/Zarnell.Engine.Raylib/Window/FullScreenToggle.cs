using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Window;

/// <summary>
/// F11's full screen at the monitor's own resolution (a plain toggle keeps the window's size as the video mode,
/// so a 540 × 960 window would become a stretched 540 × 960 screen); leaving it gives the window its size back.
/// </summary>
internal sealed class FullScreenToggle
{
    private int windowedWidth;
    private int windowedHeight;

    public void Toggle()
    {
        if (RL.IsWindowFullscreen())
        {
            RL.ToggleFullscreen();
            if (windowedWidth > 0 && windowedHeight > 0)
            {
                RL.SetWindowSize(windowedWidth, windowedHeight);
            }

            return;
        }

        windowedWidth = RL.GetScreenWidth();
        windowedHeight = RL.GetScreenHeight();
        var monitor = RL.GetCurrentMonitor();
        var width = RL.GetMonitorWidth(monitor);
        var height = RL.GetMonitorHeight(monitor);
        if (width > 0 && height > 0)
        {
            RL.SetWindowSize(width, height);
        }

        RL.ToggleFullscreen();
    }
}
