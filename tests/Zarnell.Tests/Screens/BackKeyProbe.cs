using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Screens;

/// <summary>A later reader of the back key: counts the frames in which the key was still there for it.</summary>
public sealed class BackKeyProbe : Script
{
    public int BacksSeen { get; private set; }

    protected override void OnFrame()
    {
        if (World.Input.ConsumeBack())
        {
            BacksSeen++;
        }
    }
}
