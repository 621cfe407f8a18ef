/*
 * Keeps a chain of deferred calls going: creation shows red and books the first change, then each
 * UpdateNewLight swaps the mesh's material and books the next. The two flags hold the phase, with
 * lightRedNow tested first, so red wins even while lightYellowNow is still set.
 */
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Presentation;

/// <summary>A traffic light that cycles red, green and yellow at random intervals.</summary>
public sealed class ChangeLightFence : Script
{
    public Material? lightRed;
    public Material? lightGreen;
    public Material? lightYellow;
    public Vector2 timeChange = new(5f, 10f);
    public bool lightRedNow = true;
    public bool lightYellowNow = false;
    public MeshRenderer? myMesh;

    /// <summary>Red turns green; green turns yellow once (when there is a yellow), then red.</summary>
    public void UpdateNewLight()
    {
        if (lightRedNow)
        {
            Show(lightGreen);
            lightRedNow = false;
            // The step to red leaves this flag set, so it is cleared here; otherwise the next
            // green would skip yellow.
            lightYellowNow = false;
        }
        else if (lightYellow != null && !lightYellowNow)
        {
            Show(lightYellow);
            lightYellowNow = true;
        }
        else
        {
            Show(lightRed);
            lightRedNow = true;
        }

        ScheduleNext();
    }

    protected override void OnCreated()
    {
        Show(lightRed);
        lightRedNow = true;
        ScheduleNext();
    }

    private void Show(Material? material)
    {
        if (myMesh != null)
        {
            myMesh.Material = material;
        }
    }

    /// <summary>
    /// With the default range, a draw of 0.5 waits 5 + 0.5 * 5 = 7.5.
    /// </summary>
    private void ScheduleNext() =>
        Defer(nameof(UpdateNewLight), timeChange.X + (GameServices.Current.Random.NextSingle() * (timeChange.Y - timeChange.X)));
}
