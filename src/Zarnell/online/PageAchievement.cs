/*
 * Drives the leaderboard screen from CallStart, which fills the totals and then starts two
 * independent chains of deferred calls and routines. In the score chain PostRecord writes the
 * player's record and sets statusPost, PostScoreWorld waits for that flag, and ReadTable passes a
 * usable answer to ShowRows. In the friends chain PostScoreFacebook waits for the login, then
 * ShowFriends steps the FacebookController through its store and read flags. Totals, the run's
 * coins and the other screens' containers are shared through Modules. Hiding the screen cancels
 * the deferred calls, so CallStart has to run at each opening to start them again.
 */
using System.Collections;
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// The leaderboard screen: the player's totals (or the run just finished, with a blinking offer to double its
/// coins), the character, and four tabs — friends, country, world and multiplayer. The tables come from
/// <see cref="GameServices.Current.Leaderboards"/>; while a table has no list, its tab shows its loading panel.
/// </summary>
public sealed partial class PageAchievement : Script, IBackHandler
{
    public const float BlinkSeconds = 0.5f;
    public const float RetrySeconds = 1f;

    public Label? textKey;
    public Label? textCoin;
    public Label? textHighScore;
    public Label? textHighCoin;

    public Image? fbAvatar;
    public Label? fbName;
    public Label? fbScore;
    public Label? fbIndex;

    public Button? doubleCoin;
    /// <summary>
    /// BlinkDoubleCoin compares the button's face with this colour to tell which pair is showing,
    /// so it must differ from colorBlinkCoinB for the blink to alternate.
    /// </summary>
    public Color colorBlinkCoinA = Color.FromHex("#3BB273");
    public Color colorBlinkCoinB = Color.FromHex("#FFB627");
    public Color colorBlinkTextA = Color.White;
    public Color colorBlinkTextB = Color.FromHex("#5B3A1E");

    public GameObject? listTempFriend;
    public GameObject? listTempCountry;
    public GameObject? listTempWorld;
    public GameObject? listTempMultiplayer;
    public GameObject? parentListFriend;
    public GameObject? parentListCountry;
    public GameObject? parentListWorld;
    public GameObject? parentListMultiplayer;
    public Vector3 pointListFriend;
    public Vector3 pointListCountry;
    public Vector3 pointListWorld;
    public Vector3 pointListMultiplayer;
    /// <summary>
    /// The loading panels' letters follow their own order: A friends, B world, C country, D
    /// multiplayer.
    /// </summary>
    public GameObject? panelLoadingA;
    public GameObject? panelLoadingB;
    public GameObject? panelLoadingC;
    public GameObject? panelLoadingD;
    /// <summary>
    /// The list ShowRows last built for the tab; null or destroyed means the tab has none and needs
    /// its loading panel.
    /// </summary>
    public GameObject? panelTopCountry;
    public GameObject? panelTopWorld;
    public GameObject? panelTopMultiplayer;
    /// <summary>
    /// One slot per shown row, null while no picture has arrived for that row.
    /// </summary>
    public List<Sprite?> listAvatarCountry = [];
    public List<Sprite?> listAvatarWorld = [];
    public List<Sprite?> listAvatarMultiPlayer = [];
    public GameObject? panelFBLogin;

    /// <summary>The friends tab's button that opens the friends dialog to add a friend's code, shown once logged in.</summary>
    public GameObject? buttonAddFriend;
    public Label? textAddFriend;
    /// <summary>
    /// When wired, this object gets the messages to the friends controller; otherwise
    /// Modules.facebookController does.
    /// </summary>
    public GameObject? fbController;

    public GameObject? mainCharacter;
    public Vector3 pointShowHero = new(0f, 0f, 0f);
    public float scaleShowHero = 1f;
    /// <summary>
    /// Set by PostRecord from the answer to the write; PostScoreWorld holds the table reads back
    /// while it is false.
    /// </summary>
    public bool statusPost = false;

