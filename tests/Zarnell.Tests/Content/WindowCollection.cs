namespace Zarnell.Tests.Content;

/// <summary>One window per process: tests that open one run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
