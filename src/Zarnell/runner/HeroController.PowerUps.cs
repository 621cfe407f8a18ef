/*
 * Starts and ends the runner's power-ups and keeps their flags, item models and clips in step. The
 * use flags in Modules say what is active, while typeAniRun names the base run that goes with
 * them; the SetAniAdd and SetAniRemove methods move it from one kind to another. Jetpack,
 * trampoline and hoverbike exclude one another, so starting one clears the flags of the other two,
 * whereas a mounted board is only stowed. CheckCeintBlock, repeated on a timer that ReStart sets,
 * decides whether the hoverbike is permitted.
 */
using System.Globalization;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.State;

namespace Zarnell.Runner;

// Starting and ending power-ups, their item models, clips, the lift speed effect and the hoverbike permission.
public sealed partial class HeroController
{
    /// <summary>
    /// Position of the hoverboard picture in Modules.listIconItem; reordering that list changes the
    /// icon shown.
    /// </summary>
    private const int IconHoverboard = 0;

    /// <summary>
    /// ResetItemUse strips just these names, so a model attached under another name would stay on
    /// the runner. They must match the names used when a model is put on or removed.
    /// </summary>
    private static readonly string[] ItemModelNames = ["Skis", "ShoeLeft", "ShoeRight", "Magnet", "Rocket", "Parasol", "Cable"];

    /// <summary>Mounts a hoverboard from the stock (the double tap); does nothing when a board may not be used now.</summary>
    public void UseSkis()
    {
        // Everything is checked before anything is spent: a running game outside the bonus road,
        // no board or lift in use, and a board in stock. The last test keeps totalSkis from
        // falling below zero further down.
        if (Modules.statusGame != StatusGame.play || Modules.useBonus || !CheckAniAllowSkis() || Modules.totalSkis < 1)
        {
            return;
        }

        // Step 4 waits for this double tap. With a head start in stock the tutorial goes on and
        // the hoverbike is allowed; with none, the tutorial is ended and saved as ended.
        if (Modules.gameGuide == "YES" && Modules.stepGuide == 4)
        {
            Modules.stepGuide = 5;
            if (Modules.totalHeadStart >= 1)
            {
                Modules.SetAllowHoverbike(true);
                ShowGuideText(AllLanguages.playUseHoverbike);
                var iconBuy = Modules.GetChildGameObject(Modules.panelGameGuide, "IconItemBuy")?.Get<Image>();
                if (iconBuy != null)
                {
                    iconBuy.Enabled = true;
                }
            }
            else
            {
                ShowGuideText(AllLanguages.playBeginMove);
                Modules.gameGuide = "NO";
                Modules.SaveGameGuide();
                Defer(nameof(RemoveGuide), 1f);
            }
        }

        // During the tutorial the board belongs to its own step.
        if (Modules.gameGuide == "YES" && Modules.stepGuide != 5)
        {
            // At step 3 the tap stops here and no board is spent. A tap at step 4 has just moved
            // on to step 5 or ended the tutorial, so it goes on to mount the board.
            return;
        }

        Modules.PlayAudioClipFree(Modules.audioUpSkis, false);
        Modules.SetPanelShowItem(TypeItems.hoverboard, IconOf(IconHoverboard));
        Modules.useSkis = true;
        Modules.totalSkis -= 1;
        Modules.SaveSkis();
        skisNow = Modules.SetModelUseItem(GameObject, codeBody, mySkis, "Skis", true);
        if (aniCallSkis != null)
        {
            // The base kind changes before the mounting clip plays, so typeAniRun already names
            // the board run while callSkis is showing. Kinds other than these two stay as they
            // are.
            if (typeAniRun == TypeAniRun.runNormal)
            {
                typeAniRun = TypeAniRun.runSkis;
            }
            else if (typeAniRun == TypeAniRun.runMagnet)
            {
                typeAniRun = TypeAniRun.runSkisMagnet;
            }

            PlayOnce(aniCallSkis, TypeAniRun.callSkis, 1f);
        }
        else
        {
            // Without a mounting clip the board run starts right away, as a loop.
            RemoveSpeedSlow();
            if (typeAniRun == TypeAniRun.runMagnet)
            {
                typeAniRun = TypeAniRun.runSkisMagnet;
                PlayBoardRun(aniRunSkisMagnet, TypeAniRun.runSkisMagnet);
            }
            else if (typeAniRun == TypeAniRun.runNormal)
            {
                typeAniRun = TypeAniRun.runSkis;
                PlayBoardRun(aniRunSkis, TypeAniRun.runSkis);
            }
        }

        ResetDown(false, false);
    }