    public Label? textPlay;
    public Label? textScore;
    public Label? textDoubleCoin;
    public Label? textNoName;
    public Label? textTopFriendA;
    public Label? textTopFriendB;
    public Label? textTopFriendC;
    public Label? textTopCountryA;
    public Label? textTopCountryB;
    public Label? textTopCountryC;
    public Label? textTopWorldA;
    public Label? textTopWorldB;
    public Label? textTopWorldC;
    public Label? textTopMultiplayerA;
    public Label? textTopMultiplayerB;
    public Label? textTopMultiplayerC;
    public Label? textLoadingA;
    public Label? textLoadingB;
    public Label? textLoadingC;
    public Label? textLoadingD;
    public Label? textLoginFB;
    public Label? textHome;
    public Label? textShop;
    public Label? textNoteBonus;

    /// <summary>Opens the screen: texts, totals with their count-ups, the character, the tabs' panels and the online work.</summary>
    public void CallStart()
    {
        ChangeAllLanguage();
        // Ends a blink still pending from an earlier opening, so that two do not run side by side
        // and the totals view does not blink.
        CancelDeferred(nameof(BlinkDoubleCoin));

        int coins;
        float score;
        // After a run the big counters show that run's score and coins and the doubling offer is
        // live; otherwise they show the overall totals and the button is off.
        if (Modules.showScorePlay)
        {
            coins = Modules.coinPlayer;
            score = Modules.scorePlayer;
            SetDoubleCoinClickable(true);
            BlinkDoubleCoin();
        }
        else
        {
            coins = Modules.totalCoin;
            score = Modules.totalScore;
            SetDoubleCoinColours(colorBlinkCoinA, colorBlinkTextA);
            SetDoubleCoinClickable(false);
        }

        SetText(textKey, ScoreText.Count(Modules.totalKey));
        SetText(textCoin, ScoreText.Count(Modules.totalCoin));
        CountUp(textHighScore, score);
        CountUp(textHighCoin, coins);
        SetText(fbScore, RoundedScore(Modules.totalScore));

        ShowCharacter(Modules.showScorePlay);
        // The flag serves one opening: it is cleared after its last use here, so the next opening
        // shows the totals unless it is set again.
        Modules.showScorePlay = false;

        // A list from an earlier opening stays in view while its table is read again, so only a
        // tab without one shows its loading panel.
        ShowLoadingUnlessListed(panelTopCountry, panelLoadingC);
        ShowLoadingUnlessListed(panelTopWorld, panelLoadingB);
        ShowLoadingUnlessListed(panelTopMultiplayer, panelLoadingD);

        var loggedIn = GameServices.Current.Social.IsLoggedIn;
        panelFBLogin?.SetActive(!loggedIn);
        buttonAddFriend?.SetActive(loggedIn);
        SetLoading(panelLoadingA, loggedIn);
        Defer(nameof(PostScoreFacebook), 0f);

        if (ContainerShown)
        {
            StartRoutine(PostRecord());
        }

        Defer(nameof(PostScoreWorld), 0f);
    }

    /// <summary>Once the record is written and while the screen is shown, reads the tables; until the write succeeds, asks again every second.</summary>
    public void PostScoreWorld()
    {
        if (!statusPost)
        {
            Defer(nameof(PostScoreWorld), RetrySeconds);
            return;
        }

        // Hidden during the wait: the chain ends here without a new call, and the next CallStart
        // starts it again.
        if (!ContainerShown)
        {
            return;
        }

        StartRoutine(ReadTable(ScoreTable.country));
        StartRoutine(ReadTable(ScoreTable.multiplayer));

        // The world table is read with the others, so its tab fills too instead of waiting for ever.
        StartRoutine(ReadTable(ScoreTable.world));
    }

    /// <summary>Fills the player's row of the friends tab once logged in to the social network; until then asks again every second.</summary>
    public void PostScoreFacebook()
    {
        if (!GameServices.Current.Social.IsLoggedIn)
        {
            Defer(nameof(PostScoreFacebook), RetrySeconds);
            return;
        }

        if (fbAvatar != null && Modules.fbMyAvatar != null)
        {
            fbAvatar.Sprite = Modules.fbMyAvatar;
        }

        fbName?.RichText = false;
        SetText(fbName, BidiIsolate.Wrap(Modules.fbName));
        SetText(fbScore, RoundedScore(Modules.totalScore));
        SetText(fbIndex, "1");
        // Without a live controller instance a message by name asks for the score post, and the
        // list setup and ShowFriends below are skipped.
        if (FacebookController.Instance is not { } facebook)
        {
            ScriptCalls.Send(fbController ?? Modules.facebookController, "FacebookController", "PostScore", true);
            return;
        }

        // Own score check → score store → friends read; the list replaces the loading panel once it is ready.
        facebook.panelListFriend = listTempFriend;
        facebook.listParent = parentListFriend?.Transform;
        facebook.listPoint = pointListFriend;
        // Both flags are cleared before the post, or ShowFriends could take an earlier round's
        // completion for this one.
        facebook.isPostDone = false;
        facebook.isGetDone = false;
        facebook.PostScore(true);
        facebook.ClaimInvites();
        StartRoutine(ShowFriends(facebook));
    }

