/*
 * Paints one sprite per language code in code. Create pairs each code with a painter, a function
 * that turns a position on the flag into one colour, and Paint runs that function over the pixels
 * and averages the samples. Positions arrive as u and v between 0 and 1, with v growing upward, so
 * picture row 0 holds the bottom of the flag. Shape tests first convert to flag heights through
 * Point, which keeps discs round on a field wider than it is high.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Locale;

namespace Zarnell.Builders.Ui;

/// <summary>
/// The eleven flag icons of the language list, painted in code (3 : 2, smoothed edges), in language order and
/// named as the tables name them ("Flag-EN" … "Flag-VN"). Simplified shapes that stay readable at icon size;
/// the resource holder hands them to <see cref="AllLanguages.listIconLang"/>.
/// </summary>
public static class FlagIcons
{
    public const int Width = 60;
    public const int Height = 40;
    /// <summary>
    /// Samples per axis: 3 means 9 painter calls for a pixel, or 60 × 40 × 9 = 21,600 for one flag.
    /// </summary>
    private const int Samples = 3;

    private static readonly Color Red = Color.FromHex("#D52B1E");
    private static readonly Color White = Color.White;
    private static readonly Color Blue = Color.FromHex("#0039A6");
    private static readonly Color Navy = Color.FromHex("#012169");
    private static readonly Color Gold = Color.FromHex("#FFCE00");
    private static readonly Color Yellow = Color.FromHex("#FFDE00");
    private static readonly Color Green = Color.FromHex("#046A38");
    private static readonly Color Black = Color.FromHex("#111111");

    public static List<Sprite> Create()
    {
        // Read in parallel with the codes below: names[i] must belong to codes[i], and a shorter
        // name list would throw in the loop.
        var names = LanguageResources.FlagIconNames();
        var painters = new Dictionary<string, Func<float, float, Color>>(StringComparer.Ordinal)
        {
            ["EN"] = Crosses,
            ["RU"] = (_, v) => v > 2f / 3f ? White : v > 1f / 3f ? Blue : Red,
            ["FR"] = (u, _) => u < 1f / 3f ? Navy : u < 2f / 3f ? White : Red,
            ["DE"] = (_, v) => v > 2f / 3f ? Black : v > 1f / 3f ? Red : Gold,
            ["ES"] = (_, v) => v is > 0.25f and < 0.75f ? Yellow : Red,
            ["PT"] = (u, v) => Disc(u, v, 0.4f, 0.5f, 0.2f) ? Yellow : u < 0.4f ? Green : Red,
            ["SA"] = (u, v) => v is > 0.3f and < 0.36f && u is > 0.2f and < 0.8f ? White : Green,
            ["JP"] = (u, v) => Disc(u, v, 0.5f, 0.5f, 0.3f) ? Red : White,
            ["KR"] = TwoColourDisc,
            ["CN"] = (u, v) => Star(u, v, new Vector2(0.2f, 0.72f), 0.15f) ? Yellow : Red,
            ["VN"] = (u, v) => Star(u, v, new Vector2(0.5f, 0.5f), 0.3f) ? Yellow : Red,
        };

        var codes = AllLanguages.listLangShort;
        var flags = new List<Sprite>(codes.Count);
        for (var i = 0; i < codes.Count; i++)
        {
            // Keys match by exact case; a code without a painter still gets its place in the list,
            // as a plain white flag, so later indexes do not shift.
            var paint = painters.GetValueOrDefault(codes[i], static (_, _) => White);
            flags.Add(new Sprite(names[i], Paint(paint)));
        }

        return flags;
    }

    private static Picture Paint(Func<float, float, Color> paint)
    {
        var picture = new Picture(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Vector4 sum = default;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // Samples sit at the middle of thirds of a pixel, so u and v never reach 0
                        // or 1: the first u is (0 + 0.5 / 3) / 60, about 0.003, and the last about
                        // 0.997.
                        var u = (x + ((sx + 0.5f) / Samples)) / Width;
                        var v = (y + ((sy + 0.5f) / Samples)) / Height;
                        sum += paint(u, v).ToVector4();
                    }
                }

                // The mean softens edges: a pixel with three red and six white samples comes out
                // one third red.
                var c = sum / (Samples * Samples);
                picture.SetPixel(x, y, new Color(c.X, c.Y, c.Z, c.W));
            }
        }

        return picture;
    }

    // Distances in flag heights, so shapes keep their proportions on the 3 : 2 field.
    private static Vector2 Point(float u, float v) => new(u * Width / Height, v);

    /// <summary>
    /// The centre is given in u and v but the radius in flag heights: 0.3 is 12 of the 40 pixel
    /// rows.
    /// </summary>
    private static bool Disc(float u, float v, float cu, float cv, float radius) =>
        Vector2.Distance(Point(u, v), Point(cu, cv)) < radius;

    private static Color Crosses(float u, float v)
    {
        var p = Point(u, v) - Point(0.5f, 0.5f);
        // Distance to the nearer arm of the upright cross. Red below 0.1 makes arms 0.2 heights (8
        // pixels) wide, and white up to 0.17 edges them. Testing this before the diagonals keeps
        // the upright cross on top.
        var across = Math.Min(Math.Abs(p.X), Math.Abs(p.Y));
        if (across < 0.1f)
        {
            return Red;
        }

        if (across < 0.17f)
        {
            return White;
        }

        // The diagonals of the field, measured across their width.
        var half = new Vector2(Width / (float)Height / 2f, 0.5f);
        // With a unit direction, the cross product below is the distance to a diagonal. Here half
        // is (0.75, 0.5), which gives about (0.83, 0.55); flipping one sign measures the other
        // diagonal.
        var diagonal = Vector2.Normalize(half);
        var d = Math.Min(Math.Abs((p.X * diagonal.Y) - (p.Y * diagonal.X)), Math.Abs((p.X * diagonal.Y) + (p.Y * diagonal.X)));
        return d < 0.05f ? Red : d < 0.11f ? White : Navy;
    }

    private static Color TwoColourDisc(float u, float v)
    {
        var p = Point(u, v) - Point(0.5f, 0.5f);
        if (p.Length() >= 0.25f)
        {
            // Folding all four quadrants into one lets a single rectangle test draw a bar near
            // each corner.
            var corner = new Vector2(Math.Abs(p.X), Math.Abs(p.Y));
            var bars = corner.X is > 0.48f and < 0.62f && corner.Y is > 0.3f and < 0.42f;
            return bars ? Black : White;
        }

        // Upper half red and lower half blue, with the gentle S of two small half-discs.
        var upper = p.Y > 0f;
        // Each small disc reaches from the centre to the rim and overrides the half it dips into:
        // (-0.125, -0.05) lies below the middle, yet turns red.
        if (Vector2.Distance(p, new Vector2(-0.125f, 0f)) < 0.125f)
        {
            upper = true;
        }
        else if (Vector2.Distance(p, new Vector2(0.125f, 0f)) < 0.125f)
        {
            upper = false;
        }

        return upper ? Red : Blue;
    }

    /// <summary>Inside a five-pointed star (point up) of outer radius <paramref name="radius"/> flag heights.</summary>
    private static bool Star(float u, float v, Vector2 centre, float radius)
    {
        var p = Point(u, v) - Point(centre.X, centre.Y);
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            // Corners alternate between tip and notch every 36 degrees, starting with a tip at 90
            // degrees; 0.382 is close to the ratio of a regular pentagram, whose edges line up
            // across the star.
            var r = i % 2 == 0 ? radius : radius * 0.382f;
            corners[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        var inside = false;
        // Even-odd test: each edge crossed by a ray going right from p flips the result, so an odd
        // count means inside. Starting j at 9 includes the closing edge, and the check that the
        // ends lie on different sides of p.Y also rules out a division by zero.
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
