using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Animation;

/// <summary>The smallest colour target a clip can animate.</summary>
public sealed class TintedBox : Component, ITinted
{
    public Color Color { get; set; } = Color.White;
}
