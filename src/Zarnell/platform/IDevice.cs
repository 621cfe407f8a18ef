namespace Zarnell.Platform;

/// <summary>
/// What the game may know about the device it runs on. Game code asks this, never the machine or the wall clock,
/// so a run can be given a device (tests, <c>--device-id</c>, <c>--lang</c>, <c>--now</c>).
/// </summary>
public interface IDevice
{
    /// <summary>A stable identifier of this device (the same on every start).</summary>
    string UniqueId { get; }

    /// <summary>The system language as the language table spells it ("English", "Japanese", … or "Unknown").</summary>
    string SystemLanguage { get; }

    /// <summary>The device's local date and time now.</summary>
    DateTime LocalNow { get; }
}
