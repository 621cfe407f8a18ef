using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>A transition panel that opens itself when created and removes itself after its run time.</summary>
public sealed class RunEffectPanel : Script
{
    public bool startOpen = true;
    public float timeRun = 1.1f;

    public void CallClose() => throw new NotImplementedException();
}
