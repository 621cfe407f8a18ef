namespace Zarnell.Platform;

/// <summary>
/// The desktop machine as a device. Each answer can be given at start; otherwise it comes from the machine:
/// a hashed machine and user id, the UI culture's language, the system clock. A given start time then advances
/// with the game's real clock, so a headless run sees the same times on every replay.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    private readonly DateTime? startNow;
    private readonly Func<double> realSeconds;
    private readonly double realAtStart;

    /// <param name="uniqueId">Overrides the machine's id.</param>
    /// <param name="systemLanguage">Overrides the system language; a table name (see <see cref="SystemLanguages"/>).</param>
    /// <param name="startNow">The local date-time at start; null reads the system clock on every call.</param>
    /// <param name="realSeconds">The game's real (unscaled) clock in seconds.</param>
    public DesktopDevice(string? uniqueId, string? systemLanguage, DateTime? startNow, Func<double> realSeconds)
    {
        UniqueId = uniqueId ?? MachineIdentity.StableId();
        SystemLanguage = systemLanguage ?? SystemLanguages.FromCulture(System.Globalization.CultureInfo.CurrentUICulture);
        this.startNow = startNow;
        this.realSeconds = realSeconds;
        realAtStart = realSeconds();
    }

    public string UniqueId { get; }

    public string SystemLanguage { get; }

    /// <summary>The device's local time; a given start near the end of the calendar stays at its last second.</summary>
    public DateTime LocalNow => startNow is { } start
        ? Advance(start, realSeconds() - realAtStart)
        : DateTime.Now;

    private static DateTime Advance(DateTime start, double seconds)
    {
        var room = (DateTime.MaxValue - start).TotalSeconds;
        return seconds >= room ? DateTime.SpecifyKind(DateTime.MaxValue, start.Kind) : start.AddSeconds(seconds);
    }
}
