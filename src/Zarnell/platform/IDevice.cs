namespace Zarnell.Platform;

/// <summary>
/// The few facts about the device the game reads: who it is, what language it speaks and what time it is there.
/// Game code never reads the machine's clock or locale itself, so tests and the command line can set them.
/// </summary>
public interface IDevice
{
    /// <summary>A stable identifier of this device (and user); the save store is bound to its first five characters.</summary>
    string UniqueId { get; }

    /// <summary>The system language as a language name, spelled as the country detector's table spells it ("English", "Japanese", …).</summary>
    string SystemLanguage { get; }

    /// <summary>The device's local date and time.</summary>
    DateTime Now { get; }
}
