using Zarnell.Engine.UI;

namespace Zarnell.Engine.Raylib.UI;

/// <summary>A label alignment as fractions: of the spare width left of a line, of the spare height above the text.</summary>
internal static class UiAlignment
{
    public static float Horizontal(TextAlignment a) => a switch
    {
        TextAlignment.UpperCenter or TextAlignment.MiddleCenter or TextAlignment.LowerCenter => 0.5f,
        TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => 1f,
        _ => 0f,
    };

    public static float Vertical(TextAlignment a) => a switch
    {
        TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => 0.5f,
        TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => 1f,
        _ => 0f,
    };
}
