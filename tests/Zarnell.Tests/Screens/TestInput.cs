using System.Numerics;
using Zarnell.Engine.Input;

namespace Zarnell.Tests.Screens;

/// <summary>Input levels a test sets between frames; the world reads them at the start of the next frame.</summary>
public sealed class TestInput : IInputSource
{
    private readonly HashSet<Key> held = [];

    public bool PointerDown { get; set; }

    public Vector2 PointerPosition { get; set; }

    public void Hold(Key key, bool down)
    {
        if (down)
        {
            held.Add(key);
        }
        else
        {
            held.Remove(key);
        }
    }

    public void Poll(InputState state)
    {
        state.SetPointer(PointerDown, PointerPosition);
        foreach (var key in Enum.GetValues<Key>())
        {
            state.SetKey(key, held.Contains(key));
        }
    }
}
