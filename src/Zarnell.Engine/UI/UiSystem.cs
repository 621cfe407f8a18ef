using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// The world's UI: canvases and widgets register while live. Each frame, right after the input snapshot
/// (<see cref="World.RunFrame"/>), it runs the layouts, hands the pointer to the widget under it and advances
/// scroll views. Draw order is canvas sort order, then hierarchy order (parents before children, siblings in
/// order, components in order); the pointer goes to the top-most hit, so later means on top for both.
/// A click is a release over the widget that took the press; a drag past <see cref="DragThreshold"/> pixels hands
/// the gesture to the nearest draggable widget (a scroll view) and cancels the press of a different one.
/// </summary>
public sealed class UiSystem
{
    // A cached delegate: sorting through a comparer object wraps it in a new delegate on every sort.
    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.ShownSequence.CompareTo(b.ShownSequence);

    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> sortedCanvases = [];
    private readonly List<UiWidget> widgets = [];
    private readonly List<ScrollView> scrollViews = [];
    private readonly List<UiDrawItem> drawItems = [];
    private readonly List<HitCandidate> hits = [];
    private readonly HashSet<GameObject> clippingViewports = new(ReferenceEqualityComparer.Instance);
    private long shownSequence;
    private UiWidget? pressed;
    private UiWidget? dragTarget;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    internal UiSystem(World world)
    {
        this.world = world;
        Focus = new UiFocus(this, world);
    }

    /// <summary>The keyboard and gamepad focus.</summary>
    public UiFocus Focus { get; }

    /// <summary>Text metrics for labels; the window backend replaces the headless default.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = HeadlessTextMeasurer.Instance;

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text field being edited, to which the backend sends typed characters.</summary>
    public TextInput? FocusedInput { get; private set; }

    /// <summary>The widget holding the current press, if any.</summary>
    public UiWidget? PressedWidget => pressed;

    public UiWidget? DragTarget => dragTarget;

