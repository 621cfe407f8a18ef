using System.Numerics;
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
    public static void SetPanelShowItem(TypeItems codeItem, Sprite? icon) => throw new NotImplementedException();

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
            if (button.GameObject.Get<IItemBuyButton>()?.codeItem != "headStart")
            {
                continue;
            }

            var iconLock = button.Find("IconLock");
            if (iconLock == null)
            {
                continue;
            }

            foreach (var image in iconLock.GameObject.GetAll<Image>())
            {
                image.Enabled = !valueSet;
            }

            foreach (var child in iconLock.Children)
            {
                child.GameObject.SetActive(!valueSet);
            }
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
