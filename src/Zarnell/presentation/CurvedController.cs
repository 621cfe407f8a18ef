using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Presentation;

/// <summary>
/// Sways the world's bend toward the horizon slowly and at random between the scene's bounds while a run plays.
/// The bend shows only while this object is: hiding it (the curved-world setting off) draws the world flat.
/// </summary>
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

    protected override void OnCreated()
    {
        myCurved ??= World.Rendering.Curve;
        if (Modules.curvedWorld == 0)
        {
            // Hidden before it ever went live, so no disable hook will flatten the world: do it here.
            myCurved.Enabled = false;
            GameObject.SetActive(false);
        }
    }

    protected override void OnEnabled()
    {
        if (myCurved != null)
        {
            myCurved.Enabled = true;
        }
    }

    protected override void OnDisabled()
    {
        if (myCurved != null)
        {
            myCurved.Enabled = false;
        }
    }

    protected override void OnFixedStep()
    {
        if (myCurved == null || Modules.statusGame != StatusGame.play)
        {
            return;
        }

        myCurved.HorizontalBend = Drift(myCurved.HorizontalBend, minXBend, maxXBend, speedXBend, ref mesRunXBend, ref valueXBend);
        myCurved.VerticalBend = Drift(myCurved.VerticalBend, minYBend, maxYBend, speedYBend, ref mesRunYBend, ref valueYBend);
        myCurved.HorizontalBias = Drift(myCurved.HorizontalBias, minXBias, maxXBias, speedXBias, ref mesRunXBias, ref valueXBias);
        myCurved.VerticalBias = Drift(myCurved.VerticalBias, minYBias, maxYBias, speedYBias, ref mesRunYBias, ref valueYBias);
    }

    /// <summary>One step of a setting's drift: a new rate when none runs, then a move by it that ends at either bound.</summary>
    private static float Drift(float value, float min, float max, Vector2 speed, ref bool running, ref float change)
    {
        if (!running)
        {
            change = (speed.X + (GameServices.Current.Random.NextSingle() * (speed.Y - speed.X))) * Modules.speedGame;
            running = true;
        }

        value += change;
        if (value > max)
        {
            value = max;
            running = false;
        }
        else if (value < min)
        {
            value = min;
            running = false;
        }

        return value;
    }
}
