/*
 * Supplies the key reward's values to CooldownReward, which runs the wait, the video request and
 * the payout.
 */
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>The free-key dialog of the menu.</summary>
public sealed class CooldownKey : CooldownReward
{
    protected override string TimePrefix => SaveKeys.GetKey;

    /// <summary>
    /// Copied to Modules.itemBonusViewAds before the video is requested.
    /// </summary>
    protected override string RewardName => "Key";

    protected override IReadOnlyList<string> TitleText => AllLanguages.menuGetKeys;

    protected override IReadOnlyList<string> NoteText => AllLanguages.menuNoteKeys;
}
