using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Base of the interactive widgets. The <see cref="UiSystem"/> finds the top-most graphic (or widget rectangle)
/// under the pointer and hands the press to the nearest widget at or above it that takes presses, and drags to the
/// nearest that takes drags. A widget that is not <see cref="Interactable"/> still takes the press (so it blocks
/// what lies behind) but does nothing with it.
/// </summary>
public abstract class UiWidget : Component
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                OnInteractableChanged();
            }
        }
    }

    /// <summary>Keys and the gamepad may focus it (<see cref="UiFocus"/>); off for full-screen tap areas.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The rectangle the focus is placed on and drawn around, when not the widget's own.</summary>
    public UiRect? FocusRect { get; set; }

    /// <summary>Where the focus lands first while this widget is in reach (a dialog's main action).</summary>
    public bool PreferredFocus { get; set; }

    /// <summary>The widget's own rectangle catches the pointer, with or without a graphic on it.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiSpace Space => UiGeometry.Resolve(GameObject);

    internal virtual bool TakesPress => true;

    internal virtual bool TakesDrag => false;

    protected internal virtual void OnPointerDown(UiPointerEvent e)
    {
    }

    /// <summary>Every frame the pointer stays down after pressing this widget (the press frame included).</summary>
    protected internal virtual void OnPointerHeld(UiPointerEvent e)
    {
    }

    /// <summary>The press ended: released, or taken over by a drag elsewhere (<paramref name="cancelled"/>).</summary>
    protected internal virtual void OnPointerUp(UiPointerEvent e, bool cancelled)
    {
    }

    /// <summary>Released over the same widget it was pressed on.</summary>
    protected internal virtual void OnPointerClick(UiPointerEvent e)
    {
    }

    /// <summary>A press landed on something this widget may drag (before the drag threshold is passed).</summary>
    protected internal virtual void OnDragCandidate(UiPointerEvent e)
    {
    }

    protected internal virtual void OnBeginDrag(UiPointerEvent e)
    {
    }

    protected internal virtual void OnDrag(UiPointerEvent e)
    {
    }

    protected internal virtual void OnEndDrag(UiPointerEvent e)
    {
    }

    protected virtual void OnInteractableChanged()
    {
    }

    protected internal override void OnEnabled() => World.Ui.Register(this);

    protected internal override void OnDisabled() => World.Ui.Unregister(this);

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (UiWidget)source;
        interactable = s.interactable;
        RaycastTarget = s.RaycastTarget;
        Focusable = s.Focusable;
        FocusRect = s.FocusRect == null ? null : map.RemapReference(s.FocusRect);
        PreferredFocus = s.PreferredFocus;
    }
}
