using Zarnell.Engine;

namespace Zarnell.Progress;

/// <summary>The letter strip's two colours: yellow for a letter collected, deep blue for one still to collect.</summary>
public static class ChallengeLetterColors
{
    public static readonly Color Collected = new(1f, 0.92f, 0.016f, 1f);

    public static readonly Color Required = new(0f, 40f / 255f, 70f / 255f, 1f);
}
