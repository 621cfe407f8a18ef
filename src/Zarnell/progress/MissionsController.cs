/*
 * Supplies the mission side of the shared offer dialog. The base class downloads, checks and
 * accepts texts through the properties here, which read and write the mission fields in Modules.
 * SetValueContent turns a mission into two icons and two counts; it parses the text again,
 * although the base class has just checked it, because it needs the item and reward kinds as
 * numbers.
 */
using System.Collections;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>The missions dialog: the item to collect with its count, and the reward with its amount.</summary>
public sealed class MissionsController : OfferDialogController
{
    public Image? iconRequire;
    public Label? numRequire;
    public Image? iconResult;
    public Label? numResult;

    protected override string AcceptedText { get => Modules.dataMissionsUse; set => Modules.dataMissionsUse = value; }

    protected override string OfferedText { get => Modules.dataMissionsNew; set => Modules.dataMissionsNew = value; }

    protected override string OldText => Modules.dataMissionsOld;

    protected override bool NewDay => Modules.newMissions;

    protected override bool AutoAccept { get => Modules.autoGetMissions; set => Modules.autoGetMissions = value; }

    protected override string Link => Modules.linkGetMissions;

    protected override string TableKey => ScoreServiceClient.MissionsTableKey;

    protected override IReadOnlyList<string> TitleKey => AllLanguages.menuMissions;

    protected override IReadOnlyList<string> InfoKey => AllLanguages.menuTitleMissions;

    protected override IReadOnlyList<string> NoteKey => AllLanguages.menuNoteMissions;

    protected override IReadOnlyList<string> NoContentKey => AllLanguages.menuNoMissions;

    /// <summary>The download routine.</summary>
    public IEnumerator GetValueMissions() => Download();

    /// <summary>Accepts the downloaded mission.</summary>
    public void GetNewMissions() => Accept();

    public override void SetValueContent(string text)
    {
        // A text that does not read leaves the icons and counts as they were.
        if (Modules.ReadMission(text) is not { } mission)
        {
            return;
        }

        if (iconRequire != null)
        {
            iconRequire.Sprite = Modules.listMissions[mission.ItemKind].icon;
        }

        if (iconResult != null)
        {
            // Reward kinds run from 0 to 4, but the icon list may be shorter; a kind past its end
            // clears the image instead of indexing out of range.
            iconResult.Sprite = mission.RewardKind < Modules.listIconBonus.Count ? Modules.listIconBonus[mission.RewardKind] : null;
        }

        // The counts are shown as written in the text, so "12;Stars;1;30;0;500" gives x30 and
        // x500.
        var fields = text.Split(';');
        LanguageLabel.Set(numRequire, "x" + fields[3], LanguageLabel.FontA);
        LanguageLabel.Set(numResult, "x" + fields[5], LanguageLabel.FontA);
    }

    protected override bool Reads(string text) => Modules.ReadMission(text) != null;

    protected override void StoreAccepted() => Modules.SaveDataMissions();

    protected override void ResetCounters() => Modules.ResetMissions();
}
