using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.UI;

/// <summary>
/// A sprite (or, without one, a plain rectangle) tinted by its colour, filling its rectangle. A fill amount below 1
/// shows only part of it; <see cref="GetFillShape"/> gives that part as points in normalised rectangle
/// coordinates ((0, 0) lower-left, (1, 1) upper-right), which map to screen positions
/// (<see cref="UiSpace.NormalizedToScreen"/>) and to sprite texture coordinates alike.
/// </summary>
public sealed class Image : UiGraphic
{
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1; 1 shows the whole image.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills sweep clockwise from their origin (false: counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Direction of the radial fill's start, in degrees counter-clockwise from +x (bottom = −90).</summary>
    public float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => -90f,
    };

    /// <summary>Signed sweep of the radial fill in degrees (negative = clockwise).</summary>
    public float RadialSweepDegrees => 360f * fillAmount * (FillClockwise ? -1f : 1f);

    /// <summary>
    /// The visible part in normalised coordinates. Horizontal and vertical fills give the four corners of a
    /// rectangle (lower-left, upper-left, upper-right, lower-right); a radial fill gives a triangle fan: the centre,
    /// then points along the border in sweep order. Empty when nothing shows.
    /// </summary>
    public void GetFillShape(List<Vector2> points)
    {
        points.Clear();
        if (fillAmount <= 0f)
        {
            return;
        }

        if (FillMethod == FillMethod.Radial360)
        {
            AddRadialFan(points);
            return;
        }

        var r = FillRegion;
        points.Add(new Vector2(r.X, r.Y));
        points.Add(new Vector2(r.X, r.Top));
        points.Add(new Vector2(r.Right, r.Top));
        points.Add(new Vector2(r.Right, r.Y));
    }

    /// <summary>The visible rectangle of a horizontal or vertical fill, normalised (the whole rectangle for radial fills).</summary>
    public RectangleF FillRegion => FillMethod switch
    {
        FillMethod.Horizontal when FillOrigin == FillOrigin.Right => new RectangleF(1f - fillAmount, 0f, fillAmount, 1f),
        FillMethod.Horizontal => new RectangleF(0f, 0f, fillAmount, 1f),
        FillMethod.Vertical when FillOrigin == FillOrigin.Top => new RectangleF(0f, 1f - fillAmount, 1f, fillAmount),
        FillMethod.Vertical => new RectangleF(0f, 0f, 1f, fillAmount),
        _ => new RectangleF(0f, 0f, 1f, 1f),
    };

    private void AddRadialFan(List<Vector2> points)
    {
        var start = RadialStartDegrees;
        var sweep = 360f * fillAmount;
        var direction = FillClockwise ? -1f : 1f;
        points.Add(new Vector2(0.5f, 0.5f));
        points.Add(BorderPoint(start));

        // Corners strictly inside the sweep, in sweep order (at most four).
        Span<float> along = stackalloc float[4];
        Span<float> angles = stackalloc float[4];
        var n = 0;
        foreach (var corner in CornerAngles)
        {
            var u = Wrap360(direction > 0f ? corner - start : start - corner);
            if (u > 1e-4f && u < sweep - 1e-4f)
            {
                var i = n++;
                while (i > 0 && along[i - 1] > u)
                {
                    along[i] = along[i - 1];
                    angles[i] = angles[i - 1];
                    i--;
                }

                along[i] = u;
                angles[i] = corner;
            }
        }

        for (var i = 0; i < n; i++)
        {
            points.Add(BorderPoint(angles[i]));
        }

        points.Add(BorderPoint(start + (direction * sweep)));
    }

    private static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>Where a ray from the centre at this angle leaves the unit square.</summary>
    private static Vector2 BorderPoint(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var reach = 0.5f / System.Math.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(0.5f + (cos * reach), 0.5f + (sin * reach));
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var s = (Image)source;
        Sprite = s.Sprite;
        FillMethod = s.FillMethod;
        fillAmount = s.fillAmount;
        FillOrigin = s.FillOrigin;
        FillClockwise = s.FillClockwise;
    }
}
