using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Tests.Runner.Hero;

/// <summary>Moves an object toward the runner (−z) each physics step while a run plays, as the track does.</summary>
public sealed class TrackMover : Script
{
    public float unitsPerSecond = 10f;

    protected override void OnFixedStep()
    {
        if (Modules.statusGame == StatusGame.play)
        {
            Transform.Position -= new Vector3(0f, 0f, unitsPerSecond * Clock.FixedStep);
        }
    }
}