    /// <summary>
    /// Waits for two flags in turn, with no time limit of its own: the read starts only after the
    /// store is done, and each flag is reset once seen so that it cannot count twice.
    /// </summary>
    private IEnumerator ShowFriends(FacebookController facebook)
    {
        while (!facebook.isPostDone)
        {
            yield return Wait.Seconds(PictureStep);
        }

        facebook.isPostDone = false;
        facebook.GetScores();
        while (!facebook.isGetDone)
        {
            yield return Wait.Seconds(PictureStep);
        }

        facebook.isGetDone = false;
        SetLoading(panelLoadingA, false);
        panelFBLogin?.SetActive(false);
        buttonAddFriend?.SetActive(true);
    }

    public void ButtonTopFacebookClick() => ShowTab(parentListFriend);

    public void ButtonTopCountryClick() => ShowTab(parentListCountry);

    public void ButtonTopWorldClick() => ShowTab(parentListWorld);

    public void ButtonTopMultiplayerClick() => ShowTab(parentListMultiplayer);

    /// <summary>Opens the friends dialog, where a friend's code is added.</summary>
    public void ButtonAddFriendClick() => ButtonLoginFacebook();

    public void ButtonLoginFacebook()
    {
        ClickSound();
        ScriptCalls.Send(fbController ?? Modules.facebookController, "FacebookController", "FBlogin");
    }

    /// <summary>Asks for a rewarded video that would pay the run's coins once more.</summary>
    public void DoubleCoins()
    {
        Modules.itemBonusViewAds = "DoubleCoins";
        if (ADSController.Instance is { } ads)
        {
            // CallReward gets the outcome later; no coins are added here.
            ads.RequestRewardBasedVideo(true, CallReward);
        }
        else
        {
            ScriptCalls.Unreached(nameof(ADSController) + ".RequestRewardBasedVideo");
        }
    }

    /// <summary>The video's outcome: a video watched to the end, while the screen is open, adds the run's coins once more.</summary>
    public void CallReward(bool watched)
    {
        // The button's Interactable state marks the offer as still open. It is switched off below,
        // so a second outcome for the same run adds nothing.
        if (!watched || !ContainerShown || doubleCoin is not { Interactable: true })
        {
            return;
        }

        // With 500 coins in total and 120 from the run, the total becomes 620 and the run's
        // counter climbs to 240.
        Modules.totalCoin += Modules.coinPlayer;

        // Stored at once: a doubled reward must not be lost if the game ends before the next coin save.
        Modules.SaveCoin();
        SetText(textCoin, ScoreText.Count(Modules.totalCoin));
        CountUp(textHighCoin, 2f * Modules.coinPlayer);
        // The button settles on its first colour pair, and the pending blink is cancelled, as it
        // would swap the colours and reschedule itself.
        SetDoubleCoinColours(colorBlinkCoinA, colorBlinkTextA);
        SetDoubleCoinClickable(false);
        CancelDeferred(nameof(BlinkDoubleCoin));
    }

    /// <summary>Swaps the double-coin button between its two colour pairs every half second.</summary>
    public void BlinkDoubleCoin()
    {
        // The colour on screen is the blink's state: pair A gives B, anything else gives A, so a
        // full cycle takes two steps of 0.5 s, one second.
        var face = DoubleCoinFace;
        if (face != null && face.Color == colorBlinkCoinA)
        {
            SetDoubleCoinColours(colorBlinkCoinB, colorBlinkTextB);
        }
        else
        {
            SetDoubleCoinColours(colorBlinkCoinA, colorBlinkTextA);
        }

        // Repeats until CallStart, CallReward or OnDisabled cancels it.
        Defer(nameof(BlinkDoubleCoin), BlinkSeconds);
    }

