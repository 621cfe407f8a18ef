namespace Zarnell.Content.Track.Art;

/// <summary>A model folded into one mesh per material, so a copy of it costs one object per material.</summary>
public sealed record BakedModel(IReadOnlyList<BakedPart> Parts);
