using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;
using Zarnell.Runner;

namespace Zarnell.Builders.Scenery;

/// <summary>
/// The object of the curved-horizon effect (the settings' <c>curvedWorld</c> object) with the bounds the run sways
/// within. Bends are in the shader's units (× 0.001 per squared unit of depth past the bias): a horizontal bend of
/// 0.5 moves the track's fogged end (130 ahead) 8 units sideways, a vertical bend of 0.35 drops it about 6.
/// </summary>
public static class CurvedWorldBuilder
{
    public const float MaxHorizontalBend = 0.5f;
    public const float MinVerticalBend = 0.1f;
    public const float MaxVerticalBend = 0.35f;
    public const float MaxBias = 15f;

    public static GameObject Build(World world, Transform? parent = null)
    {
        var holder = world.Create("CurvedWorld", parent);
        holder.SetActive(false);
        var curved = holder.Add<CurvedController>();
        (curved.minXBend, curved.maxXBend) = (-MaxHorizontalBend, MaxHorizontalBend);
        (curved.minYBend, curved.maxYBend) = (MinVerticalBend, MaxVerticalBend);
        (curved.minXBias, curved.maxXBias) = (0f, MaxBias);
        (curved.minYBias, curved.maxYBias) = (0f, MaxBias);

        // Bends drift at the given rate per step; the biases, in world units, may move faster.
        curved.speedXBias = new Vector2(-0.05f, 0.05f);
        curved.speedYBias = new Vector2(-0.05f, 0.05f);

        var curve = world.Rendering.Curve;
        curve.HorizontalBend = 0f;
        curve.VerticalBend = MinVerticalBend;
        curve.HorizontalBias = 0f;
        curve.VerticalBias = 0f;
        holder.SetActive(true);
        return holder;
    }
}