    /// <summary>
    /// ShowMainScreen is handed over as a callback, so PlayFromScreen decides when the screens
    /// change.
    /// </summary>
    public void ButtonPlayClick() => PageMainGame.PlayFromScreen(ShowMainScreen);

    public void ButtonGoHomeClick()
    {
        ClickSound();
        // The main screen is activated before the reset; a run that is not over is left as it is.
        var main = ShowMainScreen();
        if (Modules.statusGame == StatusGame.over)
        {
            main?.ResetGame();
        }
    }

    public void ButtonShopClick()
    {
        ClickSound();
        // The shop is activated before its CallStart message, and this screen hides last, which
        // also sets off OnDisabled.
        Modules.containShopItem?.SetActive(true);
        ScriptCalls.Send(Modules.GetChildGameObject(Modules.containShopItem, "MainCamera"), "PageShopItems", "CallStart");
        Modules.containAchievement?.SetActive(false);
    }

    /// <summary>Every label of the screen in the current language, with that language's fonts.</summary>
    public void ChangeAllLanguage()
    {
        LanguageLabel.SetA(textPlay, AllLanguages.menuPlay);
        LanguageLabel.SetA(textScore, AllLanguages.topScore);
        LanguageLabel.SetA(textDoubleCoin, AllLanguages.topDoubleCoin);
        LanguageLabel.SetA(textNoName, AllLanguages.topNoName);
        foreach (var label in new[] { textTopFriendA, textTopFriendB, textTopFriendC })
        {
            LanguageLabel.SetA(label, AllLanguages.topTopFriend);
        }

        foreach (var label in new[] { textTopCountryA, textTopCountryB, textTopCountryC })
        {
            LanguageLabel.SetA(label, AllLanguages.topTopCountry);
        }

        foreach (var label in new[] { textTopWorldA, textTopWorldB, textTopWorldC })
        {
            LanguageLabel.SetA(label, AllLanguages.topTopWorld);
        }

        foreach (var label in new[] { textTopMultiplayerA, textTopMultiplayerB, textTopMultiplayerC })
        {
            LanguageLabel.SetA(label, AllLanguages.topTopMultiplayer);
        }

        foreach (var label in new[] { textLoadingA, textLoadingB, textLoadingC, textLoadingD })
        {
            LanguageLabel.SetA(label, AllLanguages.topLoading);
        }

        LanguageLabel.SetA(textLoginFB, AllLanguages.topLoginFacebook);
        LanguageLabel.SetA(textAddFriend, AllLanguages.friendsAdd);
        LanguageLabel.SetA(textHome, AllLanguages.playGoHome);
        LanguageLabel.SetA(textShop, AllLanguages.menuShop);
        // The number is fixed text between two translated halves; no setting feeds it.
        LanguageLabel.Set(
            textNoteBonus,
            LanguageLabel.Text(AllLanguages.topNoteGetStart) + " 10000 " + LanguageLabel.Text(AllLanguages.topNoteGetEnd),
            LanguageLabel.FontB);
    }

    /// <summary>The back key goes home, as the home button does.</summary>
    public bool HandleBack()
    {
        ButtonGoHomeClick();
        return true;
    }

    // Hidden, the screen stops every pending timed call (its routines stop with it).
    protected override void OnDisabled() => CancelAllDeferred();

    private bool ContainerShown => Modules.containAchievement is { ActiveInHierarchy: true };

    private Image? DoubleCoinFace => doubleCoin?.GameObject.Get<Image>();

    private IEnumerator PostRecord()
    {
        var request = GameServices.Current.Leaderboards.PostRecord();
        yield return Wait.Until(() => request.IsDone);
        // A finished request is not enough: the body must be exactly "Done", and another text
        // counts as a failure.
        if (request.Succeeded && request.Body == "Done")
        {
            statusPost = true;
            // The sent amounts leave Modules only after a confirmed write whose TryAcknowledge
            // returns true; after a failure nothing is subtracted.
            if (request.TryAcknowledge())
            {
                request.Sent.SubtractFromModules();
            }
        }
        else
        {
            statusPost = false;
        }
    }

