using Zarnell.Engine.Input;

namespace Zarnell.Tests.Screens.Main;

/// <summary>Keys pressed for exactly one frame, the window focus and the screen size, as a window would report them.</summary>
public sealed class TestInputSource : IInputSource
{
    private readonly HashSet<Key> next = [];
    private readonly HashSet<Key> down = [];

    public int Width { get; set; } = 480;

    public int Height { get; set; } = 800;

    public bool Focused { get; set; } = true;

    /// <summary>The key goes down on the next frame and up on the one after.</summary>
    public void Press(params Key[] keys) => next.UnionWith(keys);

    public void Poll(InputState state)
    {
        state.SetScreenSize(Width, Height);
        state.SetFocused(Focused);
        foreach (var key in down)
        {
            state.SetKey(key, false);
        }

        down.Clear();
        foreach (var key in next)
        {
            state.SetKey(key, true);
            down.Add(key);
        }

        next.Clear();
    }
}
