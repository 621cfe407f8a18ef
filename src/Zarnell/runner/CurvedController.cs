/*
 * Keeps the tuning and state of four channels, X and Y bend and X and Y bias, each built from the
 * same parts: a lowest and a highest value, a speed pair, a flag and a present value. The ranges
 * start with zero width, so they must be widened before a value can vary within them.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Sways the world's bend toward the horizon slowly and at random between the scene's bounds while a run plays.</summary>
public sealed class CurvedController : Script
{
    public CurvedWorldSettings? myCurved;
    public float maxXBend = 0f;
    public float minXBend = 0f;
    public float maxXBias = 0f;
    public float minXBias = 0f;
    public float maxYBend = 0f;
    public float minYBend = 0f;
    public float maxYBias = 0f;
    public float minYBias = 0f;
    public Vector2 speedXBend = new(-0.01f, 0.01f);
    public Vector2 speedYBend = new(-0.01f, 0.01f);
    public Vector2 speedXBias = new(-0.01f, 0.01f);
    public Vector2 speedYBias = new(-0.01f, 0.01f);
    public bool mesRunXBend = false;
    public bool mesRunYBend = false;
    public bool mesRunXBias = false;
    public bool mesRunYBias = false;
    public float valueXBend = 0f;
    public float valueYBend = 0f;
    public float valueXBias = 0f;
    public float valueYBias = 0f;
}
