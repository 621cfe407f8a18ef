using Zarnell.Engine;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// The sky's colour by elevation: the horizon colour below 0°, then blends that reach clear blue within the 10° to
/// 15° above the horizon that a run camera, pitched down, sees of the sky.
/// </summary>
public static class SkyGradient
{
    private static readonly (float Degrees, Color Color)[] Stops =
    [
        (0f, SkyColors.Horizon),
        (2.5f, SkyColors.Haze),
        (7f, SkyColors.Low),
        (14f, SkyColors.High),
        (45f, SkyColors.Zenith),
    ];

    public static Color At(float elevationDegrees)
    {
        if (elevationDegrees <= Stops[0].Degrees)
        {
            return Stops[0].Color;
        }

        for (var i = 1; i < Stops.Length; i++)
        {
            if (elevationDegrees <= Stops[i].Degrees)
            {
                var (d0, c0) = Stops[i - 1];
                var (d1, c1) = Stops[i];
                var t = (elevationDegrees - d0) / (d1 - d0);

                // Smoothstep keeps the bands from showing creases where they meet.
                return Color.Lerp(c0, c1, t * t * (3f - (2f * t)));
            }
        }

        return Stops[^1].Color;
    }
}
