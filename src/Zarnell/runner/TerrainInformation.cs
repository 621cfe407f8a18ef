using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>One track segment: its code, length, replacements, and the obstacles and pickups it resets on each reuse.</summary>
public sealed class TerrainInformation : Script
{
    public string codeTerrain = "A00";
    public float lengthTerrain = 5f;
    public List<string> listTerrainRan = [];
    public int percentRan = 0;
    public bool supportMenu = true;
    public GameObject? objectTwoSide;
    public GameObject? containDisplays;
    public GameObject? containInsteads;
    public GameObject? coinDisplays;
    public GameObject? coinInsteads;
    public List<GameObject> listObjectChilds = [];
    public List<GameObject> listDisplays = [];
    public List<GameObject> listInsteads = [];
    public List<Vector3> listOriginPointDisplays = [];
    public List<Vector3> listOriginPointInsteads = [];
    public int runReset = 0;
    public int typeReset = 0;
    public bool startReset = false;
    public int handelPerTime = 10;

    /// <summary>Collects the segment's shown objects and alternatives with their authored positions.</summary>
    public void GetStart() => throw new NotImplementedException();

    /// <summary>Resets the segment's objects, at once or spread over frames.</summary>
    public void Restart(bool handleSafe) => throw new NotImplementedException();
}
