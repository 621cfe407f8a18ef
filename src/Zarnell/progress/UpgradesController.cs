using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Screens;

namespace Zarnell.Progress;

/// <summary>An upgrade row: the next level's price on its label and the level bar.</summary>
public sealed class UpgradesController : Script
{
    public int codeItem;
    public Image? progressBox;
    public Label? textCost;
    public Label? textNote;
    public float maxCost = UpgradeLevels.MaxCost;

    /// <summary>The next level's price, computed from the level (the label only shows it).</summary>
    public int Price => UpgradeLevels.Price(UpgradeLevels.Get(codeItem), maxCost);

    public void LoadDataNow()
    {
        var level = UpgradeLevels.Get(codeItem);
        LanguageLabel.Set(textCost, ScoreText.Count(UpgradeLevels.Price(level, maxCost)), null);
        if (progressBox != null)
        {
            progressBox.FillAmount = UpgradeLevels.Fill(level);
        }
    }

    protected override void OnCreated()
    {
        LoadDataNow();
        textNote?.GameObject.SetActive(false);
    }
}
