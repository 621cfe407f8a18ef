using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// When the answers of network requests become visible to the game. In a window an answer shows when it arrives.
/// In lockstep (headless runs) it shows at a fixed game time, one polling step (<c>Modules.requestTime</c>) after
/// the request started: the poll at that time waits for the answer, bounded by the request's timeout, so the
/// same command against the same server data gives the same run however fast the network answers.
/// </summary>
public sealed class RequestPacing(Func<double> gameClock, bool lockstep, TimeSpan? grace = null)
{
    /// <summary>How much longer than the polling phase (<c>Modules.maxTime</c>) a request may take before it gives up.</summary>
    public static readonly TimeSpan DefaultGrace = TimeSpan.FromSeconds(5);

    public bool Lockstep { get; } = lockstep;

    /// <summary>The game's unscaled time in seconds.</summary>
    public double Now => gameClock();

    /// <summary>How long one request may take in all.</summary>
    public TimeSpan Timeout => TimeSpan.FromSeconds(Math.Max(0f, Modules.maxTime)) + (grace ?? DefaultGrace);

    /// <summary>
    /// The game time at which, in lockstep, the answer of a request starting now becomes visible (a microsecond
    /// early, so that the float polling step widened to double never pushes it a frame later).
    /// </summary>
    public double ReleaseTime => Now + Math.Max(0f, Modules.requestTime) - 1e-6;
}
