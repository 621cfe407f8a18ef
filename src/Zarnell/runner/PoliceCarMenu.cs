using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>
/// The police car of the menu: it stands on the first segment of the track, so it is left behind once the run's
/// track starts to move, and it is hidden a while after the start. The main screen carries it beside its own
/// controller and calls it when it creates the characters and when a run starts.
/// </summary>
public sealed class PoliceCarMenu : Script
{
    // Long enough for the car to have scrolled out of view behind the runner.
    private const float HideSeconds = 5f;

    /// <summary>Template of the car.</summary>
    public GameObject? policeCar;

    /// <summary>Where the car stands; its height is counted from the saved ground height of the track.</summary>
    public Vector3 pointPoliceCar = Vector3.Zero;

    /// <summary>The car now in the scene.</summary>
    public GameObject? carPolice;

    /// <summary>Replaces the car by a new one on the first segment of the track.</summary>
    public void CreateCarPolice()
    {
        CancelDeferred(nameof(HideCarPolice));
        if (policeCar == null)
        {
            return;
        }

        if (carPolice != null)
        {
            World.Destroy(carPolice);
        }

        carPolice = World.Copy(policeCar, TrackRow.First(World)?.Transform);
        carPolice.SetActive(true);
        carPolice.Transform.Position = new Vector3(pointPoliceCar.X, pointPoliceCar.Y + Modules.pointHeroTerrain, pointPoliceCar.Z);
    }

    /// <summary>The run has started: the car goes after a while.</summary>
    public void StartHideCarPolice() => Defer(nameof(HideCarPolice), HideSeconds);

    public void HideCarPolice() => carPolice?.SetActive(false);
}
