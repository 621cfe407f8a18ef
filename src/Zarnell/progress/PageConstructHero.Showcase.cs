/*
 * Builds what the hero screen displays: the two strips of thumbnails and the one large model with
 * its texts. LoadListHero and LoadListSkis empty a strip and raise a flag; OnFixedStep then calls
 * StepHeroStrip or StepSkisStrip until the flag drops, each call adding one item. LoadHeroChoose
 * and LoadSkisChoose show the code being looked at and fill in card, badge and button text. Both
 * work on the same heroChooseShow model, so a character looked at on one tab becomes the rider on
 * the other.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

// The strips of thumbnails and the showcase with its card, badge and button text.
public sealed partial class PageConstructHero
{
    private const string SkisName = "Skis";
    private static readonly Vector3 ThumbHeroAngles = new(0f, 180f, 0f);
    private static readonly Vector3 ThumbSkisAngles = new(50f, -215f, -10f);
    private static readonly Vector3 ShowHeroAngles = new(0f, 180f, 0f);
    private static readonly Vector3 ShowSkisAngles = new(20f, 180f, 0f);

    /// <summary>
    /// Items and their stage thumbnails sit under different parents, so both are emptied. Setting
    /// the index back to zero also restarts a strip that was still being built.
    /// </summary>
    public void LoadListHero()
    {
        ClearStrip(contentHero);
        ClearStrip(thumbsHero);
        mesLoadListHero = true;
        runLoadListHero = 0;
    }

    public void LoadListSkis()
    {
        ClearStrip(contentSkis);
        ClearStrip(thumbsSkis);
        mesLoadListSkis = true;
        runLoadListSkis = 0;
    }

    /// <summary>
    /// The old model goes first, so a code without a template leaves nothing on show and HeroShown
    /// false, which blocks the buy button.
    /// </summary>
    public void LoadHeroChoose()
    {
        RemoveShowcase();
        var template = CastChoice.FindHero(codeHeroChoose);
        HeroShown = template != null;
        if (template?.Get<HeroController>() is not { } hero)
        {
            return;
        }

        heroChooseShow = Showcase(template, pointShowHero, scaleShowHero, ShowHeroAngles);
        var shown = heroChooseShow.Get<HeroController>()!;
        shown.CallAniMenu(shown.aniIdleMenu, 1f, true);

        ShowBadge(iconHeroSale, hero.iconSale);
        LanguageLabel.Set(textNoteHero, Card(AllLanguages.heroInfoHero, hero.noteHero), LanguageLabel.FontB);
        // Kept in a field as well as shown, because an error message replaces the label for a
        // while and ResetValueOriginHero needs the text to put back.
        valueOriginButBuyHero = ButtonText(hero.idHero, hero.costHero, Modules.codeHeroUse, Modules.listHeroUnlock);
        ShowButtonText(textValueHero, valueOriginButBuyHero, colorOriginButBuyHero);
        // Voice lines are matched to characters by position in listHeroUse; a character without
        // one passes null, which plays nothing.
        var index = Modules.listHeroUse.IndexOf(template);
        PlayAudioHero(index >= 0 && index < audioHero.Count ? audioHero[index] : null);
    }

    /// <summary>
    /// Unlike LoadHeroChoose this keeps the model already on show and changes the board under it,
    /// so stepping through boards does not copy the character again.
    /// </summary>
    public void LoadSkisChoose()
    {
        var template = CastChoice.FindSkis(codeSkisChoose);
        SkisShown = template != null;
        if (template?.Get<SkisController>() is not { } skis)
        {
            return;
        }

        // The pattern matches both a null and a destroyed model; in either case the character in
        // use is copied as the rider.
        if (heroChooseShow is not { IsDestroyed: false } && CastChoice.HeroInUse() is { } rider)
        {
            heroChooseShow = Showcase(rider, pointShowSkis, scaleShowSkis, ShowSkisAngles);
        }

        if (heroChooseShow?.Get<HeroController>() is { } hero)
        {
            // A model taken over from the characters tab still has that tab's pose, so position,
            // scale and angles are set again.
            heroChooseShow.Transform.LocalPosition = pointShowSkis;
            heroChooseShow.Transform.LocalScale = scaleShowSkis;
            heroChooseShow.Transform.LocalEulerAngles = ShowSkisAngles;
            hero.mySkis = template;
            hero.SetupShowMenu(2);
            hero.CallAniMenu(hero.aniRunSkis, 1f, true);
            // The same rider stays from board to board, so the item named Skis is removed before
            // the next one is attached.
            Modules.RemoveModelUseItem(heroChooseShow, SkisName);
            Modules.SetModelUseItem(heroChooseShow, hero.codeBody, template, SkisName, true);
            // The board was attached after Showcase set the layer on the model, so the layer is
            // applied once more.
            Modules.SetLayer(heroChooseShow, "VIZ-Hero", true);
            foreach (var hidden in hero.listObjectHide)
            {
                hidden.SetActive(false);
            }
        }

        ShowBadge(iconSkisSale, skis.iconSale);
        LanguageLabel.Set(textNoteSkis, Card(AllLanguages.heroInfoHoverboard, skis.noteSkis), LanguageLabel.FontB);
        valueOriginButBuySkis = ButtonText(skis.idSkis, skis.costSkis, Modules.codeSkisUse, Modules.listSkisUnlock);
        ShowButtonText(textValueSkis, valueOriginButBuySkis, colorOriginButBuySkis);
    }

    /// <summary>
    /// Adds the item at runLoadListHero and moves on. The call after the last item, or one made
    /// with no content or item template, lowers the flag and scrolls to the chosen item; with 3
    /// characters that is the fourth call.
    /// </summary>
    private void StepHeroStrip()
    {
        if (runLoadListHero >= Modules.listHeroUse.Count || contentHero == null || itemTempHero == null)
        {
            mesLoadListHero = false;
            Scroll(scrollHero, valueScrollHero, indexChooseHero);
            return;
        }

        var template = Modules.listHeroUse[runLoadListHero];
        var hero = template.Get<HeroController>();
        var item = StripItem(itemTempHero, contentHero, hero?.idHero ?? "", hero?.iconSale);
        var thumb = Thumbnail(template, item, thumbsHero, stripViewHero, pointShowThumHero, scaleShowThumHero, ThumbHeroAngles);
        if (thumb.Get<HeroController>() is { } shown)
        {
            shown.SetupShowMenu(2);
            shown.CallAniMenu(shown.aniIdleMenu, 1f, true);
        }

        // Compared with the code looked at now, so a choice changed while the strip is being built
        // still marks the right item.
        Select(item, hero?.idHero == codeHeroChoose, ref indexChooseHero, runLoadListHero);
        runLoadListHero++;
    }

    private void StepSkisStrip()
    {
        if (runLoadListSkis >= Modules.listSkisUse.Count || contentSkis == null || itemTempSkis == null)
        {
            mesLoadListSkis = false;
            Scroll(scrollSkis, valueScrollSkis, indexChooseSkis);
            return;
        }

        var template = Modules.listSkisUse[runLoadListSkis];
        var skis = template.Get<SkisController>();
        var item = StripItem(itemTempSkis, contentSkis, skis?.idSkis ?? "", skis?.iconSale);
        var thumb = Thumbnail(template, item, thumbsSkis, stripViewSkis, pointShowThumSkis, scaleShowThumSkis, ThumbSkisAngles);
        // A board template may already carry the spin script; adding it just when missing avoids a
        // second one on the same thumbnail.
        var spin = thumb.Get<RotateZModels>() ?? thumb.Add<RotateZModels>();
        spin.originAngle = ThumbSkisAngles;
        Select(item, skis?.idSkis == codeSkisChoose, ref indexChooseSkis, runLoadListSkis);
        runLoadListSkis++;
    }

    /// <summary>
    /// The click script gets the item's code and this screen's object; ResetStrip and
    /// LookAtNeighbour later find items by that code.
    /// </summary>
    private GameObject StripItem(GameObject itemTemplate, GameObject content, string code, Sprite? sale)
    {
        var item = World.Copy(itemTemplate, content.Transform);
        item.Name = itemTemplate.Name + code;
        item.SetActive(true);
        if (item.Get<ChangeImageClick>() is { } click)
        {
            click.codeObject = code;
            click.screen = GameObject;
        }

        // The sale badge is expected on the template's first child.
        if (item.Transform.ChildCount > 0)
        {
            ShowBadge(item.Transform.GetChild(0).GameObject.Get<Image>(), sale);
        }

        return item;
    }

    /// <summary>
    /// Without a holder or a UiRect on the item, the model is placed under the item itself. Point,
    /// scale and angles are local to whichever parent was picked.
    /// </summary>
    private GameObject Thumbnail(GameObject template, GameObject item, GameObject? holder, UiRect? view, Vector3 point, Vector3 scale, Vector3 angles)
    {
        var parent = item.Transform;
        if (holder != null && item.Get<UiRect>() is { } rect)
        {
            // A 3D model cannot live under a canvas: it stands in the stage, kept over its item.
            var follow = World.Create("Thumb" + item.Get<ChangeImageClick>()?.codeObject, holder.Transform).Add<ThumbnailFollow>();
            follow.item = rect;
            follow.viewport = view;
            follow.stage = stage;
            follow.depth = thumbDepth;
            parent = follow.Transform;
        }

        var thumb = World.Copy(template, parent);
        thumb.Transform.LocalPosition = point;
        thumb.Transform.LocalScale = scale;
        thumb.Transform.LocalEulerAngles = angles;
        thumb.SetActive(true);
        // A thumbnail outside the item is not reachable through its children, so the click script
        // is given a reference to it.
        if (parent != item.Transform && item.Get<ChangeImageClick>() is { } click)
        {
            click.thumbnail = thumb;
        }

        return thumb;
    }

    /// <summary>
    /// Records the index just for the chosen item; when none matches, chosenIndex keeps its earlier
    /// value.
    /// </summary>
    private static void Select(GameObject item, bool chosen, ref int chosenIndex, int index)
    {
        var click = item.Get<ChangeImageClick>();
        if (chosen)
        {
            click?.OpenImageFront();
            chosenIndex = index;
        }
        else
        {
            click?.CloseImageFront();
        }
    }

    private GameObject Showcase(GameObject template, Vector3 point, Vector3 scale, Vector3 angles)
    {
        var parent = Modules.containHeroConstruct?.Transform ?? Transform;
        var show = World.Copy(template, parent);
        show.Transform.LocalPosition = point;
        show.Transform.LocalScale = scale;
        show.Transform.LocalEulerAngles = angles;
        show.SetActive(true);
        Modules.SetLayer(show, "VIZ-Hero", true);
        show.Get<HeroController>()?.SetupShowMenu(2);
        return show;
    }

    /// <summary>
    /// Clearing the field makes LoadSkisChoose pick a fresh rider when no new character could be
    /// shown.
    /// </summary>
    private void RemoveShowcase()
    {
        if (heroChooseShow is { IsDestroyed: false } previous)
        {
            World.Destroy(previous);
        }

        heroChooseShow = null;
    }

    private void ClearStrip(GameObject? content)
    {
        if (content == null)
        {
            return;
        }

        foreach (var child in content.Transform.Children)
        {
            World.Destroy(child.GameObject);
        }
    }

    /// <summary>
    /// Positions are tuned per item; an index without an entry leaves the view where it is.
    /// </summary>
    private static void Scroll(ScrollView? view, List<float> positions, int index)
    {
        if (view != null && index >= 0 && index < positions.Count)
        {
            view.HorizontalNormalizedPosition = positions[index];
        }
    }

    /// <summary>
    /// Without a sale sprite the badge turns fully transparent, as its object stays active.
    /// </summary>
    private static void ShowBadge(Image? badge, Sprite? sale)
    {
        if (badge == null)
        {
            return;
        }

        badge.Sprite = sale;
        badge.Color = sale != null ? Color.White : new Color(1f, 1f, 1f, 0f);
    }

    /// <summary>
    /// An index outside the table gives an empty card; otherwise the text is taken in the current
    /// language.
    /// </summary>
    private static string Card(IReadOnlyList<IReadOnlyList<string>> cards, int index) =>
        index >= 0 && index < cards.Count ? cards[index][Modules.indexLanguage] : "";

    /// <summary>"SELECTED" for the one in use, "UNLOCKED" for one owned, else its price.</summary>
    private static string ButtonText(string code, float cost, string inUse, List<string> owned)
    {
        // Tested before ownership, since a bought and chosen code is also in the owned list.
        if (code == inUse)
        {
            return LanguageLabel.Text(AllLanguages.heroSelected);
        }

        return owned.Contains(code) ? LanguageLabel.Text(AllLanguages.heroUnlocked) : ScoreText.Count((int)MathF.Max(cost, 0f));
    }
}
