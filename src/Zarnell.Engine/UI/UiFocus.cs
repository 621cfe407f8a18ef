using System.Numerics;
using Zarnell.Engine.Input;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the widgets a pointer could press. The arrows and the d-pad move it to the
/// nearest candidate in their direction, Enter and the gamepad's south button press it (a slider steps with left
/// and right instead; a text field starts its edit, and while it edits the keys are its own until Enter, Escape, up
/// or down end the edit). A candidate is an active, interactable, <see cref="UiWidget.Focusable"/> button, slider or text field
/// whose focus rectangle's centre a press would reach — so a dialog's veil leaves only the dialog's controls in
/// reach, with no knowledge of dialogs here. A row of a scroll view scrolled out of sight counts as reachable
/// when the list itself is (a press on its viewport would reach the list), and the list scrolls to show the row
/// the focus moves to. The focus shows from the first navigation key until the next pointer press; while
/// <see cref="Suspended"/> (the game wants the arrows for itself) there is none.
/// </summary>
public sealed class UiFocus
{
    /// <summary>How far one left or right press moves a focused slider.</summary>
    public const float SliderStep = 0.1f;

    private readonly UiSystem ui;
    private readonly World world;
    private readonly List<UiWidget> reachable = [];
    private UiWidget? current;
    private long submittedFrame = -1;

    internal UiFocus(UiSystem ui, World world)
    {
        this.ui = ui;
        this.world = world;
    }

    /// <summary>The focused widget while the focus shows and it can still be pressed; otherwise null.</summary>
    public UiWidget? Current => Visible && !Suspended && current != null && IsReachable(current) ? current : null;

    /// <summary>The focus shows: a navigation key came after the last pointer press.</summary>
    public bool Visible { get; private set; }

    /// <summary>No focus, and the keys go to the game (a run steering on the arrows).</summary>
    public bool Suspended { get; set; }

    /// <summary>Enter or south pressed the focused widget this frame, so the screen's own use of the key waits.</summary>
    public bool SubmittedThisFrame => submittedFrame == world.Clock.FrameCount;

    /// <summary>Where the focus frame is drawn: the widget's focus rectangle, in screen pixels (origin bottom-left).</summary>
    public RectangleF? CurrentRect => Current is { } widget ? FocusRectOf(widget).ScreenRect : null;

    /// <summary>Puts the focus on a widget (shown); ignored for one that cannot take it.</summary>
    public void Focus(UiWidget widget)
    {
        if (IsCandidate(widget))
        {
            MoveTo(widget);
            Visible = true;
        }
    }

    /// <summary>Hides the focus until the next navigation key.</summary>
    public void Hide() => Visible = false;

    /// <param name="editing">The text field that was being edited when the frame began: its Enter ended the edit and
    /// presses nothing here; its arrows move the caret, except up and down, which leave it for the next control.</param>
    internal void Update(TextInput? editing = null)
    {
        var input = world.Input;
        if (input.PointerDown)
        {
            Visible = false;
        }

        if (Suspended)
        {
            return;
        }

        var direction = Direction(input);
        var submit = input.KeyPressed(Key.Enter) || input.KeyPressed(Key.GamepadSouth);
        if (editing != null)
        {
            if (!editing.IsFocused || direction.Y == 0f)
            {
                return;
            }

            editing.Blur();
            Visible = true;
            if (Nearest(editing, direction) is { } below)
            {
                MoveTo(below);
            }

            return;
        }

        // While a text field takes the keys, its arrows move the caret, not the focus.
        if (ui.FocusedInput != null)
        {
            return;
        }

        if (direction == Vector2.Zero && !submit)
        {
            if (Visible && (current == null || !IsReachable(current)))
            {
                MoveTo(Default());
            }

            return;
        }

        if (!Visible)
        {
            if (direction == Vector2.Zero)
            {
                return; // Enter without a shown focus is the screen's own key.
            }

            Visible = true;
            MoveTo(current != null && IsReachable(current) ? current : Default());
            return;
        }

        if (current == null || !IsReachable(current))
        {
            MoveTo(Default());
            return;
        }

        if (direction != Vector2.Zero)
        {
            if (current is Slider slider && direction.Y == 0f)
            {
                slider.Value += direction.X * SliderStep;
            }
            else if (Nearest(current, direction) is { } next)
            {
                MoveTo(next);
            }

            return;
        }

        if (current is TextInput field)
        {
            submittedFrame = world.Clock.FrameCount;
            field.Focus();
        }
        else if (current is Button button)
        {
            submittedFrame = world.Clock.FrameCount;
            try
            {
                button.Click();
            }
            catch (Exception ex) when (ex is not ScriptException)
            {
                world.ReportError(button, ex);
            }
        }
    }

