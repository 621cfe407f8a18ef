namespace Zarnell.Engine.Input;

/// <summary>
/// Where input comes from: the window backend, or a script of timed events in headless runs.
/// At the start of every frame the source reports the current levels (pointer down or up and where, keys held);
/// the input state derives this frame's presses and releases from them.
/// </summary>
public interface IInputSource
{
    void Poll(InputState state);
}
