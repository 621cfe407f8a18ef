using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The controller of the main scene, on the main camera: the menu, the way from the menu into a run (character
/// set-up, start animation, intro), the run's heads-up display set-up, the swipe, double-tap and key input that
/// steers the runner, the back key and the recording buttons. It starts the runner and the track and routes input
/// to them; it moves and scores nothing itself. Its operations are split by topic over the PageMainGame.*.cs files.
/// </summary>
public sealed partial class PageMainGame : Script, IBackHandler
{
    // Screen containers (published) and the two layers of this screen.
    public GameObject? containMainGame;
    public GameObject? containHeroConstruct;
    public GameObject? containAchievement;
    public GameObject? containShopItem;
    public GameObject? containHighScore;
    public GameObject? containOpenBox;
    public GameObject? containUIMenu;
    public GameObject? containUIPlay;

    // Texts: menu counters, the published in-run texts, free-reward counters, buy-keys texts, localised labels.
    public Label? textTotalSkis;
    public Label? textTotalKeys;
    public GameObject? textCoinPlay;
    public GameObject? textScorePlay;
    public GameObject? textXPointPlay;
    public GameObject? textHighScore;
    public Label? textSkis;
    public Label? textKey;
    public Label? textNeedKeys;
    public Label? textTotalKeySave;
    public Label? textTapToPlay;
    public Label? textButMission;
    public Label? textButChallenge;
    public Label? textButShare;
    public Label? textButInvite;
    public Label? textButTopRun;
    public Label? textButHero;
    public Label? textButShop;
    public Label? textButOnline;
    public Label? textButApply;
    public Label? textButCancel;
    public Label? textButUpVideo;
    public Label? textFindOpponents;
    public Label? textTitleBonusFirst;
    public Label? textContentBonusFirst;
    public Label? textButtonBonusFirst;
    public Label? textNoteGetFree;

    // Panels (published) and the in-run item button template.
    public GameObject? containMesItems;
    public GameObject? containButtonBuy;
    public GameObject? containEffectAddPoint;
    public GameObject? panelShowEatItemsLeft;
    public GameObject? panelShowEatItemsRight;
    public GameObject? panelEffectAddPoint;
    public GameObject? panelHighScoreNow;
    public GameObject? panelViewEnemy;
    public GameObject? panelGameGuide;
    public GameObject? panelMissions;
    public GameObject? panelChallenge;
    public GameObject? panelBonus;
    public GameObject? panelCrackGlass;
    public GameObject? panelFakeCity;
    public GameObject? panelBGEffectBonus;
    public GameObject? panelTextEffectBonus;
    public GameObject? panelTextEffectWinLose;
    public GameObject? parentResultOnline;
    public GameObject? bonusFirstBox;
    public GameObject? resultOnlineBox;
    public GameObject? mesNotEnoughKey;
    public GameObject? panelShowBuyItems;

    // Dialogs.
    public GameObject? mesSaveMeBox;
    public GameObject? mesPauseGame;
    public GameObject? mesCountTime;
    public GameObject? mesSetting;
    public GameObject? getSkisBox;
    public GameObject? getKeysBox;
    public GameObject? missionsBox;
    public GameObject? challengeBox;
    public GameObject? listLanguageBox;
    public GameObject? rateBox;
    public GameObject? shareFBBox;
    public GameObject? inviteFBBox;
    public GameObject? networkBox;
    public GameObject? roomBox;
    public GameObject? findOpponentsBox;

    // Models and effects (the first eight published), templates and anchors.
    public GameObject? itemShoeLeft;
    public GameObject? itemShoeRight;
    public GameObject? itemMagnet;
    public GameObject? itemRocket;
    public GameObject? itemCable;
    public GameObject? parSpeedFly;
    public GameObject? parReborn;
    public GameObject? parSkisCollider;
    public GameObject? enemyLeft;
    public GameObject? policeCar;
    public GameObject? parentCam;
    public GameObject? parentSkis;
    public GameObject? parentKey;
    public GameObject? butShareVideo;
    public GameObject? buttonPause;

    public Vector3 pointStartEnemyLeft = Vector3.Zero;
    public Vector3 pointPoliceCar = Vector3.Zero;

    // Created objects: the chaser of the current run and the police car.
    public GameObject? createEnemyLeft;
    public GameObject? carPolice;

    // Swipe state; thresholds in reference pixels.
    public Vector2 startPos = Vector2.Zero;
    public Vector2 oldTap = SwipeRecognition.NoTap;
    public float minSwipeDistY = 50f;
    public float minSwipeDistX = 50f;
    public float originSwipeDistY = 50f;
    public float originSwipeDistX = 50f;
    public bool firstSwipe = false;
    public string oldSwipe = "";

    // Menu counters: the values last shown.
    public int oldValueSkis = 0;
    public int oldValueKeys = 0;

    // Score-to-beat wait, in checks of one second.
    public int maxTime = 5;
    public int Runtime = 0;

    // Start intro.
    public bool mesAniStart = false;
    public float timeAniStart = 1f;
    public float runTimeAniStart = 0f;
    public Vector3 pointHeroTarget = Vector3.Zero;
    public Vector3 pointEnemyLeftTarget = Vector3.Zero;

    // Recording.
    public Image? imgRecordIcon;
    public Color colorRecordStop = Color.White;
    public Color colorRecordStart = new(1f, 0.3f, 0.3f);
    public int statusRecord = 0;

    /// <summary>The calls into the run state and the runner (tests watch them through a recorder).</summary>
    public IMainScreenLinks Links { get; set; } = MainScreenLinks.Instance;

    protected override void OnCreated()
    {
        originSwipeDistY = minSwipeDistY;
        originSwipeDistX = minSwipeDistX;
        Publish();
        ChangeAllLanguage();
    }

    protected override void OnStart()
    {
        DeferRepeating(nameof(EffectAddSkisKeys), 2f, 2f);
        ResetGame();
        Links.UpdateValueSensitivity(this);
    }

    protected override void OnFrame()
    {
        if (!FrameGoesOn())
        {
            return;
        }

        HandleFocusLoss();
        HandleDesktopControls();
        StepStartIntro();
    }

    /// <summary>Hands this screen's scene references to the shared record, where the other screens find them.</summary>
    private void Publish()
    {
        Modules.containMainGame = containMainGame;
        Modules.containHeroConstruct = containHeroConstruct;
        Modules.containAchievement = containAchievement;
        Modules.containShopItem = containShopItem;
        Modules.containHighScore = containHighScore;
        Modules.containOpenBox = containOpenBox;
        Modules.textCoinPlay = textCoinPlay;
        Modules.textScorePlay = textScorePlay;
        Modules.textXPointPlay = textXPointPlay;
        Modules.textHighScore = textHighScore;
        Modules.containMesItems = containMesItems;
        Modules.containButtonBuy = containButtonBuy;
        Modules.containEffectAddPoint = containEffectAddPoint;
        Modules.panelShowEatItemsLeft = panelShowEatItemsLeft;
        Modules.panelShowEatItemsRight = panelShowEatItemsRight;
        Modules.panelEffectAddPoint = panelEffectAddPoint;
        Modules.panelHighScoreNow = panelHighScoreNow;
        Modules.panelViewEnemy = panelViewEnemy;
        Modules.panelGameGuide = panelGameGuide;
        Modules.panelMissions = panelMissions;
        Modules.panelChallenge = panelChallenge;
        Modules.panelBonus = panelBonus;
        Modules.panelCrackGlass = panelCrackGlass;
        Modules.panelFakeCity = panelFakeCity;
        Modules.panelBGEffectBonus = panelBGEffectBonus;
        Modules.panelTextEffectBonus = panelTextEffectBonus;
        Modules.panelTextEffectWinLose = panelTextEffectWinLose;
        Modules.parentResultOnline = parentResultOnline;
        Modules.bonusFirstBox = bonusFirstBox;
        Modules.resultOnlineBox = resultOnlineBox;
        Modules.mesNotEnoughKey = mesNotEnoughKey;
        Modules.mesSaveMeBox = mesSaveMeBox;
        Modules.itemShoeLeft = itemShoeLeft;
        Modules.itemShoeRight = itemShoeRight;
        Modules.itemMagnet = itemMagnet;
        Modules.itemRocket = itemRocket;
        Modules.itemCable = itemCable;
        Modules.parSpeedFly = parSpeedFly;
        Modules.parReborn = parReborn;
        Modules.parSkisCollider = parSkisCollider;
    }

    private static bool Shown(GameObject? o) => o is { IsDestroyed: false, ActiveInHierarchy: true };

    private static void SetText(GameObject? holder, string text)
    {
        if (holder?.Get<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
