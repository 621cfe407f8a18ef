using System.Diagnostics;
using Zarnell.Engine.Input;

namespace Zarnell.RenderBench;

/// <summary>
/// Passes a source's input on and notes when it was polled: the world polls input first thing in a frame, so the
/// gap from the previous frame's <see cref="FrameMeter"/> mark to the poll is the drawing, present and window events.
/// </summary>
internal sealed class TimedInput(IInputSource source, FrameStats stats) : IInputSource
{
    public void Poll(InputState state)
    {
        stats.FrameStarted(Stopwatch.GetTimestamp());
        source.Poll(state);
    }
}
