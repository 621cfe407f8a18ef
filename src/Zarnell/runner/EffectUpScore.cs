using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Counts a label's number up to a value while the label swells and tints, then settles back.</summary>
public sealed class EffectUpScore : Script
{
    public int timeEffect = 10;
    public int runTime = 0;
    public int timeHalfEffect = 5;
    public Color colorEffect = Color.Yellow;
    public int addSizeFont = 5;
    public GameObject? myText;
    public bool mesEffect = false;
    public Color oldColor = Color.White;
    public float oldSize = 20f;
    public float stepScore = 0f;
    public Color stepColor = Color.White;
    public float stepSize = 0f;
    public bool runUp = true;
    public float scoreNew = 0f;
    public float scoreRun = 0f;

    public void StartEffect(float score) => throw new NotImplementedException();
}
