using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging, with inertia and elastic edges, and clips what lies
/// under the viewport to it. The viewport defaults to the scroll view's own object; the content should be a child
/// of the viewport (its anchored position is what moves). Time is real (unscaled) time, so lists scroll while the
/// game is paused. Normalised positions run 0..1: 0 = left or bottom, 1 = right or top.
/// </summary>
public sealed class ScrollView : UiWidget
{
    private Vector2 velocity;
    private bool dragging;
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 previousPosition;

    public UiRect? Content { get; set; }

    /// <summary>The clipping window; null = the scroll view's own rectangle.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back after a pull past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding (0 = stop at once).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Clip the viewport's descendants to the viewport.</summary>
    public bool ClipsContent { get; set; } = true;

    public UiValueEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Content speed in units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    internal override bool TakesPress => false;

    internal override bool TakesDrag => true;

    internal GameObject ViewportObject => Viewport?.GameObject ?? GameObject;

    /// <summary>The viewport's rectangle in screen pixels (the clip of the content).</summary>
    public RectangleF ViewportScreenRect => UiGeometry.Resolve(ViewportObject).ScreenRect;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Scrolls the least distance that shows all of <paramref name="screenRect"/> (screen pixels) in the viewport,
    /// or its top (left) edge when it is larger; the content stops moving there.
    /// </summary>
    public void Reveal(RectangleF screenRect)
    {
        if (Content == null)
        {
            return;
        }

        var view = ViewportScreenRect;
        var pixelsPerUnit = UiGeometry.Resolve(Content.Transform.Parent?.GameObject ?? Content.GameObject).PixelsPerUnit;
        if (!(pixelsPerUnit > 0f))
        {
            return;
        }

        var move = new Vector2(
            Horizontal ? Into(screenRect.X, screenRect.Right, view.X, view.Right, towardLow: true) : 0f,
            Vertical ? Into(screenRect.Y, screenRect.Top, view.Y, view.Top, towardLow: false) : 0f);
        velocity = Vector2.Zero;
        if (move != Vector2.Zero)
        {
            SetContentPosition(Content.AnchoredPosition + (move / pixelsPerUnit));
        }
    }

    // How far to move content so [low, high] lies within [viewLow, viewHigh]; a span larger than the view keeps its
    // leading edge (the left one, or the top one on a y-up screen) in view.
    private static float Into(float low, float high, float viewLow, float viewHigh, bool towardLow)
    {
        if (high - low > viewHigh - viewLow)
        {
            return towardLow ? viewLow - low : viewHigh - high;
        }

        return low < viewLow ? viewLow - low : high > viewHigh ? viewHigh - high : 0f;
    }

    protected internal override void OnDragCandidate(UiPointerEvent e) => velocity = Vector2.Zero;

    protected internal override void OnBeginDrag(UiPointerEvent e)
    {
        if (Content == null || ViewportLocal(e.PressPosition) is not { } start)
        {
            return;
        }

        velocity = Vector2.Zero;
        pointerStartLocal = start;
        contentStartPosition = Content.AnchoredPosition;
        dragging = true;
    }