    public void SetLaneFollowItem(float pointItems)
    {
        // Rounds X and picks a lane, with -1 to 1 counting as the middle. An item at 4.8 rounds to
        // 5 and gives lane 1; one at 0.9 rounds to 1 and gives lane 0; one at -5 gives lane -1.
        var r = (int)MathF.Round(pointItems);
        var lane = r < -1 ? -1 : r > 1 ? 1 : 0;
        numberLaneOld = lane;
        numberLaneNew = lane;
        // The runner snaps to the lane's centre. Height is kept, depth returns to 0, and
        // oldPointBefore moves along with the runner, as in ReStart.
        Transform.Position = new System.Numerics.Vector3(LaneX(lane), Transform.Position.Y, 0f);
        oldPointBefore = Transform.Position;
    }

    /// <summary>The base run gains the magnet.</summary>
    public void SetAniAddMagnet()
    {
        var gained = typeAniRun switch
        {
            TypeAniRun.runNormal => TypeAniRun.runMagnet,
            TypeAniRun.runSkis => TypeAniRun.runSkisMagnet,
            TypeAniRun.runRocket => TypeAniRun.runRocketMagnet,
            TypeAniRun.runCable => TypeAniRun.runCableMagnet,
            _ => TypeAniRun.none,
        };
        // The value none means there is nothing to switch: the kind already includes the magnet
        // or, like the trampoline's, has no magnet form.
        if (gained != TypeAniRun.none)
        {
            SwitchBaseRun(gained);
        }

        ResetDown(false, false);
    }

    /// <summary>The jetpack ends the hoverbike and the trampoline; a mounted board is stowed out of sight.</summary>
    public void SetAniAddRocket()
    {
        // Closing the timer panel ends the hoverbike; the flag test below covers one still marked
        // active afterwards. That branch clears only flag and model, whereas RemoveCableItem would
        // also reset the lift speed and the collider width.
        RemoveProgress(TypeItems.hoverbike);
        HideBoard();
        if (Modules.useCable)
        {
            Modules.useCable = false;
            Modules.RemoveModelUseItem(GameObject, "Cable");
        }

        if (Modules.useJumper)
        {
            // The trampoline has no model on the runner, so its flag is all there is to clear.
            Modules.useJumper = false;
        }

        // The flag decides on the magnet form, not the former kind: a runner coming from the
        // trampoline has runJumper here, which doesn't tell whether a magnet is active.
        SwitchBaseRun(Modules.useMagnet ? TypeAniRun.runRocketMagnet : TypeAniRun.runRocket);
    }

    /// <summary>The trampoline ends the jetpack and the hoverbike; a mounted board is stowed out of sight.</summary>
    public void SetAniAddJumper()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideBoard();
        if (Modules.useCable)
        {
            // False skips the fall clip, as the trampoline's own clip starts below. Unlike the
            // branch in SetAniAddRocket, this call also sets lift speed and collider width back to
            // normal.
            RemoveCableItem(false);
        }

        if (Modules.useRocket)
        {
            RemoveRocketItem(false);
        }

