using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Online;
using Zarnell.Platform;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The mystery-box screen: one box at a time is tapped open, bursts, and a drawn reward is paid at once and shown
/// with its name and note; the next tap sets up the next waiting box or, after the last, hands over to the screen
/// named by <see cref="Modules.nextPageOpenBox"/>. Taps are locked for a second after each burst.
/// </summary>
public sealed class PageOpenMysteryBox : Script, IBackHandler
{
    public const string ShowAchievement = "ShowAchievement";
    public const string ShopItems = "ShopItems";
    public const string OpenTrigger = "TriOpen";

    /// <summary>Seconds from the tap that bursts a box until the next tap is taken.</summary>
    public const float TapLockSeconds = 1f;

    /// <summary>Seconds the bursting box copy stays before it is removed.</summary>
    public const float BurstSeconds = 0.4f;

    // The burst effect's copies are one-shot; they go once their particles have surely died out.
    private const float ExplosionSeconds = 3f;

    /// <summary>The five reward models in the order of the reward kinds (coins, keys, hoverboards, head starts, score boosters).</summary>
    public List<GameObject> listItemBonus = [];
    public GameObject? containItemBonus;
    public GameObject? mysteryBox;
    public GameObject? effectExplosion;
    public GameObject? effectAura;
    public Label? textKey;
    public Label? textCoin;
    public Label? textBox;
    public Label? textStatus;
    public Label? textTitleItem;
    public Label? textNoteItem;
    public float timeCreateItem = 0.5f;
    public bool openDone = false;
    public bool allowTap = true;
    public GameObject? mysteryBoxUse;
    public GameObject? effectAuraUse;
    public GameObject? itemBonus;

    /// <summary>Sets the screen up for the next box: counters, a fresh closed box and glow, no reward shown.</summary>
    public void CallStart()
    {
        openDone = false;
        allowTap = true;
        SetNumber(textKey, Modules.totalKey);
        SetNumber(textCoin, Modules.totalCoin);
        SetNumber(textBox, Modules.totalMysteryBox);

        mysteryBoxUse = Replace(mysteryBoxUse, mysteryBox);
        effectAuraUse = Replace(effectAuraUse, effectAura);
        DestroyCopy(itemBonus);
        itemBonus = null;

        textTitleItem?.GameObject.SetActive(false);
        textNoteItem?.GameObject.SetActive(false);
        LanguageLabel.SetA(textStatus, AllLanguages.otherTapOpen);
    }

    /// <summary>The screen's tap (and the back key): bursts the closed box, or moves on once the reward is shown.</summary>
    public void TapScene()
    {
        if (!allowTap)
        {
            return;
        }

        if (!openDone)
        {
            BurstBox();
            return;
        }

        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Modules.totalMysteryBox >= 1)
        {
            CallStart();
            return;
        }

        switch (Modules.nextPageOpenBox)
        {
            case ShowAchievement:
                Modules.containAchievement?.SetActive(true);
                Modules.GetChildGameObject(Modules.containAchievement, "MainCamera")?.Get<PageAchievement>()?.CallStart();
                break;
            case ShopItems:
                Modules.containShopItem?.SetActive(true);
                ScriptCalls.Send(Modules.GetChildGameObject(Modules.containShopItem, "MainCamera"), "PageShopItems", "CallStart");
                break;
        }

        Modules.containOpenBox?.SetActive(false);
    }

    /// <summary>Draws the reward, shows its model, pays it and tells the player to tap on.</summary>
    public void CreateItemBonus()
    {
        if (effectAuraUse?.Get<StateAnimator>() is { } aura)
        {
            aura.ResetTrigger(OpenTrigger);
            aura.SetTrigger(OpenTrigger);
        }

        var kind = MysteryBoxRewards.KindOf(GameServices.Current.Random.Next(0, 100));
        if (kind >= listItemBonus.Count)
        {
            throw new InvalidOperationException($"the box screen has {listItemBonus.Count} reward models; it needs all five");
        }

        DestroyCopy(itemBonus);
        itemBonus = World.Copy(listItemBonus[kind], containItemBonus?.Transform);
        itemBonus.Transform.LocalPosition = Vector3.Zero;
        itemBonus.Transform.LocalEulerAngles = Vector3.Zero;
        itemBonus.SetActive(true);
        ScreenObjects.Trigger(containItemBonus, OpenTrigger);

        var info = itemBonus.Get<ItemBonusInformation>()
            ?? throw new InvalidOperationException($"reward model '{listItemBonus[kind].Name}' has no {nameof(ItemBonusInformation)}");
        var amount = MysteryBoxRewards.Pay(kind, RewardDraws.RoundedBetween(GameServices.Current.Random, info.valueItem));
        if (kind == MysteryBoxRewards.Coins)
        {
            SetNumber(textCoin, Modules.totalCoin);
        }
        else if (kind == MysteryBoxRewards.Keys)
        {
            SetNumber(textKey, Modules.totalKey);
        }

        textTitleItem?.GameObject.SetActive(true);
        textNoteItem?.GameObject.SetActive(true);
        LanguageLabel.Set(textTitleItem, RewardTitle(kind, amount, info.indexInfo), LanguageLabel.FontA);
        LanguageLabel.SetB(textNoteItem, AllLanguages.otherInfoItemBonus[info.indexInfo]);

        // The waiting count keeps what set-up showed; the next set-up shows the new one.
        Modules.totalMysteryBox = Math.Max(0, Modules.totalMysteryBox - 1);
        if (textStatus != null)
        {
            textStatus.Text = LanguageLabel.Text(AllLanguages.otherTapContinue);
        }

        openDone = true;
    }

    public void AllowClickTap() => allowTap = true;

    /// <summary>The title of a drawn reward: "500 COIN PACKAGE", "2x HEADSTART".</summary>
    public static string RewardTitle(int kind, int amount, int indexInfo) =>
        ScoreText.Count(amount) + (kind >= MysteryBoxRewards.Hoverboards ? "x" : "") + " "
        + LanguageLabel.Text(AllLanguages.otherNameItemBonus[indexInfo]);

    /// <summary>The back key is a tap on the scene (ignored the same way while taps are).</summary>
    public bool HandleBack()
    {
        TapScene();
        return true;
    }

    private void BurstBox()
    {
        allowTap = false;
        Modules.PlayAudioClipFree(Modules.audioOpenBox, false);
        if (mysteryBoxUse is { IsDestroyed: false } box)
        {
            ScreenObjects.Trigger(box, OpenTrigger);
            World.Destroy(box, BurstSeconds);
        }

        if (effectExplosion != null)
        {
            var burst = World.Copy(effectExplosion, Vector3.Zero, Quaternion.Identity, Modules.containOpenBox?.Transform);
            burst.SetActive(true);
            World.Destroy(burst, ExplosionSeconds);
        }

        Defer(nameof(CreateItemBonus), timeCreateItem);
        Defer(nameof(AllowClickTap), TapLockSeconds);
    }

    /// <summary>Destroys the previous copy and places a fresh, shown copy of <paramref name="template"/> under the screen container.</summary>
    private GameObject? Replace(GameObject? previous, GameObject? template)
    {
        DestroyCopy(previous);
        if (template == null)
        {
            return null;
        }

        var copy = World.Copy(template, Modules.containOpenBox?.Transform);
        copy.SetActive(true);
        return copy;
    }

    private void DestroyCopy(GameObject? copy)
    {
        if (copy is { IsDestroyed: false })
        {
            World.Destroy(copy);
        }
    }

    private static void SetNumber(Label? label, int value)
    {
        if (label != null)
        {
            label.Text = ScoreText.Count(value);
        }
    }
}
