/*
 * Supplies the challenge side of the shared offer dialog: the properties map onto the challenge
 * fields kept in Modules, and the base class runs its download, check, accept and cancel steps
 * through them. The base class hands a text to SetValueContent once Reads has passed it, either as
 * the stored choice or as a fresh download. GetValueChallenge and GetNewChallenge open the
 * protected base routines to outside callers.
 */
using System.Collections;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>The challenge dialog: the word to spell in one run.</summary>
public sealed class ChallengeController : OfferDialogController
{
    public Label? textValueText;

    protected override string AcceptedText { get => Modules.dataChallengeUse; set => Modules.dataChallengeUse = value; }

    protected override string OfferedText { get => Modules.dataChallengeNew; set => Modules.dataChallengeNew = value; }

    protected override string OldText => Modules.dataChallengeOld;

    protected override bool NewDay => Modules.newChallenge;

    protected override bool AutoAccept { get => Modules.autoGetChallenge; set => Modules.autoGetChallenge = value; }

    protected override string Link => Modules.linkGetChallenge;

    protected override string TableKey => ScoreServiceClient.ChallengeTableKey;

    protected override IReadOnlyList<string> TitleKey => AllLanguages.menuChallenge;

    protected override IReadOnlyList<string> InfoKey => AllLanguages.menuTitleChallenge;

    protected override IReadOnlyList<string> NoteKey => AllLanguages.menuNoteChallenge;

    protected override IReadOnlyList<string> NoContentKey => AllLanguages.menuNoChallenge;

    /// <summary>The download routine.</summary>
    public IEnumerator GetValueChallenge() => Download();

    /// <summary>Accepts the downloaded challenge.</summary>
    public void GetNewChallenge() => Accept();

    public override void SetValueContent(string text)
    {
        // The third field is the word, so "7;Day;SUN;0;100,300" shows SUN. With any other field
        // count the label keeps its earlier text.
        var fields = text.Split(';');
        if (fields.Length == ChallengeText.FieldCount)
        {
            LanguageLabel.Set(textValueText, fields[2], LanguageLabel.FontA);
        }
    }

    protected override bool Reads(string text) => Modules.ReadChallenge(text) != null;

    protected override void StoreAccepted() => Modules.SaveDataChallenge();

    protected override void ResetCounters() => Modules.ResetChallenge();
}
