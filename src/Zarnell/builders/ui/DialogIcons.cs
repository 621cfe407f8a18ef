using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Builders.Ui;

/// <summary>Simple glyphs drawn from rounded panels for the in-run dialogs: play, pause, and the key and board marks.</summary>
public static class DialogIcons
{
    /// <summary>
    /// A right-pointing "play" triangle of height <paramref name="size"/>: a diamond whose left half is covered by a
    /// patch of <paramref name="background"/> (the face it sits on), so no picture is needed.
    /// </summary>
    public static UiRect Play(World world, Transform parent, Vector2 position, float size, Color color, Color background)
    {
        var holder = UiKit.Rect(world, "IconPlay", parent, position, new Vector2(size, size));
        var side = size / MathF.Sqrt(2f);
        var diamond = UiKit.Panel(world, "Diamond", holder.Transform, new Vector2(-size / 4f, 0f), new Vector2(side, side), color, size * 0.06f);
        diamond.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        // The diamond's right half (x from −size/4 to size/4) is the triangle; the patch ends where it begins.
        UiKit.Panel(world, "Cover", holder.Transform, new Vector2(-size * 0.55f, 0f), new Vector2(size * 0.6f, size * 1.1f), background, 0f);
        return holder;
    }

    /// <summary>Two upright rounded bars.</summary>
    public static UiRect Pause(World world, Transform parent, Vector2 position, float height, Color color)
    {
        var holder = UiKit.Rect(world, "IconPause", parent, position, new Vector2(height, height));
        var bar = new Vector2(height * 0.28f, height);
        UiKit.Panel(world, "Bar0", holder.Transform, new Vector2(-height * 0.22f, 0f), bar, color, bar.X / 2f);
        UiKit.Panel(world, "Bar1", holder.Transform, new Vector2(height * 0.22f, 0f), bar, color, bar.X / 2f);
        return holder;
    }
}
