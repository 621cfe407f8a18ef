namespace Zarnell.Runner;

/// <summary>The route of one scene: segment codes in running order.</summary>
public sealed class ListCodeTerrain(List<string> listTerrain)
{
    public List<string> listTerrain = listTerrain;
}
