using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;

namespace Zarnell.Builders.Ui;

/// <summary>
/// A dialog made by <see cref="DialogKit.Dialog"/>: the root object (hidden until opened), the card that pops in
/// (content goes under it, positions from its centre), the title in the header ribbon and the animator.
/// </summary>
public sealed record DialogParts(GameObject Root, UiRect Card, Vector2 CardSize, Label Title, StateAnimator Animator)
{
    /// <summary>Top edge of the card's free area, below the header ribbon, from the card's centre.</summary>
    public float ContentTop => (CardSize.Y / 2f) - DialogKit.HeaderHeight - 12f;
}
