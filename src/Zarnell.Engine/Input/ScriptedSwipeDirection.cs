namespace Zarnell.Engine.Input;

/// <summary>Direction of a scripted swipe on the screen (up is toward larger y).</summary>
public enum ScriptedSwipeDirection
{
    Left,
    Right,
    Up,
    Down,
}
