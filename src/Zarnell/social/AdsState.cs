namespace Zarnell.Social;

/// <summary>Where one ad format stands; no operation enters <see cref="Created"/>.</summary>
public enum AdsState
{
    None = 0,
    Created = 1,
    Loading = 2,
    Loaded = 3,
    Error = 4,
}
