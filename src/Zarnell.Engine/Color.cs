/*
 * Holds a colour as four floats and converts it to and from hex text, bytes and Vector4. FromHex
 * goes through FromBytes, and ToBytes rounds to the nearest step, so byte colours survive the
 * round trip. Construction does not clamp; values outside 0..1 persist until ToBytes limits them.
 */
using System.Globalization;
using System.Numerics;

namespace Zarnell.Engine;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8))
        {
            throw new FormatException($"not a colour: '{hex}'");
        }

        // Pair i starts at character 2i: in "FF8000", Part(1) reads "80", which is 128.
        byte Part(int i) => byte.Parse(h.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return FromBytes(Part(0), Part(1), Part(2), h.Length == 8 ? Part(3) : (byte)255);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    public (byte R, byte G, byte B, byte A) ToBytes() =>
        (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Clamping comes before the byte cast, which would otherwise wrap: 1.2 gives 306 and is held
    /// at 255 instead of becoming 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)System.Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
