/*
 * Declares the static state that the save, sound, settings and track methods of this partial class
 * work on, together with the code that sets it up and resets it. On first use the field
 * initialisers run, building the service links from StateSettings.Default, and then the static
 * constructor takes the snapshot that RestoreDefaults puts back. ApplySettings comes after that
 * snapshot: it rebuilds the links from the given settings and hands the store key to SaveLoadData.
 * Assigning a persistent field changes memory only, and the value reaches the store when the
 * matching Save method is called.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// The one process-wide record of the game. Every part reads and writes these fields directly and polls them;
/// nothing is notified of a change. The initial values below are the defaults; <see cref="RestoreDefaults"/>
/// puts them back. Persistent fields are overwritten by <see cref="LoadDataSave"/>, run fields by the run reset.
/// Scene references start empty and are filled by the screen that owns the object.
/// </summary>
public static partial class Modules
{
    // Counters, inventory and progress.
    public static int versionCode = 2;
    /// <summary>
    /// SaveCoin writes this as plain invariant digits, so 250 is stored as "250". The other
    /// counters and upgrade levels with a Save method work the same way, each under its own key, so
    /// saving one does not save its neighbours.
    /// </summary>
    public static int totalCoin = 0;
    public static int totalKey = 10;
    public static int totalSkis = 5;
    public static int totalHeadStart = 0;
    public static int totalScoreBooster = 0;
    public static int totalMysteryBox = 0;
    /// <summary>
    /// SaveScore stores the nearest whole number with halves going to even, so 100.5 is written as
    /// "100" and 101.5 as "102". The fraction exists only in memory.
    /// </summary>
    public static float totalScore = 100f;
    public static float totalScoreNow = 0f;
    public static int levelUpgradePower = 0;
    public static int levelUpgradeMagnet = 0;
    public static int levelUpgradeRocket = 0;
    public static int levelUpgradeXPoint = 0;
    public static int levelUpgradeCable = 0;
    public static int levelUpgradeSkis = 0;
    public static int maxLevelItem = 10;
    public static float timeAddPerLevel = 3f;
    public static Vector2 timeUsePower = new(5f, 10f);
    public static Vector2 timeUseMagnet = new(5f, 10f);
    public static Vector2 timeUseRocket = new(5f, 10f);
    public static Vector2 timeUseXPoint = new(5f, 10f);
    public static Vector2 timeUseCable = new(5f, 10f);
    public static Vector2 timeUseSkis = new(10f, 12f);
    public static int maxHoverboard = 9999;
    public static int maxHeadstart = 10;
    public static int maxScorebooster = 7;
    public static string codeHeroUse = "001";
    public static string codeSkisUse = "001";
    /// <summary>
    /// SaveListHeroUnlock joins the codes with ";", so "001" and "002" become "001;002". A code
    /// must not contain ";" itself, or the stored text could no longer be split into the same
    /// codes.
    /// </summary>
    public static List<string> listHeroUnlock = ["001"];
    public static List<string> listSkisUnlock = ["001"];
    public static string codeHeroReward = "002";
    public static string codeSkisReward = "002";
    /// <summary>
    /// Shares one stored entry with bonusWin and totalWin. SaveBonusWinFirst writes the three in
    /// that order, for example "1;0;4", so a change to one of them rewrites them all and the order
    /// is part of the saved format.
    /// </summary>
    public static int bonusFirst = 0;
    public static int bonusWin = 0;
    public static int totalWin = 0;

    // Run state and run tuning.
    public static StatusGame statusGame = StatusGame.menu;
    public static bool startBonusRoad = false;
    public static float speedGame = 0.78f;
    public static float maxSpeedGame = 1.5f;
    public static float speedAddMoreUse = 1f;
    public static float speedAddUseRocket = 2f;
    public static float speedSlowCollider = 0f;
    public static float moreSpeedAni = 0f;
    public static float maxSpeedAni = 1.75f;
    public static int coinPlayer = 0;
    public static float scorePlayer = 0f;
    public static int xPointPlayer = 1;
    public static int numberXpoint = 1;
    public static int timeSaveMe = 0;
    public static bool showScorePlay = false;
    public static string nextPageOpenBox = "ShowAchievement";
    public static bool autoTapPlay = false;
    public static int distanceEnemy = 1;
    public static int timeFarEnemy = 5;
    public static bool runAffterDownBonus = false;
    public static bool runGameOverEffect = false;
    public static bool getPointFirst = false;
    /// <summary>
    /// A text flag, stored by SaveGameGuide exactly as it stands. Its spelling and case are
    /// therefore part of the saved data.
    /// </summary>
    public static string gameGuide = "YES";
    public static int stepGuide = 0;
    public static bool useSkis = false;
    public static bool usePower = false;
    public static bool useMagnet = false;
    public static bool useRocket = false;
    public static bool useJumper = false;
    public static bool useXPoint = false;
    public static bool useCable = false;
    public static bool useBonus = false;
    public static bool allowUseHoverbike = true;
    public static int oldTypeMessage = 2;

    // Track tuning.
    public static float rangeReborn = 100f;
    public static float rangeRunObj = 100f;
    public static float rangeHireBack = 10f;
    public static float rangeShowCoin = 50f;
    public static float rangeTakeOff = 30f;
    public static float timeShowChest = 1.5f;

    // Saved track position.
    public static int indexTypeTerrain = 0;
    /// <summary>
    /// UpdateIndexRunTerrain sets and saves this together with the other four track position
    /// fields. It returns before touching them when the controller's rounded position is below 0,
    /// so the previous position stays complete instead of being half replaced.
    /// </summary>
    public static int indexRunTerrain = 0;
    /// <summary>
    /// Saved in whole thousandths: 12.3456 is stored as "12346" and -0.5 as "-500". Digits beyond
    /// the third decimal place do not survive a save.
    /// </summary>
    public static float pointRunTerrain = 0f;
    public static float pointHeroTerrain = 0f;
    public static string listCodeTerrain = "";

    // Settings.
    public static int indexLanguage = 0;
    public static int autoCheckLang = 1;
    /// <summary>
    /// Used directly as the player volume by PlayAudioClipLoop, which reads it only when a loop
    /// starts. Changing it does not alter a loop that is already playing.
    /// </summary>
    public static int volumeBackground = 1;
    /// <summary>
    /// Any value below 1 makes PlayAudioClipFree return before it picks a player, so it switches
    /// one-shot sounds on or off. It is not passed on as a volume.
    /// </summary>
    public static int volumeAction = 1;
    /// <summary>
    /// Has no Save method of its own. SaveSettingValue writes it with the language, both volumes
    /// and the other settings. That method looks up the language's short code first, so an
    /// indexLanguage outside LangShort throws before any of the settings is written.
    /// </summary>
    public static int reducedEffect = 0;
    public static int skyEffect = 0;
    /// <summary>
    /// The default of 60 gives an offset of (50 - 60) / 10 * 2 = -2, slightly shorter swipes than
    /// the base distance. A new value has no effect on the swipe thresholds until
    /// UpdateValueSensitivity is called.
    /// </summary>
    public static int valueSensitivity = 60;
    public static int countryEnemy = 1;
    public static int curvedWorld = 1;
    public static int clickRate = 0;
    public static int totalUseGame = 0;

    // Social network and online race.
    public static string fbName = "Null";
    /// <summary>
    /// The default is the four-letter text "Null", not a null reference, so a null or empty check
    /// does not detect it.
    /// </summary>
    public static string fbID = "Null";
    public static string fbLinkAvatar = "Null";
    public static Sprite? fbMyAvatar;
    public static Sprite? fbEnemyAvatar;
    public static List<string> fbNameEnemy = [];
    public static List<float> fbHighScore = [];
    public static List<string> fbAvatarEnemy = [];
    public static string bonusFacebook = "No";
    public static int coinBonusInvite = 300;
    public static int coinMaxInvite = 5000;
    /// <summary>
    /// Keeps the name as typed. SaveNetworkNamePlay filters only the copy it stores, so the saved
    /// name can be shorter than the one in memory.
    /// </summary>
    public static string namePlayOnline = "";
    public static string nameRoomOnline = "";
    public static List<string> listNamePlayer = [];
    public static bool startViewOnline = false;
    public static int winNow = 0;
    public static int loseNow = 0;
    public static int failNow = 0;

    // Score service and promotion links (base addresses from StateSettings, see ApplySettings).
    public static string linkPost = ScoreLink(StateSettings.Default, "PostScoreZN.php");
    public static string linkGet = ScoreLink(StateSettings.Default, "GetScoreZN.php");
    public static string linkGetCountry = ScoreLink(StateSettings.Default, "GetScoreCountryZN.php");
    public static string linkGetDataMultiplayer = ScoreLink(StateSettings.Default, "GetDataMultiplayerZN.php");
    public static string linkGetMissions = ScoreLink(StateSettings.Default, "GetMissions.php");
    public static string linkGetChallenge = ScoreLink(StateSettings.Default, "GetChallenge.php");
    public static float requestTime = 0.1f;
    public static float maxTime = 10f;
    public static string linkChange = ChangeLink(StateSettings.Default);
    /// <summary>
    /// Holds the whole address, starting with linkChange, so StoreAddress returns it unchanged. If
    /// it is set to only "?index=0", StoreAddress puts linkChange in front.
    /// </summary>
    public static string linkStoreGame = ChangeLink(StateSettings.Default) + "?index=0";

    public static string linkIconGame = IconLink(StateSettings.Default);
    public static string linkPrivacyPolicy = StateSettings.Default.PrivacyPolicyAddress;

    // Missions and challenges bookkeeping.
    public static bool newMissions = false;
    public static bool newChallenge = false;
    public static string dataMissionsUse = "";
    public static string dataChallengeUse = "";
    public static string dataMissionsNew = "";
    public static string dataChallengeNew = "";
    public static string dataMissionsOld = "";
    public static string dataChallengeOld = "";
    public static int indexItemMissions = 0;
    public static int totalItemMissions = 0;
    public static int runItemMissions = 0;
    public static int indexBonusMissions = 0;
    public static int totalBonusMissions = 0;
    public static int indexBonusChallenge = 0;
    public static int totalBonusChallenge = 0;
    public static List<string> listTextRequire = [];
    public static List<string> listTextColect = [];
    public static bool autoGetMissions = true;
    public static bool autoGetChallenge = true;

    // Rewards and advertising.
    public static string itemBonusViewAds = "Skis";
    public static Vector2 numberSkisBonus = new(1f, 3f);
    public static Vector2 numberKeyBonus = new(1f, 2f);
    public static int timeShowInterstitial = 2;
    public static int runTimeShowInterstitial = 0;

    // Input: the reference screen size in which swipe distances are expressed.
    public static Vector2 ZEVScenes = new(480f, 800f);

    // Sound: the one-shot pool, the coin pitch chain and the clips.
    public static List<ISoundPlayer> audioSource = [];
    /// <summary>
    /// Upper limit of the coin pitch chain. With these values quick coins play at about 0.75, 0.79,
    /// 0.83, 0.87, 0.91 and 0.95, and later ones stay at 0.95 until a gap of 0.5 s or more restarts
    /// the chain.
    /// </summary>
    public static float maxPitchCoin = 0.95f;
    public static float minPitchCoin = 0.75f;
    /// <summary>
    /// The starting value is not heard: the first coin sound finds oldTime at 0 and sets the pitch
    /// to minPitchCoin before playing.
    /// </summary>
    public static float pitchCoin = 0.95f;
    public static float numChangePith = 0.04f;
    /// <summary>
    /// Clock time of the last coin that passed the 0.1 s limit, used to decide whether the pitch
    /// climbs. Zero means no coin yet, so the chain starts from the lowest pitch.
    /// </summary>
    public static float oldTime = 0f;
    /// <summary>
    /// Clock time of the last coin sound given to a player, used for the 0.1 s limit. Unlike
    /// oldTime it is not updated when the pool is empty, because nothing was played.
    /// </summary>
    public static float oldTimePlayCoin = 0f;
    /// <summary>
    /// The clips are null until assigned. PlayAudioClipFree ignores a null clip, so a one-shot
    /// requested too early is silently skipped.
    /// </summary>
    public static AudioClip? audioBackgrond;
    public static AudioClip? audioRoadBonus;
    public static AudioClip? audioButton;
    public static AudioClip? audioTapPlay;
    public static AudioClip? audioOpenBox;
    public static AudioClip? audioSwipeMove;
    public static AudioClip? audioSwipeUp;
    public static AudioClip? audioSwipeDown;
    public static AudioClip? audioUpSkis;
    public static AudioClip? audioSurprise;
    public static AudioClip? audioShowMessage;
    public static AudioClip? audioRocket;
    public static AudioClip? audioCable;
    public static AudioClip? audioTrapoline;
    public static AudioClip? audioParReborn;
    public static AudioClip? audioParColSkis;
    public static AudioClip? audioCollider;
    public static AudioClip? audioColliderDie;
    public static AudioClip? audioBrokenGlass;
    public static AudioClip? audioPoNear;
    public static AudioClip? audioPoFar;
    public static AudioClip? audioBonusText;
    public static AudioClip? audioEatBonusBox;
    public static AudioClip? audioPoStart;

    // Shared pictures and data from the resource holder.
    public static List<Sprite> listIconItem = [];
    public static List<Sprite> listIconBonus = [];
    public static List<ListMissionsClass> listMissions = [];
    public static List<ListChallengeClass> listChallenge = [];
    public static Sprite? iconHeadStart;
    public static Sprite? iconScoreBooster;
    public static Sprite? iconAvatarNull;

    // Colours.
    public static Color colorListLine = new(235f / 255f, 235f / 255f, 235f / 255f, 1f);

    // Scene references of the main screen.
    public static GameObject? containMainGame;
    /// <summary>
    /// Null until assigned, so check before use. A static field also keeps its object reachable
    /// until it is overwritten or the defaults are restored.
    /// </summary>
    public static GameObject? containHeroConstruct;
    public static GameObject? containAchievement;
    public static GameObject? containShopItem;
    public static GameObject? containHighScore;
    public static GameObject? containOpenBox;
    public static GameObject? textCoinPlay;
    public static GameObject? textScorePlay;
    public static GameObject? textXPointPlay;
    public static GameObject? textHighScore;
    public static GameObject? containMesItems;
    public static GameObject? containButtonBuy;
    public static GameObject? containEffectAddPoint;
    public static GameObject? panelShowEatItemsLeft;
    public static GameObject? panelShowEatItemsRight;
    public static GameObject? panelEffectAddPoint;
    public static GameObject? panelHighScoreNow;
    public static GameObject? panelViewEnemy;
    public static GameObject? panelGameGuide;
    public static GameObject? panelMissions;
    public static GameObject? panelChallenge;
    public static GameObject? panelBonus;
    public static GameObject? panelCrackGlass;
    public static GameObject? panelBGEffectBonus;
    public static GameObject? panelTextEffectBonus;
    public static GameObject? panelTextEffectWinLose;
    public static GameObject? parentResultOnline;
    public static GameObject? panelFakeCity;
    public static GameObject? mesSaveMeBox;
    public static GameObject? mesNotEnoughKey;
    public static GameObject? bonusFirstBox;
    public static GameObject? resultOnlineBox;
    public static GameObject? parReborn;
    public static GameObject? parSkisCollider;
    public static GameObject? parSpeedFly;
    public static GameObject? itemShoeLeft;
    public static GameObject? itemShoeRight;
    public static GameObject? itemMagnet;
    public static GameObject? itemRocket;
    public static GameObject? itemCable;
    public static GameObject? mainCharacter;

    // Scene references of the character catalogue, the loading screen, the start-up loader and the services.
    public static List<GameObject> listHeroUse = [];
    public static List<GameObject> listSkisUse = [];
    public static GameObject? poolTerrains;
    public static GameObject? poolOthers;
    public static GameObject? listResources;
    public static GameObject? facebookController;
    public static GameObject? networkManager;
    public static GameObject? textDebug;

    /// <summary>
    /// Has no initialiser because it can only be filled once the other fields have their values,
    /// which is why the static constructor assigns it.
    /// </summary>
    private static readonly StaticFieldSnapshot defaults;

    // Runs after every field initialiser above, so the snapshot holds exactly the declared defaults.
    static Modules()
    {
        // Keep any further default assignments above this call, since values set after the capture
        // would not be part of what RestoreDefaults brings back.
        defaults = StaticFieldSnapshot.Capture(typeof(Modules));
    }

    /// <summary>Puts every field back to its declared default (lists are fresh copies); tests use it between cases.</summary>
    public static void RestoreDefaults() => defaults.Restore();

    /// <summary>Takes the service addresses of <paramref name="settings"/> and its built-in store key; call before the start-up load.</summary>
    public static void ApplySettings(StateSettings settings)
    {
        // The links are plain strings built once from the settings, so they do not follow a later
        // change of settings. RestoreDefaults returns them to the StateSettings.Default addresses,
        // after which this method must be called again.
        linkPost = ScoreLink(settings, "PostScoreZN.php");
        linkGet = ScoreLink(settings, "GetScoreZN.php");
        linkGetCountry = ScoreLink(settings, "GetScoreCountryZN.php");
        linkGetDataMultiplayer = ScoreLink(settings, "GetDataMultiplayerZN.php");
        linkGetMissions = ScoreLink(settings, "GetMissions.php");
        linkGetChallenge = ScoreLink(settings, "GetChallenge.php");
        linkChange = ChangeLink(settings);
        // Reads the linkChange assigned just above, so the order matters: swapped, it would
        // combine the previous address with the query and StoreAddress would no longer recognise
        // the prefix.
        linkStoreGame = linkChange + "?index=0";
        linkIconGame = IconLink(settings);
        linkPrivacyPolicy = settings.PrivacyPolicyAddress;
        // The key goes to SaveLoadData, not into a field here, and the Save methods write through
        // that class.
        SaveLoadData.UseBuiltInKey(settings.BuiltInKey);
    }

    /// <summary>
    /// Joins the two parts without adding a separator, so the address must end with its own "/":
    /// "X/" gives "X/GetMissions.php", while "X" gives "XGetMissions.php". It reads only its
    /// arguments, so field initialisers can call it before the other fields are set.
    /// </summary>
    private static string ScoreLink(StateSettings settings, string script) => settings.ScoreServiceAddress + script;

    /// <summary>
    /// The store page: <c>linkChange</c> followed by the query <c>linkStoreGame</c>. The shared record may already
    /// hold the whole address in <c>linkStoreGame</c>; then it is used as it is, never doubled.
    /// </summary>
    public static string StoreAddress() =>
        linkStoreGame.StartsWith(linkChange, StringComparison.Ordinal) ? linkStoreGame : linkChange + linkStoreGame;

    /// <summary>
    /// Unlike ScoreLink, this supplies the "/" itself, so the promotion address must come without a
    /// trailing one: "P" gives "P/Others/ChangeLink.php".
    /// </summary>
    private static string ChangeLink(StateSettings settings) => settings.PromotionServiceAddress + "/Others/ChangeLink.php";

    /// <summary>
    /// Builds on the same base as ChangeLink and follows the same rule about the trailing "/".
    /// </summary>
    private static string IconLink(StateSettings settings) => settings.PromotionServiceAddress + "/Others/Icons/IconQuibbit.png";
}
