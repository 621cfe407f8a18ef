namespace Zarnell.Tests.State;

/// <summary>Tests of the static shared state run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ModulesCollection
{
    public const string Name = "Modules";
}
