using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Builders.Ui;

/// <summary>
/// Builds every dialog and banner around a run under one canvas, all hidden: the banners first (under the
/// dialogs), then the save-me, buy-keys and first-bonus dialogs, the free key and free hoverboard dialogs, the
/// pause dialog and, over it, the resume count-down. It hands them to the main screen and to <see cref="Modules"/>,
/// where their openers find them, fills the main screen's labels that live in them, and points the track's
/// bonus-road message at the banner.
/// </summary>
public static class InRunDialogsBuilder
{
    /// <param name="world">The world to build in.</param>
    /// <param name="canvas">The canvas the dialogs go under; it should draw over the run's display.</param>
    /// <param name="page">
    /// The main screen: it opens the pause and free-reward dialogs, owns the buy-keys and bonus labels and the
    /// free-reward counters. Without one (a showcase) those links are left empty.
    /// </param>
    public static InRunDialogs Build(World world, Transform canvas, PageMainGame? page = null)
    {
        // Creation hooks wait until the fields below are set.
        world.Lifecycle.BeginBatch();
        InRunDialogs dialogs;
        try
        {
            var winLose = BannerBuilder.WinLose(world, canvas);
            var bonusRoad = BannerBuilder.BonusRoad(world, canvas);
            canvas.GameObject.Add<SaveStoreWatcher>().panel = BannerBuilder.Notice(world, canvas);
            var saveMe = SaveMeDialogBuilder.Build(world, canvas);
            var buyKeys = BuyKeysDialogBuilder.Build(world, canvas);
            var bonusFirst = BonusFirstDialogBuilder.Build(world, canvas);
            var freeKey = FreeRewardDialogBuilder.Build<CooldownKey>(world, canvas, "GetKeysBox", key: true, page?.textTotalKeys);
            var freeSkis = FreeRewardDialogBuilder.Build<CooldownSkis>(world, canvas, "GetSkisBox", key: false, page?.textTotalSkis);
            var (resume, number) = ResumeCountBuilder.Build(world, canvas);
            var pause = PauseDialogBuilder.Build(world, canvas, resume, number);

            // The count-down lies over the closing pause dialog.
            resume.Transform.SetSiblingIndex(canvas.ChildCount - 1);
            dialogs = new InRunDialogs(saveMe, buyKeys, bonusFirst, pause, resume, freeKey, freeSkis, winLose, bonusRoad);
            if (page != null)
            {
                Hand(page, dialogs);
            }

            Publish(dialogs);
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }

        page?.ChangeAllLanguage();
        return dialogs;
    }

    private static void Hand(PageMainGame page, InRunDialogs d)
    {
        page.mesSaveMeBox = d.SaveMe.GameObject;
        page.mesNotEnoughKey = d.BuyKeys.Dialog.GameObject;
        page.bonusFirstBox = d.BonusFirst.Dialog.GameObject;
        page.mesPauseGame = d.Pause.GameObject;
        page.mesCountTime = d.ResumeCount.GameObject;
        page.getKeysBox = d.FreeKey.GameObject;
        page.getSkisBox = d.FreeSkis.GameObject;
        page.panelTextEffectWinLose = d.WinLoseBanner;
        page.panelTextEffectBonus = d.BonusRoadBanner;
        page.textNeedKeys = d.BuyKeys.NeedKeys;
        page.textTotalKeySave = d.BuyKeys.TotalKeys;
        page.textButApply = d.BuyKeys.Apply;
        page.textButCancel = d.BuyKeys.Cancel;
        page.textTitleBonusFirst = d.BonusFirst.Title;
        page.textContentBonusFirst = d.BonusFirst.Content;
        page.textButtonBonusFirst = d.BonusFirst.Button;
    }

    private static void Publish(InRunDialogs d)
    {
        Modules.mesSaveMeBox = d.SaveMe.GameObject;
        Modules.mesNotEnoughKey = d.BuyKeys.Dialog.GameObject;
        Modules.bonusFirstBox = d.BonusFirst.Dialog.GameObject;
        Modules.panelTextEffectWinLose = d.WinLoseBanner;
        Modules.panelTextEffectBonus = d.BonusRoadBanner;
        TerrainController.ShowBonusRoadMessage = Modules.ShowMessageBonusRoad;
    }
}
