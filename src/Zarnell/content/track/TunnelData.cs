namespace Zarnell.Content.Track;

/// <summary>A tunnel: a ceiling over every lane from <see cref="Z"/> (near end, from the segment's start) for <see cref="Length"/>.</summary>
public sealed record TunnelData
{
    public float Z { get; init; }

    public float Length { get; init; }
}