        typeAniRun = TypeAniRun.runJumper;
        PlayOnce(aniRunJumper, TypeAniRun.runJumper, 1f);
        ResetDown(false, false);
    }

    /// <summary>The hoverbike ends the jetpack and the trampoline; a mounted board is stowed out of sight.</summary>
    public void SetAniAddCable()
    {
        RemoveProgress(TypeItems.jetpack);
        HideBoard();
        if (Modules.useRocket)
        {
            // As in SetAniAddRocket, only flag and model go; lift speed and collider width are
            // left alone.
            Modules.useRocket = false;
            Modules.RemoveModelUseItem(GameObject, "Rocket");
        }

        if (Modules.useJumper)
        {
            Modules.useJumper = false;
        }

        SwitchBaseRun(Modules.useMagnet ? TypeAniRun.runCableMagnet : TypeAniRun.runCable);
    }

    /// <summary>
    /// With setAni false the flag and model go but the run clip stays, for a caller that chooses
    /// the next clip itself.
    /// </summary>
    public void RemoveSkisItem(bool setAni)
    {
        Modules.useSkis = false;
        Modules.RemoveModelUseItem(GameObject, "Skis");
        if (setAni)
        {
            SetAniRemoveSkis();
        }
    }

    public void RemovePowerItem()
    {
        Modules.usePower = false;
        Modules.RemoveModelUseItem(GameObject, "ShoeLeft");
        Modules.RemoveModelUseItem(GameObject, "ShoeRight");
    }

    public void RemoveMagnetItem(bool setAni)
    {
        Modules.useMagnet = false;
        Modules.RemoveModelUseItem(GameObject, "Magnet");
        if (setAni)
        {
            SetAniRemoveMagnet();
        }
    }

    /// <summary>Takes back what the multiplier added; score boosters bought meanwhile stay.</summary>
    public void RemoveXPointItem()
    {
        if (!Modules.useXPoint)
        {
            // Keeps a second call from subtracting again. With numberXpoint at 2 and 5 on the
            // counter, the first call leaves 3 and the next one returns here.
            return;
        }

        Modules.xPointPlayer -= Modules.numberXpoint;
        ShowXPoint();
        Modules.useXPoint = false;
    }

    public void RemoveJumperItem(bool setAni)
    {
        Modules.useJumper = false;
        if (setAni)
        {
            // This must run while typeAniRun still names the lift, because that kind selects the
            // fall clip.
            SetAniRemoveJumperRocketCable();
        }

        RemoveEffectItemFly();
    }

    public void RemoveRocketItem(bool setAni)
    {
        Modules.useRocket = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }

        RemoveEffectItemFly();
        Modules.RemoveModelUseItem(GameObject, "Rocket");
    }

    public void RemoveCableItem(bool setAni)
    {
        Modules.useCable = false;
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
        }

        RemoveEffectItemFly();
        Modules.RemoveModelUseItem(GameObject, "Cable");
    }

    /// <summary>
    /// Only the two board kinds change. A board that ends while stowed during a jetpack flight
    /// finds runRocket here, so the flight's clip goes on.
    /// </summary>
    public void SetAniRemoveSkis()
    {
        if (typeAniRun == TypeAniRun.runSkisMagnet)
        {
            SwitchBaseRun(TypeAniRun.runMagnet);
        }
        else if (typeAniRun == TypeAniRun.runSkis)
        {
            SwitchBaseRun(TypeAniRun.runNormal);
        }

        ResetDown(false, false);
    }

    public void SetAniRemoveMagnet()
    {
        var lost = typeAniRun switch
        {
            TypeAniRun.runMagnet => TypeAniRun.runNormal,
            TypeAniRun.runSkisMagnet => TypeAniRun.runSkis,
            TypeAniRun.runRocketMagnet => TypeAniRun.runRocket,
            TypeAniRun.runCableMagnet => TypeAniRun.runCable,
            _ => TypeAniRun.none,
        };
        // The reverse of SetAniAddMagnet: runSkisMagnet becomes runSkis, so the board outlasts the
        // magnet. Kinds without the magnet are left alone.
        if (lost != TypeAniRun.none)
        {
            SwitchBaseRun(lost);
        }

        ResetDown(false, false);
    }

    public void SetAniRemoveJumperRocketCable()
    {
        switch (typeAniRun)
        {
            case TypeAniRun.runRocket or TypeAniRun.runRocketMagnet:
                PlayOnce(aniFallRocket, TypeAniRun.fallRocket, 1f);
                break;
            case TypeAniRun.runJumper:
                PlayOnce(aniFallJumper, TypeAniRun.fallJumper, 1f);
                break;
            case TypeAniRun.runCable or TypeAniRun.runCableMagnet:
                PlayOnce(aniFallCable, TypeAniRun.fallCable, 1f);
                break;
        }

        // Called for every kind, also when no lift kind matched and no fall clip was started.
        SetAniAfterFall();
    }

    /// <summary>Ends every timer panel of the kind, and with it the power-up.</summary>
    public void RemoveProgress(TypeItems codeItem)
    {
        var container = Modules.containMesItems;
        if (container == null)
        {
            // Without the container nothing is ended, flags included, so callers that need a
            // power-up gone test its flag themselves afterwards.
            return;
        }

        foreach (var child in container.Transform.Children)
        {
            var panel = child.GameObject.Get<PanelShowUseItem>();
            // Other kinds keep their timers. The loop goes on after a match, so a second panel of
            // the same kind is closed too.
            if (panel != null && panel.codeItemNow == codeItem)
            {
                panel.RemovePanel(true);
            }
        }
    }

    public void CreateEffectItemFly(float speedMore)
    {
        // The factor is set, not multiplied onto the former one: speedAddUseRocket 2 with
        // speedMore 1.5 gives 3, and a repeated call gives 3 again.
        Modules.speedAddMoreUse = Modules.speedAddUseRocket * speedMore;
        Modules.parSpeedFly?.GetInChildren<ParticleEffect>()?.Play();
        SetColliderWidth(2f);
    }

    /// <summary>
    /// Restores fixed values instead of saved ones, so a repeated call gives the same result.
    /// </summary>
    public void RemoveEffectItemFly()
    {
        Modules.speedAddMoreUse = 1f;
        Modules.parSpeedFly?.GetInChildren<ParticleEffect>()?.Stop();
        SetColliderWidth(1f);
    }

    public void UpdateXPoint() => ShowXPoint();

    public void CheckCeintBlock()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide == "YES" || Modules.useBonus)
        {
            return;
        }

        // Looks straight up from the probe point. Nothing overhead allows the hoverbike and a
        // shape outside the Default layer forbids it, while a hit on the Default layer leaves the
        // last decision standing.
        if (!RayFromProbe(ProbePoint, System.Numerics.Vector3.UnitY, out var hit))
        {
            AllowHoverbike(true);
        }
        else if (hit.GameObject.Layer != Layers.Default)
        {
            AllowHoverbike(false);
        }
    }

    public void ResetItemUse()
    {
        foreach (var name in ItemModelNames)
        {
            Modules.RemoveModelUseItem(GameObject, name);
        }

        if (Modules.useXPoint)
        {
            Modules.xPointPlayer -= Modules.numberXpoint;
            ShowXPoint();
        }
    }

    // The permission helper does nothing for an unchanged value; skipping it spares the button search every half second.
    private static void AllowHoverbike(bool value)
    {
        if (Modules.allowUseHoverbike != value)
        {
            Modules.SetAllowHoverbike(value);
        }
    }

    /// <summary>
    /// A list too short for the index gives no icon instead of an exception. Only the upper end is
    /// checked, so the index must not be negative.
    /// </summary>
    private static Sprite? IconOf(int index) =>
        index < Modules.listIconItem.Count ? Modules.listIconItem[index] : null;

    /// <summary>Shows a text of the language tables in the tutorial panel's "TextGuide", in the current language and its font A.</summary>
    public static void ShowGuideText(IReadOnlyList<string> texts)
    {
        var label = Modules.GetChildGameObject(Modules.panelGameGuide, "TextGuide")?.Get<Label>();
        var language = Modules.indexLanguage;
        // A missing label or a language without a text leaves the panel as it was.
        if (label == null || language < 0 || language >= texts.Count)
        {
            return;
        }

        label.Text = KeyHints.For(texts, language);
        // Fonts are checked apart from texts: a language beyond the font list gets its text in the
        // label's current font.
        if (language < AllLanguages.listFontLangA.Count)
        {
            label.Font = AllLanguages.listFontLangA[language];
        }
    }

    /// <summary>A new base run kind and its clip at base-run speed (the kind changes even when the clip is missing).</summary>
    private void SwitchBaseRun(TypeAniRun kind)
    {
        typeAniRun = kind;
        PlayBaseRun(BaseRunClip(kind), kind);
    }

    // Riding clips loop: played once, the frame routine would never bring them back, as they are base runs.
    private void PlayBoardRun(AnimationClip? clip, TypeAniRun kind) => CallAniNew(clip, kind, true, 1f, 0f, -1f);

    /// <summary>Stows a mounted board during a lift or flight; it is shown again when a board run returns.</summary>
    private void HideBoard() => skisHide = Modules.HideModelUseItem(GameObject, "Skis");

    private static void ShowXPoint()
    {
        var label = Modules.textXPointPlay?.Get<Label>();
        if (label != null)
        {
            // The text is built on the stack, which spares a string for each change. An int needs
            // at most 11 characters, 12 with the x, so 16 are enough.
            Span<char> chars = stackalloc char[16];
            if (chars.TryWrite(CultureInfo.InvariantCulture, $"x{Modules.xPointPlayer}", out var written))
            {
                label.SetText(chars[..written]);
            }
        }
    }

    private void SetColliderWidth(float factor)
    {
        if (myCollider == null)
        {
            return;
        }

        var t = myCollider.Transform;
        var s = t.LocalScale;
        // Scales from the recorded width, not the current one, so factor 2 applied twice still
        // gives double width and factor 1 restores it. Height and depth keep their present values,
        // so a change of height made elsewhere survives.
        t.LocalScale = new System.Numerics.Vector3(originScaleX * factor, s.Y, s.Z);
    }
}
