/*
 * Turns the runner's height into a fraction of maxHeight on each fixed step of the flyScene state
 * and scales the fog distances and backdrop alpha by what remains; leaving that state only stops
 * the updates, so ResetValue has to be called to restore the origin values.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Presentation;

/// <summary>During a balloon flight, draws the fog closer and fades the city backdrop the higher the runner rises.</summary>
public sealed class ChangeHeightFog : Script
{
    public float maxHeight = 50f;
    public Vector2 fogOrigin = new(70f, 130f);
    public Vector2 fogMinValue = new(0f, 30f);
    public Material? matBGFakeCity;
    public Color colorOrigin = Color.White;

    /// <summary>Normal fog and backdrop.</summary>
    public void ResetValue()
    {
        var fog = World.Rendering.Fog;
        fog.Start = fogOrigin.X;
        fog.End = fogOrigin.Y;
        if (matBGFakeCity != null)
        {
            matBGFakeCity.Color = colorOrigin;
        }
    }

    protected override void OnFixedStep()
    {
        if (Modules.statusGame != StatusGame.flyScene || Modules.mainCharacter is not { IsDestroyed: false } runner)
        {
            return;
        }

        var rise = runner.Transform.Position.Y / maxHeight;
        var fog = World.Rendering.Fog;
        // At height 40 with the default values, rise is 0.8: start becomes 14, and end would be 26
        // but is held at 30. Above maxHeight the factor is negative and the minimums apply.
        fog.Start = MathF.Max(fogOrigin.X * (1f - rise), fogMinValue.X);
        fog.End = MathF.Max(fogOrigin.Y * (1f - rise), fogMinValue.Y);
        if (matBGFakeCity != null)
        {
            matBGFakeCity.Color = colorOrigin.WithAlpha(MathF.Max(1f - rise, 0f));
        }
    }
}