    protected internal override void OnDrag(UiPointerEvent e)
    {
        if (!dragging || Content == null || ViewportLocal(e.Position) is not { } local)
        {
            return;
        }

        var position = contentStartPosition + (local - pointerStartLocal);
        var bounds = Measure();
        var offset = Offset(bounds, position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, bounds.View.Width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, bounds.View.Height);
            }
        }

        SetContentPosition(position);
    }

    protected internal override void OnEndDrag(UiPointerEvent e) => dragging = false;

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        dragging = false;
        velocity = Vector2.Zero;
    }

    /// <summary>Inertia, spring-back and the drag speed, once per frame on real time.</summary>
    internal void Tick(float dt)
    {
        if (Content == null || dt <= 0f)
        {
            return;
        }

        var bounds = Measure();
        var offset = Offset(bounds, Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(System.Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }

                if (axis == 0)
                {
                    velocity.X = v;
                    position.X = p;
                }
                else
                {
                    velocity.Y = v;
                    position.Y = p;
                }
            }

            if (MovementType == ScrollMovement.Clamped)
            {
                position += Offset(bounds, position - Content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (dragging && Inertia)
        {
            var now = Content.AnchoredPosition;
            var measured = (now - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, System.Math.Clamp(dt * 10f, 0f, 1f));
        }

        previousPosition = Content.AnchoredPosition;
    }

    private readonly record struct Bounds(RectangleF View, RectangleF Content);

    /// <summary>Viewport and content rectangles in the viewport's space; content smaller than the view counts as the view's size about its pivot.</summary>
    private Bounds Measure()
    {
        World.Ui.UpdateLayout(Content!.GameObject);
        var view = UiGeometry.Resolve(ViewportObject);
        var content = UiGeometry.Resolve(Content.GameObject);
        var c = content.LocalRect;
        var toView = Matrix3x2.Invert(view.LocalToCanvas, out var inverse) ? content.LocalToCanvas * inverse : Matrix3x2.Identity;
        var a = Vector2.Transform(new Vector2(c.X, c.Y), toView);
        var b = Vector2.Transform(new Vector2(c.Right, c.Top), toView);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var size = max - min;
        var centre = (min + max) / 2f;
        var v = view.LocalRect;
        var pivot = Content.Pivot;
        if (v.Width > size.X)
        {
            centre.X -= (v.Width - size.X) * (pivot.X - 0.5f);
            size.X = v.Width;
        }

        if (v.Height > size.Y)
        {
            centre.Y -= (v.Height - size.Y) * (pivot.Y - 0.5f);
            size.Y = v.Height;
        }

        return new Bounds(v, new RectangleF(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit within the edges.</summary>
    private Vector2 Offset(in Bounds b, Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted)
        {
            return offset;
        }

        if (Horizontal)
        {
            var minOffset = b.View.X - (b.Content.X + delta.X);
            var maxOffset = b.View.Right - (b.Content.Right + delta.X);
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }

        if (Vertical)
        {
            var minOffset = b.View.Y - (b.Content.Y + delta.Y);
            var maxOffset = b.View.Top - (b.Content.Top + delta.Y);
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
        {
            return 0f;
        }

        var b = Measure();
        var (viewMin, contentMin, hidden) = axis == 0
            ? (b.View.X, b.Content.X, b.Content.Width - b.View.Width)
            : (b.View.Y, b.Content.Y, b.Content.Height - b.View.Height);
        if (hidden <= 0.001f)
        {
            return viewMin > contentMin + 0.001f ? 1f : 0f;
        }

        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null)
        {
            return;
        }

        var b = Measure();
        var (viewMin, contentMin, hidden) = axis == 0
            ? (b.View.X, b.Content.X, b.Content.Width - b.View.Width)
            : (b.View.Y, b.Content.Y, b.Content.Height - b.View.Height);
        var move = viewMin - (value * hidden) - contentMin;
        var position = Content.AnchoredPosition;
        if (axis == 0)
        {
            position.X += move;
            velocity.X = 0f;
        }
        else
        {
            position.Y += move;
            velocity.Y = 0f;
        }

        if (MathF.Abs(move) > 0.001f)
        {
            Content.AnchoredPosition = position;
            OnValueChanged.Invoke(this, NormalizedPosition);
        }

        previousPosition = Content.AnchoredPosition;
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            Content.AnchoredPosition = position;
            OnValueChanged.Invoke(this, NormalizedPosition);
        }
    }

    private Vector2? ViewportLocal(Vector2 screen) => UiGeometry.Resolve(ViewportObject).ScreenToLocal(screen);

    /// <summary>Resistance of a pull past the edge: the further, the harder, never beyond the view's size.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped approach of <paramref name="target"/>, without overshoot.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = System.Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (speed + (omega * change)) * dt;
        speed = (speed - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            speed = 0f;
        }

        return output;
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (ScrollView)source;
        Content = s.Content == null ? null : map.RemapReference(s.Content);
        Viewport = s.Viewport == null ? null : map.RemapReference(s.Viewport);
        Horizontal = s.Horizontal;
        Vertical = s.Vertical;
        MovementType = s.MovementType;
        Elasticity = s.Elasticity;
        Inertia = s.Inertia;
        DecelerationRate = s.DecelerationRate;
        ClipsContent = s.ClipsContent;
        OnValueChanged = new UiValueEvent<Vector2>();
        OnValueChanged.CopyBindingsFrom(s.OnValueChanged, map);
    }
}
