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
    public List<GameObject?> listTerrainNow = [];

    public void CallStart()
    {
        totalObject = 0;
        runTime = 0;
        indexI = 0;
        indexJ = 0;
        listTerrainNow = [];
        foreach (var route in listSceneTerrain)
        {
            totalObject += route.listTerrain.Count;
        }

        mesStart = true;
    }

    /// <summary>Instances built so far as a share of all to build.</summary>
    public float GetPercent()
    {
        // With nothing to build the pool is complete once started; the loading screen must not wait on 0 ÷ 0.
        if (totalObject <= 0)
        {
            return mesStart ? 1f : 0f;
        }

        return (float)runTime / totalObject;
    }

    /// <summary>The pooled instance of a scene's route position, or null when there is none.</summary>
    public GameObject? GetInstance(int indexScene, int position)
    {
        if (indexScene < 0 || indexScene >= listUseTerrain.Count)
        {
            return null;
        }

        var pool = listUseTerrain[indexScene].listTerrain;
        return position >= 0 && position < pool.Count ? pool[position] : null;
    }

    /// <summary>Builds the whole pool at once (tests and the benchmark; the game builds it step by step while loading).</summary>
    public void BuildAll()
    {
        if (!mesStart)
        {
            CallStart();
        }

        while (runTime < totalObject)
        {
            BuildNext();
        }
    }

    protected override void OnFixedStep()
    {
        if (mesStart && runTime < totalObject)
        {
            BuildNext();
        }
    }

    private void BuildNext()
    {
        // Routes without codes are skipped so that every step builds exactly one instance.
        while (indexJ >= listSceneTerrain[indexI].listTerrain.Count)
        {
            CloseScene();
        }

        var code = listSceneTerrain[indexI].listTerrain[indexJ];
        var template = FindTemplate(code);
        GameObject? instance = null;
        if (template != null)
        {
            instance = World.Copy(template, Transform);
            instance.Get<TerrainInformation>()?.GetStart();
            instance.SetActive(false);
        }

        listTerrainNow.Add(instance);
        runTime += 1;
        indexJ += 1;
        if (indexJ >= listSceneTerrain[indexI].listTerrain.Count)
        {
            CloseScene();
        }

        // Empty routes after the last code still get their (empty) pool, so pools stay indexed by scene.
        while (runTime >= totalObject && indexI < listSceneTerrain.Count)
        {
            CloseScene();
        }
    }

    private void CloseScene()
    {
        listUseTerrain.Add(new ListUseTerrain(listTerrainNow));
        indexI += 1;
        indexJ = 0;
        listTerrainNow = [];
    }

    private GameObject? FindTemplate(string code)
    {
        foreach (var t in listTypeTerrain)
        {
            if (t.Get<TerrainInformation>()?.codeTerrain == code)
            {
                return t;
            }
        }

        return null;
    }
}
