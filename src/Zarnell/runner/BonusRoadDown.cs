using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A bonus-road tile that sinks, comes back up and then drops away once the runner lands on it.</summary>
public sealed class BonusRoadDown : Script
{
    public GameObject? parentTran;
    public Vector2 timeFall = new(0.1f, 0.5f);
    public float timeDownStart = 0.2f;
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

    /// <summary>Whether the drop has started.</summary>
    public bool GetStatusTrap() => throw new NotImplementedException();

    public void StartTrap() => throw new NotImplementedException();
}
