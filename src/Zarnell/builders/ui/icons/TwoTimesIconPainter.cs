using System.Numerics;
using Zarnell.Engine;

namespace Zarnell.Builders.Ui.Icons;

/// <summary>"x2" in bold white with a soft shadow, for the score multiplier and the score booster badges.</summary>
public static class TwoTimesIconPainter
{
    public static void Paint(IconCanvas canvas, Color shadow)
    {
        var text = IconShapes.Union(
            IconGlyphs.Cross(new Vector2(-0.42f, -0.16f), 0.24f, 0.24f),
            IconGlyphs.Two(new Vector2(0.34f, 0.02f), 1.08f, 0.25f));
        canvas.Fill(text.Move(new Vector2(0.04f, -0.07f)), shadow);
        canvas.Fill(text, Color.White);
    }
}
