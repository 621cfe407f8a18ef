using Zarnell.Engine.Input;

namespace Zarnell.RenderBench;

/// <summary>Passes on the input of a source set after the window that polls it was made (none until then).</summary>
internal sealed class InputRelay : IInputSource
{
    public IInputSource? Source { get; set; }

    public void Poll(InputState state) => Source?.Poll(state);
}
