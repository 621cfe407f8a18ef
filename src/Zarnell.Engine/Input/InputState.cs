using System.Numerics;

namespace Zarnell.Engine.Input;

/// <summary>
/// What the player did this frame, as a snapshot taken at the frame's start. One pointer (touch or mouse) in
/// screen pixels with the origin at the bottom-left and y up; keys; and the back key, which only the first
/// reader of a frame receives.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> heldBefore = [];
    private bool pointerHeld;
    private bool pointerHeldBefore;
    private bool backConsumed;
    private bool focused = true;
    private bool focusedBefore = true;

    public IInputSource? Source { get; set; }

    public int ScreenWidth { get; private set; } = 480;

    public int ScreenHeight { get; private set; } = 800;

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown => pointerHeld && !pointerHeldBefore;

    /// <summary>The pointer is down (the press frame included).</summary>
    public bool PointerHeld => pointerHeld;

    /// <summary>The pointer came up this frame.</summary>
    public bool PointerUp => !pointerHeld && pointerHeldBefore;

    /// <summary>The window has the keyboard focus (always true where there is no window).</summary>
    public bool IsFocused => focused;

    /// <summary>The window lost the focus this frame.</summary>
    public bool FocusLost => !focused && focusedBefore;

    public bool KeyHeld(Key key) => held.Contains(key);

    public bool KeyPressed(Key key) => held.Contains(key) && !heldBefore.Contains(key);

    public bool KeyReleased(Key key) => !held.Contains(key) && heldBefore.Contains(key);

    /// <summary>Back (Escape, Backspace, gamepad east) went down this frame, whether or not someone took it.</summary>
    public bool BackPressed => KeyPressed(Key.Escape) || KeyPressed(Key.Backspace) || KeyPressed(Key.GamepadEast);

    /// <summary>True for the first caller in a frame in which back was pressed; later callers see nothing.</summary>
    public bool ConsumeBack()
    {
        if (!BackPressed || backConsumed)
        {
            return false;
        }

        backConsumed = true;
        return true;
    }

    // Called by sources while polling.

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = System.Math.Max(1, width);
        ScreenHeight = System.Math.Max(1, height);
    }

    public void SetPointer(bool down, Vector2 position)
    {
        pointerHeld = down;
        PointerPosition = position;
    }

    public void SetFocused(bool value) => focused = value;

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            held.Add(key);
        }
        else
        {
            held.Remove(key);
        }
    }

    internal void BeginFrame()
    {
        pointerHeldBefore = pointerHeld;
        heldBefore.Clear();
        heldBefore.UnionWith(held);
        backConsumed = false;
        focusedBefore = focused;
        Source?.Poll(this);
    }
}
