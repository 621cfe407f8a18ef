using System.Collections;
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>The track conveyor: keeps a row of segments moving toward the runner, recycles them along the route, grows the speed, scores the distance and switches scenes.</summary>
public sealed class TerrainController : Script
{
    public int indexScenesNow = 0;
    public List<int> listIndexScenesNormal = [];
    public List<int> listIndexScenesBonus = [];
    public int maxShowTerrainFront = 4;
    public int maxShowTerrainBack = 4;
    public int originMaxShowFront = 4;
    public int originMaxShowBack = 4;
    public int runFront = 1;
    public List<GameObject> listShowTerrain = [];
    public int runCodeTerrain = 0;
    public float pointCodeTerrain = 0f;
    public string listCodeTerrain = "";
    public float numEditSpeed = 0.75f;
    public float pointBySpeed = 1f;
    public float timeChangeSpeed = 3f;
    public float stepSpeedMove = 0.001f;
    public float destanShowMore = 15f;
    public GameObject? effectAvatar;
    public GameObject? containEffectAvatar;
    public CreatePoolTerrains? poolTerrains;
    public float oldSpeedGame = 1f;
    public int oldIndexScenesNow = -1;
    public float pointFirst = 0f;
    public float distanEffect = 3f;
    public float speedEffect = 0.25f;
    public float oldTimeEffect = 0f;
    public float oldTimeLoad = 0f;

    public void ResetTerrain() => throw new NotImplementedException();

    public void SetNewScene(int indexScene) => throw new NotImplementedException();

    public void SetBonusScene() => throw new NotImplementedException();

    public void AddNewTerrain(bool handleSafe) => throw new NotImplementedException();

    /// <summary>Where the run ended: x scene, y route position, z first segment's depth, w the runner's ground height.</summary>
    public Vector4 GetPointRunTerrain() => throw new NotImplementedException();

    public void CreateEffectAvatar(Sprite? newSprite, string newName) => throw new NotImplementedException();

    /// <summary>Downloads an opponent's picture into the score-target panel; run it with <see cref="Script.StartRoutine"/>.</summary>
    public IEnumerator LoadImage(string url) => throw new NotImplementedException();

    public void UpdateSpeedMap() => throw new NotImplementedException();

    public void UpdateSpeedBack() => throw new NotImplementedException();
}
