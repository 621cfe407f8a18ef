using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Progress;

/// <summary>One reward model of the mystery box: which name and note it shows and the range of amounts it pays.</summary>
public sealed class ItemBonusInformation : Script
{
    /// <summary>Item index into the reward names and notes of the language tables.</summary>
    public int indexInfo = 0;

    /// <summary>Lowest and highest amount the reward pays (both can be drawn).</summary>
    public Vector2 valueItem = new(0f, 0f);
}
