using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.Progress;
using Zarnell.Screens;

namespace Zarnell.State;

// The mission and challenge run counters, their in-run panels and the reward they pay (also the bonus road's box).
public static partial class Modules
{
    /// <summary>The accepted mission read against today's item list; null when none is accepted or it does not read.</summary>
    public static MissionText? ReadMission(string? text) => MissionText.Read(text, listMissions.Count);

    /// <summary>The accepted challenge read against today's letter models.</summary>
    public static ChallengeText? ReadChallenge(string? text) => ChallengeText.Read(text, HasLetterModel);

    /// <summary>Whether a letter can be shown on the track (an entry of <see cref="listChallenge"/> with a model).</summary>
    public static bool HasLetterModel(string letter) => listChallenge.Any(entry => entry.value == letter && entry.model != null);

    /// <summary>Rebuilds the mission's run counters from the accepted text; a stored text that does not read is dropped.</summary>
    public static void ResetMissions()
    {
        if (dataMissionsUse.Length == 0)
        {
            return;
        }

        if (ReadMission(dataMissionsUse) is not { } mission)
        {
            dataMissionsUse = "";
            SaveDataMissions();
            return;
        }

        indexItemMissions = mission.ItemKind;
        totalItemMissions = mission.Count;
        indexBonusMissions = mission.RewardKind;
        totalBonusMissions = mission.Amount;
        runItemMissions = 0;
    }

    /// <summary>Rebuilds the word to collect and draws the run's reward amount anew.</summary>
    public static void ResetChallenge()
    {
        if (dataChallengeUse.Length == 0)
        {
            return;
        }

        if (ReadChallenge(dataChallengeUse) is not { } challenge)
        {
            dataChallengeUse = "";
            SaveDataChallenge();
            return;
        }

        listTextRequire = [.. challenge.Letters];
        listTextColect = [];
        indexBonusChallenge = challenge.RewardKind;
        totalBonusChallenge = challenge.DrawAmount(GameServices.Current.Random);
    }

    /// <summary>The in-run mission counter: the item's icon and "collected/required".</summary>
    public static void UpdateValueMissions()
    {
        var panel = panelMissions;
        if (panel == null)
        {
            return;
        }

        if (GetChildGameObject(panel, "IconMissions")?.Get<Image>() is { } icon && indexItemMissions >= 0 && indexItemMissions < listMissions.Count)
        {
            icon.Sprite = listMissions[indexItemMissions].icon;
        }

        var text = GetChildGameObject(GetChildGameObject(panel, "TextMissions"), "TextMissions")?.Get<Label>();
        if (text != null)
        {
            text.Text = string.Concat(Decimal(runItemMissions), "/", Decimal(totalItemMissions));
        }
    }

    /// <summary>The in-run letter strip: one label per letter, the collected ones yellow.</summary>
    public static void UpdateValueChallenge()
    {
        var content = GetChildGameObject(panelChallenge, "Content");
        var template = content?.Transform.Find("Text")?.GameObject;
        if (content == null || template == null)
        {
            return;
        }

        foreach (var child in content.Transform.Children.ToList())
        {
            if (child.GameObject.Name != "Text")
            {
                content.World.Destroy(child.GameObject);
            }
        }

        for (var i = 0; i < listTextRequire.Count; i++)
        {
            var labelObject = template;
            if (i > 0)
            {
                labelObject = content.World.Copy(template, content.Transform);
                labelObject.Name = "Letter" + Decimal(i);
            }

            if (labelObject.Get<Label>() is { } label)
            {
                LanguageLabel.Set(label, listTextRequire[i], LanguageLabel.FontA);
                label.Color = i < listTextColect.Count ? ChallengeLetterColors.Collected : ChallengeLetterColors.Required;
            }
        }
    }

    /// <summary>
    /// Grants a reward of kind <paramref name="indexBonus"/> (0 coins, 1 keys, 2 hoverboards, 3 head starts, 4 score
    /// boosters) and shows it on <see cref="panelBonus"/>. Coins are at least 100 and rounded to a multiple of 100
    /// (halves to the even one); stock limits cut the stocks; any other kind pays nothing. The position is not used.
    /// </summary>
    public static void BonusMissionsChallenge(int indexBonus, string title, int valueBonus, Vector3 position)
    {
        _ = position;
        var amount = Math.Max(valueBonus, 0);
        switch (indexBonus)
        {
            case 0:
                amount = RoundCoins(amount);
                totalCoin = AddSaturated(totalCoin, amount);
                SaveCoin();
                break;
            case 1:
                totalKey = AddSaturated(totalKey, amount);
                SaveKey();
                break;
            case 2:
                totalSkis = MysteryBoxRewards.AddCapped(totalSkis, amount, maxHoverboard);
                SaveSkis();
                break;
            case 3:
                totalHeadStart = MysteryBoxRewards.AddCapped(totalHeadStart, amount, maxHeadstart);
                SaveHeadStart();
                MainScreenPage()?.ReCreateButtonItemBuys();
                break;
            case 4:
                totalScoreBooster = MysteryBoxRewards.AddCapped(totalScoreBooster, amount, maxScorebooster);
                SaveScoreBooster();
                MainScreenPage()?.ReCreateButtonItemBuys();
                break;
        }

        ShowBonus(indexBonus, title, amount);
    }

    /// <summary>A coin reward as paid: at least 100, then the nearest multiple of 100, halves to the even one.</summary>
    public static int RoundCoins(int amount) =>
        (int)(Math.Round(Math.Max(amount, 100) / 100.0, MidpointRounding.ToEven) * 100);

    private static int AddSaturated(int stock, int amount) => (int)Math.Min((long)stock + amount, int.MaxValue);

    private static void ShowBonus(int indexBonus, string title, int amount)
    {
        var panel = panelBonus;
        if (panel == null)
        {
            return;
        }

        panel.SetActive(true);
        if (panel.Transform.ChildCount < 2)
        {
            return;
        }

        var row = panel.Transform.GetChild(1);
        if (row.ChildCount < 3)
        {
            return;
        }

        if (row.GetChild(0).GameObject.Get<Image>() is { } icon)
        {
            icon.Sprite = indexBonus >= 0 && indexBonus < listIconBonus.Count ? listIconBonus[indexBonus] : null;
        }

        LanguageLabel.Set(row.GetChild(1).GameObject.Get<Label>(), "x" + Decimal(amount), LanguageLabel.FontA);
        var titleObject = row.GetChild(2).GameObject;
        titleObject.SetActive(title.Length > 0);
        if (title.Length > 0)
        {
            LanguageLabel.Set(titleObject.Get<Label>(), title, LanguageLabel.FontA);
        }
    }

    private static PageMainGame? MainScreenPage() =>
        containMainGame is { IsDestroyed: false } main ? GetChildGameObject(main, "MainCamera")?.Get<PageMainGame>() : null;
}
