/*
 * Supplies the hoverboard values to CooldownReward, which holds all the dialog's behaviour.
 */
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>The free-hoverboard dialog of the menu.</summary>
public sealed class CooldownSkis : CooldownReward
{
    /// <summary>
    /// A prefix of its own keeps this wait separate from the key dialog's.
    /// </summary>
    protected override string TimePrefix => SaveKeys.GetSkis;

    protected override string RewardName => "Skis";

    protected override IReadOnlyList<string> TitleText => AllLanguages.menuGetHoverboard;

    protected override IReadOnlyList<string> NoteText => AllLanguages.menuNoteHoverboard;
}
