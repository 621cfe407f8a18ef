using System.Numerics;
using Zarnell.Engine.Input;

namespace Zarnell.Engine.Tests.UI;

/// <summary>Input levels a test sets between frames; the world reads them at each frame's start.</summary>
internal sealed class TestPointer(int width, int height) : IInputSource
{
    public bool Down { get; set; }

    public Vector2 Position { get; set; }

    public HashSet<Key> Keys { get; } = [];

    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public void Poll(InputState state)
    {
        state.SetScreenSize(Width, Height);
        state.SetPointer(Down, Position);
        foreach (var key in Enum.GetValues<Key>())
        {
            state.SetKey(key, Keys.Contains(key));
        }
    }
}
