using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Animation;

/// <summary>Runs test code in the frame and late-frame phases, around the animation update.</summary>
public sealed class FrameHooks : Script
{
    public Action? Frame { get; set; }

    public Action? LateFrame { get; set; }

    protected internal override void OnFrame() => Frame?.Invoke();

    protected internal override void OnLateFrame() => LateFrame?.Invoke();
}