    /// <summary>Live canvases in draw order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return sortedCanvases;
        }
    }

    public IReadOnlyList<UiWidget> Widgets => widgets;

    /// <summary>Runs every live layout, innermost first.</summary>
    public void UpdateLayout()
    {
        foreach (var canvas in canvases)
        {
            if (canvas.IsLive)
            {
                LayoutTree(canvas.GameObject, isRoot: true);
            }
        }
    }

    /// <summary>Runs the live layouts in one subtree (a scroll view's content before it is measured).</summary>
    public void UpdateLayout(GameObject root) => LayoutTree(root, isRoot: true);

    /// <summary>Lays out and lists every live graphic in draw order, with its place and clip, for the renderer.</summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList()
    {
        UpdateLayout();
        Walk();
        return drawItems;
    }

    /// <summary>The top-most pointer target (a raycast graphic or widget) at a screen point, masks honoured.</summary>
    public Component? HitTest(Vector2 screen)
    {
        Walk();
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (h.Clip is { } clip && !clip.Contains(screen.X, screen.Y))
            {
                continue;
            }

            if (h.Space.ContainsScreenPoint(screen))
            {
                return h.Target;
            }
        }

        return null;
    }

    /// <summary>The first active, enabled widget at <paramref name="path"/>, in the order the widgets were made; null when there is none.</summary>
    public UiWidget? FindActiveWidget(WidgetPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var widget in widgets)
        {
            if (widget.Enabled && widget.GameObject.ActiveInHierarchy && path.Matches(widget.GameObject))
            {
                return widget;
            }
        }

        return null;
    }

    /// <summary>The widget that would take a press at this point (null when nothing, or nothing interactive, is there).</summary>
    public UiWidget? PressTargetAt(Vector2 screen)
    {
        var hit = HitTest(screen);
        if (hit == null)
        {
            return null;
        }

        FindHandlers(hit, out var press, out _);
        return press;
    }

    internal void Register(Canvas canvas)
    {
        canvas.ShownSequence = shownSequence++;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(UiWidget widget)
    {
        widgets.Add(widget);
        if (widget is ScrollView s)
        {
            scrollViews.Add(s);
        }
    }

    internal void Unregister(UiWidget widget)
    {
        widgets.Remove(widget);
        if (widget is ScrollView s)
        {
            scrollViews.Remove(s);
        }

        if (pressed == widget)
        {
            pressed = null;
        }

        if (dragTarget == widget)
        {
            dragTarget = null;
            dragging = false;
        }
    }

    internal void SetFocus(TextInput input)
    {
        if (FocusedInput != null && FocusedInput != input)
        {
            FocusedInput.Blur();
        }

        FocusedInput = input;
    }

    internal void ClearFocus(TextInput input)
    {
        if (FocusedInput == input)
        {
            FocusedInput = null;
        }
    }

    /// <summary>Once per frame, after the input snapshot.</summary>
    internal void Update()
    {
        if (canvases.Count == 0 && pressed == null && dragTarget == null && scrollViews.Count == 0)
        {
            return;
        }

        UpdateLayout();
        var input = world.Input;
        var position = input.PointerPosition;
        if (input.PointerDown)
        {
            PointerDown(position);
        }
        else if (input.PointerHeld)
        {
            PointerHeld(position);
        }
        else if (input.PointerUp)
        {
            PointerUp(position);
        }

        lastPosition = position;
        var editing = FocusedInput;
        if (editing != null)
        {
            EditKeys(editing, input);
        }

        Focus.Update(editing);

        // Backspace edits the focused field; it must not also close the dialog around it.
        if (FocusedInput != null && input.KeyPressed(Key.Backspace) && !input.KeyPressed(Key.Escape) && !input.KeyPressed(Key.GamepadEast))
        {
            input.ConsumeBack();
        }

        var dt = world.Clock.UnscaledFrameDelta;
        for (var i = 0; i < scrollViews.Count; i++)
        {
            var s = scrollViews[i];
            if (s.IsLive)
            {
                Call(s, new UiPointerEvent(position, position, Vector2.Zero), dt, static (w, _, t) => ((ScrollView)w).Tick(t));
            }
        }
    }

    /// <summary>
    /// The keys that end an edit: Enter (or the gamepad's south button) confirms, Escape (or east) leaves the field
    /// without closing the dialog around it; the focus stays on the field either way.
    /// </summary>
    private static void EditKeys(TextInput editing, Input.InputState input)
    {
        if (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.GamepadSouth))
        {
            editing.Submit();
        }
        else if (input.KeyPressed(Key.Escape) || input.KeyPressed(Key.GamepadEast))
        {
            editing.Blur();
            input.ConsumeBack();
        }
    }

    private void PointerDown(Vector2 position)
    {
        UiWidget? press = null, drag = null;
        if (HitTest(position) is { } hit)
        {
            FindHandlers(hit, out press, out drag);
        }

        if (FocusedInput != null && FocusedInput != press)
        {
            FocusedInput.Blur();
        }

        pressPosition = position;
        lastPosition = position;
        dragging = false;
        pressed = press is { Interactable: true } ? press : null;
        dragTarget = drag is { Interactable: true } ? drag : null;
        var e = new UiPointerEvent(position, position, Vector2.Zero);
        if (dragTarget != null)
        {
            Call(dragTarget, e, 0f, static (w, ev, _) => w.OnDragCandidate(ev));
        }

        if (pressed != null)
        {
            Call(pressed, e, 0f, static (w, ev, _) => w.OnPointerDown(ev));
        }

        if (pressed != null)
        {
            Call(pressed, e, 0f, static (w, ev, _) => w.OnPointerHeld(ev));
        }
    }

    private void PointerHeld(Vector2 position)
    {
        var delta = position - lastPosition;
        var e = new UiPointerEvent(position, pressPosition, delta);
        if (dragTarget != null && !dragging && Vector2.Distance(position, pressPosition) >= DragThreshold)
        {
            dragging = true;
            if (pressed != null && pressed != dragTarget)
            {
                var cancelled = pressed;
                pressed = null;
                Call(cancelled, e, 0f, static (w, ev, _) => w.OnPointerUp(ev, cancelled: true));
            }

            if (dragTarget != null)
            {
                Call(dragTarget, e, 0f, static (w, ev, _) => w.OnBeginDrag(ev));
            }
        }
        else if (dragging && dragTarget != null && delta != Vector2.Zero)
        {
            Call(dragTarget, e, 0f, static (w, ev, _) => w.OnDrag(ev));
        }

        if (pressed != null)
        {
            Call(pressed, e, 0f, static (w, ev, _) => w.OnPointerHeld(ev));
        }
    }

    private void PointerUp(Vector2 position)
    {
        var delta = position - lastPosition;
        var e = new UiPointerEvent(position, pressPosition, delta);
        var press = pressed;
        var drag = dragTarget;
        var wasDragging = dragging;
        pressed = null;
        dragTarget = null;
        dragging = false;
        if (wasDragging && drag != null)
        {
            if (delta != Vector2.Zero)
            {
                Call(drag, e, 0f, static (w, ev, _) => w.OnDrag(ev));
            }

            Call(drag, e, 0f, static (w, ev, _) => w.OnEndDrag(ev));
        }

        if (press == null)
        {
            return;
        }

        Call(press, e, 0f, static (w, ev, _) => w.OnPointerUp(ev, cancelled: false));
        if (press.IsLive && press.Interactable && PressTargetAt(position) == press)
        {
            Call(press, e, 0f, static (w, ev, _) => w.OnPointerClick(ev));
        }
    }

    private static void FindHandlers(Component hit, out UiWidget? press, out UiWidget? drag)
    {
        press = null;
        drag = null;
        for (var t = hit.Transform; t != null && (press == null || drag == null); t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var ci = 0; ci < components.Count; ci++)
            {
                var c = components[ci];
                if (c is UiWidget w && w.IsLive)
                {
                    if (press == null && w.TakesPress)
                    {
                        press = w;
                    }

                    if (drag == null && w.TakesDrag)
                    {
                        drag = w;
                    }
                }
            }
        }
    }

    private void Call(UiWidget widget, UiPointerEvent e, float dt, Action<UiWidget, UiPointerEvent, float> handler)
    {
        try
        {
            handler(widget, e, dt);
        }
        catch (Exception ex) when (ex is not ScriptException)
        {
            world.ReportError(widget, ex);
        }
    }

    private void SortCanvases()
    {
        sortedCanvases.Clear();
        foreach (var c in canvases)
        {
            if (c.IsLive)
            {
                sortedCanvases.Add(c);
            }
        }

        sortedCanvases.Sort(CanvasOrder);
    }

    private void LayoutTree(GameObject o, bool isRoot)
    {
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && !IsNestedCanvas(child))
            {
                LayoutTree(child, isRoot: false);
            }
        }

        if (!isRoot || o.ActiveInHierarchy)
        {
            var components = o.Components;
            for (var ci = 0; ci < components.Count; ci++)
            {
                var c = components[ci];
                if (c is LayoutGroup layout && layout.IsLive)
                {
                    layout.Apply();
                }
            }
        }
    }

    private void Walk()
    {
        SortCanvases();
        drawItems.Clear();
        hits.Clear();
        clippingViewports.Clear();
        foreach (var s in scrollViews)
        {
            if (s.IsLive && s.ClipsContent)
            {
                clippingViewports.Add(s.ViewportObject);
            }
        }

        foreach (var canvas in sortedCanvases)
        {
            WalkObject(canvas.GameObject, canvas.Space, null, canvas);
        }
    }

    private void WalkObject(GameObject o, in UiSpace space, RectangleF? clip, Canvas canvas)
    {
        var childClip = clip;
        var components = o.Components;
        for (var ci = 0; ci < components.Count; ci++)
        {
            var c = components[ci];
            if (!c.IsLive)
            {
                continue;
            }

            switch (c)
            {
                case UiGraphic g:
                    drawItems.Add(new UiDrawItem(g, canvas, space, clip));
                    if (g.RaycastTarget)
                    {
                        hits.Add(new HitCandidate(g, space, clip));
                    }

                    break;
                case UiWidget w when w.RaycastTarget:
                    hits.Add(new HitCandidate(w, space, clip));
                    break;
                case RectMask:
                    childClip = Intersect(childClip, space.ScreenRect);
                    break;
            }
        }

        if (clippingViewports.Contains(o))
        {
            childClip = Intersect(childClip, space.ScreenRect);
        }

        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && !IsNestedCanvas(child))
            {
                WalkObject(child, UiGeometry.Child(space, child), childClip, canvas);
            }
        }
    }

    private static bool IsNestedCanvas(GameObject o) => o.Get<Canvas>() is { IsLive: true };

    private static RectangleF Intersect(RectangleF? a, RectangleF b) => a is { } r ? r.Intersect(b) : b;

    private readonly record struct HitCandidate(Component Target, UiSpace Space, RectangleF? Clip);
}
