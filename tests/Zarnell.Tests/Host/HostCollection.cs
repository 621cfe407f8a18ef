namespace Zarnell.Tests.Host;

/// <summary>Host runs make worlds, and the engine keeps the current world in a static: run them one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class HostCollection
{
    public const string Name = "Host";
}
