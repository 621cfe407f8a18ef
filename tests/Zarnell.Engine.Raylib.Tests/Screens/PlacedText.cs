using System.Numerics;
using Zarnell.Engine.Raylib.Text;

namespace Zarnell.Engine.Raylib.Tests.Screens;

/// <summary>A laid-out text and its top-left corner in window pixels (y down).</summary>
internal readonly record struct PlacedText(TextLayout Layout, Vector2 At)
{
    public int Left => (int)At.X;

    public int Top => (int)At.Y;

    public int Right => (int)MathF.Ceiling(At.X + Layout.Width);

    public int Height => (int)MathF.Ceiling(Layout.Height);
}
