using System.Numerics;
using Zarnell.Content.Track;

namespace Zarnell.Tests.Runner.Track;

/// <summary>
/// The runner the track data is checked against: lane changes at 20 units a second (a quarter second per lane),
/// jumps rising 5 at 20 units a second with the 0.2 s hang, a 0.7 s roll, a 1 × 3 × 1 body and the engine's gravity.
/// These are the character values the track is tuned for; the character data must not make them weaker.
/// </summary>
internal static class AssumedRunner
{
    public static RunnerAbilities Abilities { get; } = new(
        LaneSpacing: 5f,
        LaneSpeed: 20f,
        JumpHeight: 5f,
        JumpSpeed: 20f,
        HangSeconds: 0.2f,
        NumSpeedAct: 2f,
        RollSeconds: 0.7f,
        Gravity: 9.81f,
        Body: new Vector3(1f, 3f, 1f));
}
