using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>Run-screen timer panel of one running power-up; it measures the power-up's time and ends it.</summary>
public sealed class PanelShowUseItem : Script
{
    public int numberSlot = 0;
    public TypeItems codeItemNow;
    public Vector2 timeUseItem = Vector2.Zero;
    public int totalTime = 0;
    public int runTimeCool = 0;

    // The "RunTime" child whose fill shows the time left.
    public GameObject? imgProgressBar;
    public bool handleContent = true;

    public void ResetTime(Vector2 newTime) => throw new NotImplementedException();

    public void RemovePanel(bool handleContentInput) => throw new NotImplementedException();

    public void SetClosePanel() => throw new NotImplementedException();

    public void DestroyPanel() => throw new NotImplementedException();
}
