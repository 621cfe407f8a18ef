using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>
/// The icons' shared look: a dusk-blue outline round every symbol (it keeps them readable on the bright scene and
/// on the dark panels alike), flat fills with one lighter and one darker facet, and round or six-sided badges with
/// a white or golden rim for the power-ups.
/// </summary>
public static class IconStyle
{
    public static readonly Color Outline = Color.FromHex("#1B2440");
    public const float OutlineWidth = 0.075f;

    public static readonly Color Gold = Color.FromHex("#FFC933");
    public static readonly Color GoldDeep = Color.FromHex("#F08A12");
    public static readonly Color GoldPale = Color.FromHex("#FFEC9A");
    public static readonly Color Sky = Color.FromHex("#2F9FE0");
    public static readonly Color Glow = Color.FromHex("#8FF4FF");
    public static readonly Color Coral = Color.FromHex("#F0544F");
    public static readonly Color Tangerine = Color.FromHex("#FF8A3D");
    public static readonly Color Green = Color.FromHex("#3BB273");
    public static readonly Color Teal = Color.FromHex("#1FB5A8");
    public static readonly Color Indigo = Color.FromHex("#5B5FE0");
    public static readonly Color Purple = Color.FromHex("#8C5CF0");
    public static readonly Color Silver = Color.FromHex("#DCE4EE");
    public static readonly Color Cream = Color.FromHex("#FFF7E8");
    public static readonly Color PaleSun = Color.FromHex("#FFE9A8");

    /// <summary>How far a symbol inside a badge is drawn, of its own size.</summary>
    public const float BadgeZoom = 0.66f;

    public static Color Lighter(Color c, float amount = 0.22f) => Color.Lerp(c, Color.White, amount) with { A = c.A };

    public static Color Darker(Color c, float amount = 0.18f) => Color.Lerp(c, Color.Black, amount) with { A = c.A };

    /// <summary>Paints the outline of the union of <paramref name="parts"/>.</summary>
    public static void Outlined(IconCanvas canvas, params IconShape[] parts) =>
        canvas.Fill(Union(parts).Grow(OutlineWidth), Outline);

    /// <summary>A round badge: white rim, the colour, a lighter upper-left facet; then symbols are drawn smaller.</summary>
    public static void RoundBadge(IconCanvas canvas, Color color)
    {
        canvas.Zoom = 1f;
        var face = Circle(Vector2.Zero, 0.84f);
        canvas.Fill(Circle(Vector2.Zero, 0.97f), Outline.WithAlpha(0.9f));
        canvas.Fill(Circle(Vector2.Zero, 0.92f), Color.White);
        canvas.Fill(face, Darker(color, 0.08f));
        canvas.Fill(face.Intersect(HalfPlane(Vector2.Zero, new Vector2(0.5f, -1f))), color);
        canvas.Fill(face.Intersect(HalfPlane(new Vector2(0f, 0.42f), new Vector2(0.5f, -1f))), Lighter(color, 0.14f));
        canvas.Zoom = BadgeZoom;
    }

    /// <summary>A six-sided badge (point up) of triangular facets in alternating shades, with a golden rim.</summary>
    public static void HexBadge(IconCanvas canvas, Color color)
    {
        canvas.Zoom = 1f;
        canvas.Fill(Hexagon(0.99f), Outline.WithAlpha(0.9f));
        canvas.Fill(Hexagon(0.93f), Gold);
        var corners = HexCorners(0.8f);
        for (var i = 0; i < 6; i++)
        {
            var shade = i switch
            {
                0 or 5 => Lighter(color, 0.16f),
                1 or 4 => color,
                _ => Darker(color, 0.12f),
            };
            canvas.Fill(Polygon(Vector2.Zero, corners[i], corners[(i + 1) % 6]).Grow(0.006f), shade);
        }

        canvas.Zoom = BadgeZoom;
    }

    public static IconShape Hexagon(float radius) => Polygon(HexCorners(radius));

    private static Vector2[] HexCorners(float radius)
    {
        var corners = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var a = (90f + (i * 60f)) * MathF.PI / 180f;
            corners[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return corners;
    }
}
