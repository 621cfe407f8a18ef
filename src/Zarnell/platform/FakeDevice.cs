namespace Zarnell.Platform;

/// <summary>A device whose answers a test sets.</summary>
public sealed class FakeDevice : IDevice
{
    public string UniqueId { get; set; } = "test-device";

    public string SystemLanguage { get; set; } = "English";

    public DateTime LocalNow { get; set; } = new(2024, 1, 1, 12, 0, 0, DateTimeKind.Local);
}
