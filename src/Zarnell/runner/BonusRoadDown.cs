/*
 * Runs a tile through timed phases when a contact on the hero layer passes a chance roll. The
 * contact handler only sets flags; the frame step then moves the tile down, back up, and after a
 * random deferred pause lets StartTrap begin the final drop. Each phase hands over to the next by
 * clearing its own flag, and enabling the object rearms the sequence.
 */
using System.Numerics;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>A bonus-road tile that sinks, comes back up and then drops away once the runner lands on it.</summary>
public sealed class BonusRoadDown : Script
{
    private const string HeroLayer = "VIZ-Hero";

    public GameObject? parentTran;
    public Vector2 timeFall = new(0.1f, 0.5f);
    public float timeDownStart = 0.2f;
    /// <summary>
    /// With the defaults the sink covers about 16 × 0.2 = 3.2 units and the rise 8 × 0.4 = 3.2, so
    /// the tile returns near its starting height; change the four values together.
    /// </summary>
    public float speedDownStart = 16f;
    public float timeDownEnd = 0.4f;
    public float speedDownEnd = 8f;
    public float timeDownTrap = 2f;
    public float speedDownTrap = 70f;
    public bool statusRun = false;
    public float runStart = 0f;
    public float runEnd = 0f;
    public float runTrap = 0f;
    public bool startRunStart = false;
    public bool startRunEnd = false;
    public bool startRunTrap = false;
    public int percentPlay = 100;

    /// <summary>Whether the drop has started (the runner's ground probe then treats the tile as no ground).</summary>
    public bool GetStatusTrap() => startRunTrap;

    public void StartTrap()
    {
        runTrap = 0f;
        startRunTrap = true;
    }

    protected override void OnEnabled()
    {
        statusRun = false;
        startRunStart = false;
        startRunEnd = false;
        startRunTrap = false;
        runStart = 0f;
        runEnd = 0f;
        runTrap = 0f;
        // A drop still pending from the previous use would otherwise start on the rearmed tile.
        CancelDeferred(nameof(StartTrap));
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (statusRun)
        {
            return;
        }

        // A failed roll leaves statusRun unset, so a later contact rolls again.
        if (GameServices.Current.Random.Next(0, 100) < percentPlay && contact.OtherObject.Layer == Layers.Of(HeroLayer))
        {
            statusRun = true;
            runStart = 0f;
            startRunStart = true;
        }
    }

    protected override void OnFrame()
    {
        var dt = Clock.FrameDelta;
        if (startRunStart)
        {
            if (runStart < timeDownStart)
            {
                MoveTile(-speedDownStart * dt);
                runStart += dt;
            }
            else
            {
                startRunStart = false;
                runEnd = 0f;
                startRunEnd = true;
            }
        }
        else if (startRunEnd)
        {
            if (runEnd < timeDownEnd)
            {
                MoveTile(speedDownEnd * dt);
                runEnd += dt;
            }
            else
            {
                startRunEnd = false;
                // With the defaults, a draw of 0.5 gives 0.1 + 0.5 × 0.4 = 0.3 seconds. No phase
                // flag is set meanwhile, so the tile rests.
                var pause = timeFall.X + (GameServices.Current.Random.NextSingle() * (timeFall.Y - timeFall.X));
                Defer(nameof(StartTrap), pause);
            }
        }
        else if (startRunTrap)
        {
            if (runTrap < timeDownTrap)
            {
                MoveTile(-speedDownTrap * dt);
                runTrap += dt;
            }
            else
            {
                startRunTrap = false;
            }
        }
    }

    private void MoveTile(float dy)
    {
        if (parentTran != null)
        {
            parentTran.Transform.Position += new Vector3(0f, dy, 0f);
        }
    }
}
