namespace Zarnell.Screens;

/// <summary>Which way a swipe went (screen axes, y up); <see cref="None"/> while the stroke is still too short.</summary>
public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
}
