/*
 * Turns pointer positions and values set by code into one clamped number and mirrors it in the
 * anchors of two optional rectangles. Pointer handlers go through SetFromPointer, which converts
 * the screen position to a fraction of the local rectangle; that fraction and the values set by
 * code meet in Set, which stores, redraws and then notifies. CopyFrom bypasses this path and
 * writes the fields directly.
 */
using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// A value 0..1 set by code or by pressing and dragging along the slider's rectangle. Any change, by code or by the
/// pointer, fires <see cref="OnValueChanged"/> (use <see cref="SetValueWithoutNotify"/> to stay quiet). The optional
/// fill and handle rectangles are re-anchored to show the value.
/// </summary>
public sealed class Slider : UiWidget
{
    private float value;
    private UiRect? fillRect;
    private UiRect? handleRect;

    public UiValueEvent<float> OnValueChanged { get; private set; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Stretched from the low end to the value.</summary>
    public UiRect? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value along the axis, across the whole other axis.</summary>
    public UiRect? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    internal override bool TakesDrag => true;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected internal override void OnPointerDown(UiPointerEvent e) => SetFromPointer(e.Position);

    protected internal override void OnBeginDrag(UiPointerEvent e) => SetFromPointer(e.Position);

    protected internal override void OnDrag(UiPointerEvent e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 screen)
    {
        var space = Space;
        // With no local point for this screen position, the value stays as it was and no event
        // fires.
        if (space.ScreenToLocal(screen) is not { } p)
        {
            return;
        }

        var r = space.LocalRect;
        // Measures from the low end of the axis, flipped for the two reversed directions. With r.X
        // = 10, Width = 200 and p.X = 60 the fraction is 0.25, or 0.75 for RightToLeft. A pointer
        // outside the rectangle gives a result below 0 or above 1, which Set clamps.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (p.X - r.X) / r.Width,
            SliderDirection.RightToLeft => 1f - ((p.X - r.X) / r.Width),
            SliderDirection.BottomToTop => (p.Y - r.Y) / r.Height,
            _ => 1f - ((p.Y - r.Y) / r.Height),
        };
        // A rectangle of zero width or height divides by zero, giving NaN or infinity; both become
        // 0.
        Set(float.IsFinite(t) ? t : 0f, notify: true);
    }

    private void Set(float newValue, bool notify)
    {
        // Clamp lets NaN through, and NaN differs even from itself, so it would pass the equality
        // test below on each call.
        newValue = float.IsNaN(newValue) ? 0f : System.Math.Clamp(newValue, 0f, 1f);
        if (newValue == value)
        {
            return;
        }

        // Stored and drawn before the event, so a handler that reads Value sees the new number. A
        // handler may set Value again; the equality test ends the recursion once the value
        // settles.
        value = newValue;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(this, value);
        }
    }

    private void UpdateVisuals()
    {
        var v = value;
        // Fill anchors run from the low end to v: at 0.25, RightToLeft fills x from 0.75 to 1 and
        // puts the handle at 0.75.
        var (fillMin, fillMax, handle) = Direction switch
        {
            SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(v, 1f), new Vector2(v, 0f)),
            SliderDirection.RightToLeft => (new Vector2(1f - v, 0f), Vector2.One, new Vector2(1f - v, 0f)),
            SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, v), new Vector2(0f, v)),
            _ => (new Vector2(0f, 1f - v), Vector2.One, new Vector2(0f, 1f - v)),
        };
        fillRect?.SetAnchors(fillMin, fillMax);
        if (handleRect != null)
        {
            var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
            // Both anchors share the value's coordinate, while the other axis runs from 0 to 1.
            handleRect.SetAnchors(handle, horizontal ? handle with { Y = 1f } : handle with { X = 1f });
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (Slider)source;
        // A new event object keeps this slider from sharing one with its source, so listeners
        // added later to either stay separate.
        OnValueChanged = new UiValueEvent<float>();
        OnValueChanged.CopyBindingsFrom(s.OnValueChanged, map);
        Direction = s.Direction;
        // Writing the fields instead of the properties means copying raises no event and
        // re-anchors neither rectangle.
        value = s.value;
        fillRect = s.fillRect == null ? null : map.RemapReference(s.fillRect);
        handleRect = s.handleRect == null ? null : map.RemapReference(s.handleRect);
    }
}
