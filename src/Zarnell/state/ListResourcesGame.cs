using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// The resource holder: the fonts, pictures, mission data, sound players and sound clips of the scene, handed to
/// the language tables and to <see cref="Modules"/> on its first frame. It also labels the loading screen's
/// waiting text in the current language.
/// </summary>
public sealed class ListResourcesGame : Script
{
    public List<Sprite> listIconLang = [];
    public List<Font> listFontLangA = [];
    public List<Font> listFontLangB = [];

    public List<Sprite> listIconItem = [];
    public List<Sprite> listIconBonus = [];
    public List<ListMissionsClass> listMissions = [];
    public List<ListChallengeClass> listChallenge = [];
    public Sprite? iconHeadStart;
    public Sprite? iconScoreBooster;
    public Sprite? iconAvatarNull;

    public List<ISoundPlayer> audioSource = [];
    public AudioClip? audioBackgrond;
    public AudioClip? audioRoadBonus;
    public AudioClip? audioButton;
    public AudioClip? audioTapPlay;
    public AudioClip? audioOpenBox;
    public AudioClip? audioSwipeMove;
    public AudioClip? audioSwipeUp;
    public AudioClip? audioSwipeDown;
    public AudioClip? audioUpSkis;
    public AudioClip? audioSurprise;
    public AudioClip? audioShowMessage;
    public AudioClip? audioRocket;
    public AudioClip? audioCable;
    public AudioClip? audioTrapoline;
    public AudioClip? audioParReborn;
    public AudioClip? audioParColSkis;
    public AudioClip? audioCollider;
    public AudioClip? audioColliderDie;
    public AudioClip? audioBrokenGlass;
    public AudioClip? audioPoNear;
    public AudioClip? audioPoFar;
    public AudioClip? audioBonusText;
    public AudioClip? audioEatBonusBox;
    public AudioClip? audioPoStart;

    /// <summary>The loading screen's waiting label.</summary>
    public Label? textWaitAMoment;

    protected override void OnStart()
    {
        AllLanguages.listIconLang = listIconLang;
        AllLanguages.listFontLangA = listFontLangA;
        AllLanguages.listFontLangB = listFontLangB;

        Modules.listIconItem = listIconItem;
        Modules.listIconBonus = listIconBonus;
        Modules.listMissions = listMissions;
        // Not in the hand-over list of the loading steps, but the challenge letters on the track read it from
        // Modules; left empty, no challenge letter could ever be shown.
        Modules.listChallenge = listChallenge;
        Modules.iconHeadStart = iconHeadStart;
        Modules.iconScoreBooster = iconScoreBooster;
        Modules.iconAvatarNull = iconAvatarNull;
        Modules.audioSource = audioSource;
        HandOverClips();

        if (textWaitAMoment != null)
        {
            var language = Modules.indexLanguage;
            if (language < listFontLangB.Count)
            {
                textWaitAMoment.Font = listFontLangB[language];
            }

            textWaitAMoment.Text = AllLanguages.menuWaitMoment[language];
        }

        // 60 frames a second; the window host keeps vertical sync off.
        Clock.TargetFrameRate = 60;
    }

    private void HandOverClips()
    {
        Modules.audioBackgrond = audioBackgrond;
        Modules.audioRoadBonus = audioRoadBonus;
        Modules.audioButton = audioButton;
        Modules.audioTapPlay = audioTapPlay;
        Modules.audioOpenBox = audioOpenBox;
        Modules.audioSwipeMove = audioSwipeMove;
        Modules.audioSwipeUp = audioSwipeUp;
        Modules.audioSwipeDown = audioSwipeDown;
        Modules.audioUpSkis = audioUpSkis;
        Modules.audioSurprise = audioSurprise;
        Modules.audioShowMessage = audioShowMessage;
        Modules.audioRocket = audioRocket;
        Modules.audioCable = audioCable;
        Modules.audioTrapoline = audioTrapoline;
        Modules.audioParReborn = audioParReborn;
        Modules.audioParColSkis = audioParColSkis;
        Modules.audioCollider = audioCollider;
        Modules.audioColliderDie = audioColliderDie;
        Modules.audioBrokenGlass = audioBrokenGlass;
        Modules.audioPoNear = audioPoNear;
        Modules.audioPoFar = audioPoFar;
        Modules.audioBonusText = audioBonusText;
        Modules.audioEatBonusBox = audioEatBonusBox;
        Modules.audioPoStart = audioPoStart;
    }
}
