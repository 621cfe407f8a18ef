using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// An invisible area that reports a press, every frame of the hold (the press frame included, wherever the pointer
/// moves meanwhile) and the release, each with the pointer's screen position (pixels, origin bottom-left, y up).
/// </summary>
public sealed class PointerArea : UiWidget
{
    public UiValueEvent<Vector2> OnPress { get; private set; } = new();

    public UiValueEvent<Vector2> OnHold { get; private set; } = new();

    public UiValueEvent<Vector2> OnRelease { get; private set; } = new();

    public bool IsHeld { get; private set; }

    protected internal override void OnPointerDown(UiPointerEvent e)
    {
        IsHeld = true;
        OnPress.Invoke(this, e.Position);
    }

    protected internal override void OnPointerHeld(UiPointerEvent e) => OnHold.Invoke(this, e.Position);

    protected internal override void OnPointerUp(UiPointerEvent e, bool cancelled)
    {
        IsHeld = false;
        OnRelease.Invoke(this, e.Position);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        IsHeld = false;
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (PointerArea)source;
        OnPress = new UiValueEvent<Vector2>();
        OnPress.CopyBindingsFrom(s.OnPress, map);
        OnHold = new UiValueEvent<Vector2>();
        OnHold.CopyBindingsFrom(s.OnHold, map);
        OnRelease = new UiValueEvent<Vector2>();
        OnRelease.CopyBindingsFrom(s.OnRelease, map);
    }
}
