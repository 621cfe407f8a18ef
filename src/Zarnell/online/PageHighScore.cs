using System.Numerics;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Presentation;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// The new-best-score page after a run that beat the best: the score counts up while the character runs in; a tap
/// (or the back key) goes on to the mystery boxes when any wait, else to the leaderboard screen.
/// </summary>
public sealed class PageHighScore : Script, IBackHandler
{
    public Label? textHighScore;
    public Label? textTitleHighScore;
    public Label? textTapToContinue;
    public Vector3 pointBeginHero = new(-4f, 0f, 0f);
    public Vector3 pointShowHero = Vector3.Zero;
    public Vector3 angleBeginHero = new(0f, 90f, 0f);
    public float speedMove = 6f;
    public GameObject? myHero;

    public void CallStart()
    {
        LanguageLabel.SetA(textTitleHighScore, AllLanguages.otherNewHighScore);
        LanguageLabel.SetA(textTapToContinue, AllLanguages.otherTapContinue);
        textHighScore?.GameObject.Get<EffectUpScore>()?.StartEffect(Modules.totalScore);

        ResultHero.Remove(World, myHero);
        myHero = null;
        if (ResultHero.InUse() is { } template)
        {
            myHero = ResultHero.Show(World, template.GameObject, pointBeginHero, Quaternion.Identity, Modules.containHighScore);
            myHero.Transform.EulerAngles = angleBeginHero;
            if (myHero.Get<HeroController>() is { } hero)
            {
                hero.SetupShowMenu(1);
                hero.CallAniMenu(hero.aniRunNormal, 1f, true);
            }
        }
    }

    public void TapToContinue()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Modules.totalMysteryBox >= 1)
        {
            Modules.nextPageOpenBox = PageOpenMysteryBox.ShowAchievement;
            Modules.containOpenBox?.SetActive(true);
            Modules.GetChildGameObject(Modules.containOpenBox, "MainCamera")?.Get<PageOpenMysteryBox>()?.CallStart();
        }
        else
        {
            Modules.containAchievement?.SetActive(true);
            Modules.GetChildGameObject(Modules.containAchievement, "MainCamera")?.Get<PageAchievement>()?.CallStart();
        }

        Modules.containHighScore?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (myHero is { IsDestroyed: false })
        {
            myHero.Transform.Position = MoveTowards(myHero.Transform.Position, pointShowHero, speedMove * World.Clock.FrameDelta);
        }
    }

    /// <summary>The back key continues, as a tap does.</summary>
    public bool HandleBack()
    {
        TapToContinue();
        return true;
    }

    /// <summary>A step of at most <paramref name="maxStep"/> from <paramref name="from"/> towards <paramref name="to"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length == 0f ? to : from + (gap / length * maxStep);
    }
}
