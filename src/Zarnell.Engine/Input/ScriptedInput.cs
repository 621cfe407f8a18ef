using System.Numerics;
using Zarnell.Engine.UI;

namespace Zarnell.Engine.Input;

/// <summary>
/// Input from a script of timed events (headless runs, tests). Events fall due by the world's unscaled clock and
/// are reported to the <see cref="InputState"/> as levels, exactly as a window reports a real pointer: every pointer
/// change gets a frame of its own, so a press and its release are never merged; a key is held for one frame.
/// Swipes, double taps and taps on a named widget become the pointer strokes a finger would make.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>Length of a scripted swipe on a 480 × 800 screen, well past any swipe threshold.</summary>
    public const float SwipeDistance = 120f;

    /// <summary>Frames a swipe's stroke is spread over (after the press, before the release).</summary>
    public const int SwipeMoves = 4;

    /// <summary>Seconds between the two taps of a double tap.</summary>
    public const double DoubleTapGap = 0.1;

    // Slack for float frame times adding up to a due time.
    private const double DueTolerance = 1e-6;

    private readonly GameClock clock;
    private readonly UiSystem? ui;
    private readonly IReadOnlyList<ScriptedEvent> events;
    private readonly Queue<ScriptedPointerStep> pointerSteps = new();
    private readonly Queue<Key> keyPresses = new();
    private readonly List<Key> heldThisFrame = [];
    private readonly List<Key> releasedThisFrame = [];
    private int nextEvent;
    private bool pointerDown;

    // The pointer level once every queued step has been applied, kept as steps are queued (a move keeps it).
    private bool pointerDownAfterQueue;
    private Vector2 pointerPosition;

    /// <param name="ui">Where a tap finds its widget; a tap without one fails like a tap on a missing widget.</param>
    public ScriptedInput(IEnumerable<ScriptedEvent> events, GameClock clock, UiSystem? ui = null)
    {
        this.events = [.. events];
        this.clock = clock;
        this.ui = ui;
    }

    /// <summary>Every event has been reported and no scripted key is still held.</summary>
    public bool IsFinished =>
        nextEvent == events.Count && pointerSteps.Count == 0 && keyPresses.Count == 0 && heldThisFrame.Count == 0;

    /// <summary>Parses <paramref name="text"/> (see <see cref="ScriptedInputParser"/>) into a source driven by <paramref name="clock"/>.</summary>
    public static ScriptedInput FromText(string text, GameClock clock, UiSystem? ui = null) => new(ScriptedInputParser.Parse(text), clock, ui);

    public void Poll(InputState state)
    {
        var now = clock.RealTimePrecise + DueTolerance;
        while (nextEvent < events.Count && events[nextEvent].Time <= now)
        {
            Expand(events[nextEvent++], state);
        }

        if (pointerSteps.Count > 0 && pointerSteps.Peek().Due <= now)
        {
            var step = pointerSteps.Dequeue();
            pointerDown = step.Down;
            pointerPosition = step.Position ?? pointerPosition;
        }

        state.SetPointer(pointerDown, pointerPosition);
        PollKeys(state);
    }

    private void PollKeys(InputState state)
    {
        releasedThisFrame.Clear();
        foreach (var key in heldThisFrame)
        {
            state.SetKey(key, false);
            releasedThisFrame.Add(key);
        }

        heldThisFrame.Clear();

        // A key pressed again right after itself needs its frame up first; later keys keep their order behind it.
        while (keyPresses.Count > 0)
        {
            var key = keyPresses.Peek();
            if (releasedThisFrame.Contains(key) || heldThisFrame.Contains(key))
            {
                break;
            }

            keyPresses.Dequeue();
            state.SetKey(key, true);
            heldThisFrame.Add(key);
        }
    }

    private void Expand(ScriptedEvent e, InputState state)
    {
        var centre = new Vector2(state.ScreenWidth / 2f, state.ScreenHeight / 2f);
        switch (e.Kind)
        {
            case ScriptedEventKind.Press:
                Queue(new ScriptedPointerStep(e.Time, true, e.Position));
                break;
            case ScriptedEventKind.Move:
                Queue(new ScriptedPointerStep(e.Time, pointerDownAfterQueue, e.Position));
                break;
            case ScriptedEventKind.Release:
                Queue(new ScriptedPointerStep(e.Time, false, null));
                break;
            case ScriptedEventKind.Key:
                keyPresses.Enqueue(e.Key);
                break;
            case ScriptedEventKind.Swipe:
                var scale = System.Math.Min(state.ScreenWidth / 480f, state.ScreenHeight / 800f);
                var stroke = DirectionOf(e.Direction) * SwipeDistance * scale;
                Queue(new ScriptedPointerStep(e.Time, true, centre));
                for (var i = 1; i <= SwipeMoves; i++)
                {
                    Queue(new ScriptedPointerStep(e.Time, true, centre + (stroke * i / SwipeMoves)));
                }

                Queue(new ScriptedPointerStep(e.Time, false, null));
                break;
            case ScriptedEventKind.DoubleTap:
                for (var tap = 0; tap < 2; tap++)
                {
                    var due = e.Time + (tap * DoubleTapGap);
                    Queue(new ScriptedPointerStep(due, true, centre));
                    Queue(new ScriptedPointerStep(due, false, null));
                }

                break;
            case ScriptedEventKind.Tap:
                var point = WidgetCentre(e);
                Queue(new ScriptedPointerStep(e.Time, true, point));
                Queue(new ScriptedPointerStep(e.Time, false, null));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(e), e.Kind, "unknown scripted event");
        }
    }

    /// <summary>The screen centre of the tap's widget as it is when the tap falls due; throws naming the line when no active widget has the path.</summary>
    private Vector2 WidgetCentre(ScriptedEvent e)
    {
        var widget = e.Widget is { } path ? ui?.FindActiveWidget(path) : null;
        if (widget == null)
        {
            throw new ScriptedInputException(e.Line, $"tap: no active widget at '{e.Widget}'");
        }

        var box = widget.Space.ScreenRect;
        return new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
    }

    private void Queue(ScriptedPointerStep step)
    {
        pointerSteps.Enqueue(step);
        pointerDownAfterQueue = step.Down;
    }

    private static Vector2 DirectionOf(ScriptedSwipeDirection direction) => direction switch
    {
        ScriptedSwipeDirection.Left => -Vector2.UnitX,
        ScriptedSwipeDirection.Right => Vector2.UnitX,
        ScriptedSwipeDirection.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };
}
