using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>The note line of a single-use row: how many are owned, or for the chest box that it opens at once.</summary>
public sealed class BuyItemController : Script
{
    public int codeItem;
    public Label? textTotal;

    public void LoadDataNow() => LanguageLabel.Set(textTotal, NormalNote(codeItem), LanguageLabel.FontB);

    /// <summary>"TOTAL: n" for the counted items, the chest box's line for the chest box.</summary>
    public static string NormalNote(int code) => code == 3
        ? LanguageLabel.Text(AllLanguages.shopUseRight)
        : LanguageLabel.Text(AllLanguages.shopTotal) + " " + ScoreText.Count(Owned(code));

    /// <summary>How many of a counted single-use item the player has (never below 0).</summary>
    public static int Owned(int code) => Math.Max(0, code switch
    {
        2 => Modules.totalSkis,
        4 => Modules.totalHeadStart,
        5 => Modules.totalScoreBooster,
        _ => 0,
    });
}
