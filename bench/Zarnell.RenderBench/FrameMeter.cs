using Zarnell.Engine.Scene;

namespace Zarnell.RenderBench;

/// <summary>Marks the end of each engine frame's scripts; the gap between two marks is one whole frame, drawing included.</summary>
internal sealed class FrameMeter : Script
{
    public FrameStats? Stats { get; set; }

    /// <summary>Whether the runner is running this frame (null: not a game run); it sets apart the frames of steady play.</summary>
    public Func<bool>? InPlay { get; set; }

    protected override void OnLateFrame() => Stats?.FrameEnded(InPlay?.Invoke() ?? false);
}
