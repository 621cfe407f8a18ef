/*
 * Stands in for the device with settable values and a clock that moves only when set.
 */
using Zarnell.Platform;

namespace Zarnell.Tests.State;

public sealed class FakeDevice : IDevice
{
    public string UniqueId { get; set; } = "a1b2c3d4-e5f6";

    public string SystemLanguage { get; set; } = "English";

    public DateTime LocalNow { get; set; } = new(2024, 5, 17, 10, 30, 15);
}
