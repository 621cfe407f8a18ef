/*
 * Lays the deck and pads out level, turns them by one shared angle, then paints from the glow up
 * to the stripe in the deck colour the caller passes.
 */
using System.Numerics;
using Zarnell.Engine;
using static Zarnell.Builders.Ui.Icons.IconShapes;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>A hoverboard at a slant: a long rounded deck with a stripe, floating on two glowing pads.</summary>
public static class BoardIconPainter
{
    private const float Slant = 18f;

    public static void Paint(IconCanvas canvas, Color deck)
    {
        var board = Capsule(new Vector2(-0.72f, 0.08f), new Vector2(0.72f, 0.08f), 0.22f).Rotate(Slant);
        var pads = Union(
            Box(new Vector2(-0.4f, -0.24f), new Vector2(0.2f, 0.08f), 0.08f),
            Box(new Vector2(0.4f, -0.24f), new Vector2(0.2f, 0.08f), 0.08f)).Rotate(Slant);

        // Painted before the outline, so only the part of the halo outside it stays visible.
        canvas.Fill(pads.Grow(0.14f), IconStyle.Glow.WithAlpha(0.35f));
        canvas.Fill(Union(board, pads).Grow(IconStyle.OutlineWidth), IconStyle.Outline);
        canvas.Fill(pads, IconStyle.Glow);
        canvas.Fill(board, deck);
        // Point and normal are both turned by the slant, which keeps the shading edge on the
        // deck's long axis, y = 0.08 before turning.
        canvas.Fill(board.Intersect(HalfPlane(new Vector2(0f, 0.08f).Rotated(Slant), new Vector2(0f, 1f).Rotated(Slant))), IconStyle.Darker(deck, 0.16f));
        canvas.Fill(Capsule(new Vector2(-0.5f, 0.12f), new Vector2(0.5f, 0.12f), 0.045f).Rotate(Slant), Color.White);
    }
}