    private IEnumerator ReadTable(ScoreTable table)
    {
        var request = GameServices.Current.Leaderboards.ReadTable(table);
        yield return Wait.Until(() => request.IsDone);
        // A failed request is folded into the empty body, so failure, no text and "null" take the
        // same path.
        var body = request.Succeeded ? request.Body : "";
        if (body.Length == 0 || body == "null")
        {
            // No rows: the world and country tabs show their loading text; the multiplayer tab keeps what it had.
            if (table != ScoreTable.multiplayer)
            {
                SetLoading(LoadingPanel(table), true);
            }

            yield break;
        }

        ShowRows(table, body);
    }

    /// <summary>
    /// Compares by object, so the tab whose parent was passed is shown and the others are hidden.
    /// With a null argument every wired tab is hidden.
    /// </summary>
    private void ShowTab(GameObject? shown)
    {
        ClickSound();
        foreach (var tab in new[] { parentListFriend, parentListCountry, parentListWorld, parentListMultiplayer })
        {
            tab?.SetActive(tab == shown);
        }
    }

    private void ShowCharacter(bool afterRun)
    {
        // The old copy goes first; clearing the field keeps it from pointing at a removed object
        // if no model is found below.
        ResultHero.Remove(World, mainCharacter);
        mainCharacter = null;
        if (ResultHero.InUse()?.modelIdelStun is not { } display)
        {
            return;
        }

        mainCharacter = ResultHero.Show(World, display, pointShowHero, Quaternion.Identity, Modules.containAchievement);
        mainCharacter.Transform.LocalScale = new Vector3(scaleShowHero);
        mainCharacter.Transform.RotateWorld(new Vector3(0f, 180f, 0f));
        // Only the totals view starts the idle menu animation; after a run the copy is left as
        // ResultHero.Show gives it.
        if (!afterRun && mainCharacter.Get<HeroController>() is { } hero)
        {
            hero.SetupShowMenu(2);
            hero.CallAniMenu(hero.aniIdleMenu, 1f, true);
        }
    }

    private void ShowLoadingUnlessListed(GameObject? list, GameObject? loading) =>
        SetLoading(loading, list is not { IsDestroyed: false });

    private static void SetLoading(GameObject? loading, bool shown)
    {
        if (loading == null)
        {
            return;
        }

        loading.SetActive(shown);
        // TextLoading is started after its panel is activated, and each showing starts it anew.
        if (shown)
        {
            loading.Get<TextLoading>()?.CallStart();
        }
    }

    /// <summary>
    /// Has to agree with the pairs CallStart passes to ShowLoadingUnlessListed, or a finished table
    /// would hide another tab's panel.
    /// </summary>
    private GameObject? LoadingPanel(ScoreTable table) => table switch
    {
        ScoreTable.world => panelLoadingB,
        ScoreTable.country => panelLoadingC,
        _ => panelLoadingD,
    };

    private void SetDoubleCoinClickable(bool clickable)
    {
        if (doubleCoin != null)
        {
            doubleCoin.Interactable = clickable;
        }
    }

    private void SetDoubleCoinColours(Color face, Color caption)
    {
        if (DoubleCoinFace is { } image)
        {
            image.Color = face;
        }

        if (textDoubleCoin != null)
        {
            textDoubleCoin.Color = caption;
        }
    }

    /// <summary>
    /// Shows the main screen before hiding this one; returns its page script, or null when the
    /// container or script is missing.
    /// </summary>
    private PageMainGame? ShowMainScreen()
    {
        Modules.containMainGame?.SetActive(true);
        Modules.containAchievement?.SetActive(false);
        return Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")?.Get<PageMainGame>();
    }

    /// <summary>
    /// A label without an EffectUpScore is left unchanged, since nothing here sets its text.
    /// </summary>
    private static void CountUp(Label? label, float value) => label?.GameObject.Get<EffectUpScore>()?.StartEffect(value);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4, the rounding LoadListEnemy
    /// uses for the player's best.
    /// </summary>
    private static string RoundedScore(float score) => ScoreText.Count((int)MathF.Round(score, MidpointRounding.ToEven));

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void ClickSound() => Modules.PlayAudioClipFree(Modules.audioButton, false);
}
