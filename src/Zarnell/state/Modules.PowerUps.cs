using System.Numerics;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Runner;

namespace Zarnell.State;

// Shared power-up helpers: durations, timer panels, item models, the hoverbike permission and the score popup.
public static partial class Modules
{
    /// <summary>Duration range in seconds of a power-up at its current upgrade level.</summary>
    public static Vector2 GetTimeItemUse(TypeItems codeItem)
    {
        var (baseTime, level) = codeItem switch
        {
            TypeItems.jetpack => (timeUseRocket, levelUpgradeRocket),
            TypeItems.sneaker => (timeUsePower, levelUpgradePower),
            TypeItems.magnet => (timeUseMagnet, levelUpgradeMagnet),
            TypeItems.xpoint => (timeUseXPoint, levelUpgradeXPoint),
            TypeItems.hoverbike => (timeUseCable, levelUpgradeCable),
            _ => (timeUseSkis, levelUpgradeSkis),
        };
        var extra = timeAddPerLevel * level;
        return new Vector2(baseTime.X + extra, baseTime.Y + extra);
    }

    /// <summary>Creates the run-screen timer panel of a power-up, or restarts the one that already times it.</summary>
    public static void SetPanelShowItem(TypeItems codeItem, Sprite? icon)
    {
        var container = containMesItems;
        if (container == null)
        {
            return;
        }

        var running = FindItemPanel(container, codeItem);
        if (running != null)
        {
            var animator = running.GameObject.Get<StateAnimator>();
            if (animator != null)
            {
                animator.ResetTrigger("TriOpen");
                animator.ResetTrigger("TriClose");
                animator.SetTrigger("TriOpen");
            }

            running.ResetTime(GetTimeItemUse(codeItem));
            return;
        }

        var slot = FreeItemSlot(container, onlyRight: totalHeadStart != 0 || totalScoreBooster != 0);
        var template = slot % 2 == 1 ? panelShowEatItemsRight : panelShowEatItemsLeft;
        if (template == null)
        {
            return;
        }

        var copy = container.World.Copy(template, container.Transform);
        copy.SetActive(false);
        copy.Transform.LocalPosition = new Vector3(PanelShowUseItem.ColumnX(slot), PanelShowUseItem.RowHeight * (slot / 2), 0f);
        var panel = copy.Add<PanelShowUseItem>();
        panel.numberSlot = slot;
        panel.codeItemNow = codeItem;
        panel.timeUseItem = GetTimeItemUse(codeItem);

        var iconImage = GetChildGameObject(copy, "Icon")?.Get<Image>();
        if (iconImage != null)
        {
            iconImage.Sprite = icon;
        }

        var number = GetChildGameObject(copy, "Number")?.Get<Label>();
        if (number != null)
        {
            number.Text = PanelShowUseItem.NumberText(codeItem);
        }

        // Shown only now, so the panel starts its timer with its fields set and its animator is live for the trigger.
        copy.SetActive(true);
        copy.Get<StateAnimator>()?.SetTrigger("TriOpen");
    }

    /// <summary>The standing timer panel of a kind under the container, or null.</summary>
    private static PanelShowUseItem? FindItemPanel(GameObject container, TypeItems codeItem)
    {
        foreach (var child in container.Transform.Children)
        {
            var panel = child.GameObject.Get<PanelShowUseItem>();
            if (panel != null && panel.codeItemNow == codeItem && PanelShowUseItem.IsLivePanel(panel))
            {
                return panel;
            }
        }

        return null;
    }

    /// <summary>The lowest slot no standing panel holds; only odd (right-hand) slots while the buy buttons are shown.</summary>
    private static int FreeItemSlot(GameObject container, bool onlyRight)
    {
        var used = new HashSet<int>();
        foreach (var child in container.Transform.Children)
        {
            var panel = child.GameObject.Get<PanelShowUseItem>();
            if (panel != null && PanelShowUseItem.IsLivePanel(panel))
            {
                used.Add(panel.numberSlot);
            }
        }

        var slot = onlyRight ? 1 : 0;
        while (used.Contains(slot))
        {
            slot += onlyRight ? 2 : 1;
        }

        return slot;
    }

    /// <summary>Attaches a copy of an item model to the character's bone for its body code; the copy, or null when it cannot.</summary>
    public static GameObject? SetModelUseItem(GameObject? tran, string codeBody, GameObject? itemAdd, string nameItem, bool autoScale)
    {
        var setup = itemAdd?.Get<ItemAddHero>()?.setupItem.Find(s => s.codeBody == codeBody);
        if (tran == null || itemAdd == null || setup == null)
        {
            return null;
        }

        var bone = GetChildGameObject(tran, setup.nameBoneAdd);
        if (bone == null)
        {
            return null;
        }

        var copy = tran.World.Copy(itemAdd, bone.Transform.Position, itemAdd.Transform.Rotation);
        copy.Name = nameItem;
        copy.Transform.SetParent(bone.Transform, keepWorld: true);
        copy.Transform.LocalPosition = setup.localPoint;
        copy.Transform.LocalEulerAngles = setup.localAngle;
        if (autoScale)
        {
            copy.Transform.LocalScale *= setup.localScale;
        }

        copy.SetActive(true);
        return copy;
    }

    public static void RemoveModelUseItem(GameObject? tran, string nameItem)
    {
        var model = tran == null ? null : GetChildGameObject(tran, nameItem);
        if (model != null)
        {
            tran!.World.Destroy(model);
        }
    }

    /// <summary>Hides an attached item model and returns it; null when absent.</summary>
    public static GameObject? HideModelUseItem(GameObject? tran, string nameItem)
    {
        var model = tran == null ? null : GetChildGameObject(tran, nameItem);
        model?.SetActive(false);
        return model;
    }

    /// <summary>The hoverbike may be used only without a ceiling overhead; the head-start button shows a lock while not.</summary>
    public static void SetAllowHoverbike(bool valueSet)
    {
        if (allowUseHoverbike == valueSet)
        {
            return;
        }

        allowUseHoverbike = valueSet;
        if (containButtonBuy == null)
        {
            return;
        }

        foreach (var button in containButtonBuy.Transform.Children)
        {
            ShowHoverbikeLock(button.GameObject);
        }
    }

    /// <summary>
    /// On a head-start button: its child "IconLock" (its image and each of its children) shown exactly while the
    /// hoverbike is not allowed. Also run on a button made while the permission stands still.
    /// </summary>
    public static void ShowHoverbikeLock(GameObject button)
    {
        if (button.Get<IItemBuyButton>()?.codeItem != "headStart" || button.Transform.Find("IconLock") is not { } iconLock)
        {
            return;
        }

        var locked = !allowUseHoverbike;
        foreach (var image in iconLock.GameObject.GetAll<Image>())
        {
            image.Enabled = locked;
        }

        foreach (var child in iconLock.Children)
        {
            child.GameObject.SetActive(locked);
        }
    }

    /// <summary>Shows a short-lived "+" popup with the number.</summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, GameObject? parent, float timeDestroy)
    {
        if (panelEffectAddPoint == null)
        {
            return;
        }

        var world = panelEffectAddPoint.World;
        var popup = world.Copy(panelEffectAddPoint, location, Quaternion.Identity);
        if (parent != null)
        {
            popup.Transform.SetParent(parent.Transform, keepWorld: false);
        }

        popup.SetActive(true);
        var label = popup.Transform.Find("TextXPoint")?.GameObject.Get<Label>();
        if (label != null)
        {
            label.Text = "+" + pointAdd.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        world.Destroy(popup, timeDestroy);
    }
}