    private static Vector2 Direction(InputState input)
    {
        if (input.KeyPressed(Key.Left) || input.KeyPressed(Key.GamepadLeft))
        {
            return -Vector2.UnitX;
        }

        if (input.KeyPressed(Key.Right) || input.KeyPressed(Key.GamepadRight))
        {
            return Vector2.UnitX;
        }

        if (input.KeyPressed(Key.Up) || input.KeyPressed(Key.GamepadUp))
        {
            return Vector2.UnitY;
        }

        return input.KeyPressed(Key.Down) || input.KeyPressed(Key.GamepadDown) ? -Vector2.UnitY : Vector2.Zero;
    }

    private static UiRect? RectOf(UiWidget widget) => widget.FocusRect ?? widget.GameObject.Get<UiRect>();

    private static UiSpace FocusRectOf(UiWidget widget) => RectOf(widget)?.Space ?? widget.Space;

    private static Vector2 CentreOf(UiWidget widget)
    {
        var r = FocusRectOf(widget).ScreenRect;
        return new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    private static bool IsCandidate(UiWidget widget) =>
        widget is Button or Slider or TextInput && widget.Focusable && widget.Interactable && widget.IsLive && widget.GameObject.ActiveInHierarchy;

    private bool IsReachable(UiWidget widget)
    {
        if (!IsCandidate(widget))
        {
            return false;
        }

        var centre = CentreOf(widget);
        if (ScrollViewOf(widget) is { } scroll)
        {
            // Through its list: the viewport point nearest the row must reach the list, not a veil over it.
            var view = scroll.ViewportScreenRect;
            var inside = new Vector2(
                System.Math.Clamp(centre.X, view.X + 1f, MathF.Max(view.X + 1f, view.Right - 1f)),
                System.Math.Clamp(centre.Y, view.Y + 1f, MathF.Max(view.Y + 1f, view.Top - 1f)));
            return OnScreen(inside) && (ui.PressTargetAt(inside) == widget || IsUnder(ui.HitTest(inside)?.Transform, scroll.Transform));
        }

        return OnScreen(centre) && ui.PressTargetAt(centre) == widget;
    }

    private bool OnScreen(Vector2 point)
    {
        var input = world.Input;
        return point.X >= 0f && point.Y >= 0f && point.X <= input.ScreenWidth && point.Y <= input.ScreenHeight;
    }

    /// <summary>The scroll view whose content holds the widget, or null.</summary>
    private static ScrollView? ScrollViewOf(UiWidget widget)
    {
        for (var t = widget.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.Get<ScrollView>() is { Content: { } content } scroll && scroll.IsLive
                && IsUnder(widget.Transform, content.Transform))
            {
                return scroll;
            }
        }

        return null;
    }

    private static bool IsUnder(Transform? t, Transform ancestor)
    {
        for (; t != null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Focuses <paramref name="widget"/> and, when it is a list's row, scrolls the list to show it.</summary>
    private void MoveTo(UiWidget? widget)
    {
        current = widget;
        if (widget != null && ScrollViewOf(widget) is { } scroll)
        {
            scroll.Reveal(FocusRectOf(widget).ScreenRect);
        }
    }

    private void CollectReachable()
    {
        reachable.Clear();
        foreach (var widget in ui.Widgets)
        {
            if (IsReachable(widget))
            {
                reachable.Add(widget);
            }
        }
    }

    /// <summary>The preferred reachable widget, else the first in reading order (top row first, then left).</summary>
    private UiWidget? Default()
    {
        CollectReachable();
        UiWidget? best = null;
        var bestCentre = Vector2.Zero;
        foreach (var widget in reachable)
        {
            if (widget.PreferredFocus)
            {
                return widget;
            }

            var c = CentreOf(widget);
            if (best == null || c.Y > bestCentre.Y + 1f || (MathF.Abs(c.Y - bestCentre.Y) <= 1f && c.X < bestCentre.X))
            {
                best = widget;
                bestCentre = c;
            }
        }

        return best;
    }

    /// <summary>The closest reachable widget ahead in that direction, sideways distance counting double.</summary>
    private UiWidget? Nearest(UiWidget from, Vector2 direction)
    {
        CollectReachable();
        var origin = CentreOf(from);
        var across = new Vector2(direction.Y, -direction.X);
        UiWidget? best = null;
        var bestScore = float.MaxValue;
        foreach (var widget in reachable)
        {
            if (widget == from)
            {
                continue;
            }

            var d = CentreOf(widget) - origin;
            var ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f)
            {
                continue;
            }

            var score = ahead + (2f * MathF.Abs(Vector2.Dot(d, across)));
            if (score < bestScore)
            {
                best = widget;
                bestScore = score;
            }
        }

        return best;
    }
}
