using Zarnell.Engine.Audio;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>One obstacle slot of a segment: chooses what it shows when the segment is reused, moves, and sounds its horn.</summary>
public sealed class BarrierController : Script
{
    public float lengthBarrier = 0f;
    public int percentShow = 100;
    public GameObject? objectOther;
    public float speedMove = 0f;
    public float farMoreHide = 0f;
    public GameObject? listLights;
    public AudioClip? audioHorn;
    public int percentPlay = 100;
    public float distancePlay = 70f;
    public bool statusPlay = false;
    public bool startNow = false;

    public void CallStart() => throw new NotImplementedException();

    public void ResetBarrier() => throw new NotImplementedException();
}
