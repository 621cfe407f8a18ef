using Zarnell.Engine.Input;

namespace Zarnell.RenderBench;

/// <summary>Passes a source's input on and reads the process's memory into a timeline at each poll (first thing in a frame).</summary>
internal sealed class SampledInput(IInputSource source, MemoryTimeline timeline, string phase) : IInputSource
{
    public void Poll(InputState state)
    {
        timeline.Record(phase);
        source.Poll(state);
    }
}
