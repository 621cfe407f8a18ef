using Zarnell.Engine;
using Zarnell.Engine.Rendering;

namespace Zarnell.Content.Models;

/// <summary>
/// One hoverboard's size and colours and the method that draws its deck. Sizes come from the board's card in
/// centimetres: 75 × 24 is the 1.6 × 0.54 deck a runner stands on; wider boards are held back so they fit a lane.
/// </summary>
public sealed record BoardDesign(float LengthCm, float WidthCm, float Thick, Color Deck, Color Edge, Color Glow, Func<MeshBuilder, BoardDesign, MeshBuilder> Draw)
{
    public float HalfLength => 0.8f * LengthCm / 75f;

    public float HalfWidth => Math.Clamp(0.27f * WidthCm / 24f, 0.22f, 0.42f);
}
