using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Builds, during loading, one segment instance for every position of every route, one per physics step, and keeps them for the whole game.</summary>
public sealed class CreatePoolTerrains : Script
{
    public List<GameObject> listTypeTerrain = [];
    public List<ListCodeTerrain> listSceneTerrain = [];
    public List<ListUseTerrain> listUseTerrain = [];
    public int totalObject = 0;
    public int runTime = 0;
    public bool mesStart = false;
    public int indexI = 0;
    public int indexJ = 0;
    public List<GameObject> listTerrainNow = [];

    public void CallStart() => throw new NotImplementedException();

    /// <summary>Instances built so far as a share of all to build.</summary>
    public float GetPercent() => throw new NotImplementedException();
}
