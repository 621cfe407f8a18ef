using System.Numerics;

namespace Zarnell.Screens;

/// <summary>
/// The rules that turn pointer strokes into swipes and taps. Distances are device pixels scaled from the reference
/// screen (480 × 800): a threshold of 48 reference pixels is 54 pixels on a 540-pixel-wide screen. Across the screen
/// they scale by the width only while the screen is no wider than the reference's shape; a landscape window scales
/// them by its height instead, so a sideways stroke in a 2560 × 1080 window is as long as an upward one.
/// </summary>
public static class SwipeRecognition
{
    /// <summary>Reference pixels within which a second tap counts as tapping the same place.</summary>
    public const float DoubleTapDistance = 10f;

    /// <summary>Seconds a tap waits for its second tap.</summary>
    public const float DoubleTapSeconds = 0.25f;

    /// <summary>Where <c>oldTap</c> points when there is no tap waiting.</summary>
    public static readonly Vector2 NoTap = new(-1000f, -1000f);

    /// <summary>
    /// The swipe the stroke from <paramref name="start"/> to <paramref name="pointer"/> makes, judged on its dominant
    /// axis (ties go to the vertical one) once it passes that axis's threshold; <see cref="SwipeDirection.None"/> before.
    /// </summary>
    public static SwipeDirection Judge(Vector2 start, Vector2 pointer, Vector2 screen, Vector2 reference, float minSwipeDistX, float minSwipeDistY)
    {
        var dx = MathF.Abs(pointer.X - start.X);
        var dy = MathF.Abs(pointer.Y - start.Y);
        if (dx > dy)
        {
            if (dx > minSwipeDistX * AcrossScale(screen, reference))
            {
                return pointer.X > start.X ? SwipeDirection.Right : SwipeDirection.Left;
            }

            return SwipeDirection.None;
        }

        if (dy > minSwipeDistY * screen.Y / reference.Y)
        {
            return pointer.Y > start.Y ? SwipeDirection.Up : SwipeDirection.Down;
        }

        return SwipeDirection.None;
    }

    /// <summary>Whether a press at <paramref name="pointer"/> is the second tap of a double tap on the last tap at <paramref name="oldTap"/>.</summary>
    public static bool IsSecondTap(Vector2 oldTap, Vector2 pointer, Vector2 screen, Vector2 reference) =>
        Vector2.Distance(oldTap, pointer) <= DoubleTapDistance * AcrossScale(screen, reference);

    /// <summary>Device pixels per reference pixel across the screen: the width's ratio, or the height's when smaller.</summary>
    public static float AcrossScale(Vector2 screen, Vector2 reference) =>
        MathF.Min(screen.X / reference.X, screen.Y / reference.Y);

    /// <summary>
    /// A threshold after the sensitivity setting (0..100): the base moved by (50 − sensitivity) ÷ 10 × 2, rounded
    /// half to even, so a higher sensitivity asks for a shorter stroke (base 50: 60 at 0, 48 at 60, 40 at 100).
    /// </summary>
    public static float Threshold(float origin, int valueSensitivity) =>
        origin + MathF.Round((50f - valueSensitivity) / 10f * 2f, MidpointRounding.ToEven);

    /// <summary>The name the screen keeps of the last swipe ("left", "right", "up", "down"; empty for none).</summary>
    public static string Name(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Left => "left",
        SwipeDirection.Right => "right",
        SwipeDirection.Up => "up",
        SwipeDirection.Down => "down",
        _ => "",
    };
}
