using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// A clickable area. <see cref="OnClick"/> fires when the pointer is released over the button it was pressed on,
/// while interactable. The target graphic (default: the first graphic on the button's object) is tinted by the
/// state colour.
/// </summary>
public sealed class Button : UiWidget
{
    private UiGraphic? targetGraphic;

    public UiEvent OnClick { get; private set; } = new();

    public UiGraphic? TargetGraphic
    {
        get => targetGraphic ?? GameObject.Get<UiGraphic>();
        set
        {
            targetGraphic = value;
            ApplyTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78431374f, 0.78431374f, 0.78431374f);

    public Color DisabledColor { get; set; } = new(0.78431374f, 0.78431374f, 0.78431374f, 0.5f);

    public bool IsPressed { get; private set; }

    /// <summary>The tint the target graphic shows now.</summary>
    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <summary>Fires the click as if the player had clicked (ignored while not interactable).</summary>
    public void Click()
    {
        if (Interactable)
        {
            OnClick.Invoke(this);
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ApplyTint();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        IsPressed = false;
    }

    protected internal override void OnPointerDown(UiPointerEvent e)
    {
        IsPressed = true;
        ApplyTint();
    }

    protected internal override void OnPointerUp(UiPointerEvent e, bool cancelled)
    {
        IsPressed = false;
        ApplyTint();
    }

    protected internal override void OnPointerClick(UiPointerEvent e) => Click();

    protected override void OnInteractableChanged() => ApplyTint();

    public void ApplyTint()
    {
        if (TargetGraphic is { } g)
        {
            g.StateTint = CurrentTint;
        }
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (Button)source;
        OnClick = new UiEvent();
        OnClick.CopyBindingsFrom(s.OnClick, map);
        targetGraphic = s.targetGraphic == null ? null : map.RemapReference(s.targetGraphic);
        NormalColor = s.NormalColor;
        PressedColor = s.PressedColor;
        DisabledColor = s.DisabledColor;
    }
}
