using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>During a balloon flight, draws the fog closer and fades the city backdrop the higher the runner rises.</summary>
public sealed class ChangeHeightFog : Script
{
    public float maxHeight = 50f;
    public Vector2 fogOrigin = new(70f, 130f);
    public Vector2 fogMinValue = new(0f, 30f);
    public Material? matBGFakeCity;
    public Color colorOrigin = Color.White;

    /// <summary>Normal fog and backdrop.</summary>
    public void ResetValue() => throw new NotImplementedException();
}
