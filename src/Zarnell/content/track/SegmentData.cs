namespace Zarnell.Content.Track;

/// <summary>One segment template of the catalogue.</summary>
public sealed record SegmentData
{
    public string Code { get; init; } = "";

    /// <summary>Look of the ground and the side scenery ("city", "harbour", "bonus").</summary>
    public string Theme { get; init; } = "city";

    public float Length { get; init; } = 60f;

    public bool SupportMenu { get; init; } = true;

    public int PercentRan { get; init; }

    public List<string> Alternatives { get; init; } = [];

    public List<TunnelData> Tunnels { get; init; } = [];

    public List<SlotData> Slots { get; init; } = [];
}
