using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Track.Art;

/// <summary>One drawn layer of a baked model: a shared mesh and the material it is drawn with.</summary>
public readonly record struct BakedPart(Mesh Mesh, Material Material);
