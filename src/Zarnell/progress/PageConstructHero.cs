/*
 * Drives the hero screen from opening to leaving. CallStart copies the codes in use into
 * codeHeroChoose and codeSkisChoose, which then follow what the player looks at; the codes in
 * Modules change when a coin button gets its purchase or choice through CastPurchase. Tab presses,
 * item clicks and keys end in the same Button methods, which reload the strips and the showcase.
 * The valueOrigin and colorOrigin fields hold what a buy button returns to after an error message.
 * Leaving through ButtonGoHomeClick resets the game when its status is over, the status
 * CastPurchase sets after a choice.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Progress;

/// <summary>
/// The hero screen: a strip of characters or of boards, built one item per physics step; the showcase (the
/// character looked at idling, or on the boards tab riding the board looked at); its description card, sale badge
/// and one button that shows the price, "UNLOCKED" or "SELECTED" and buys or chooses. It always opens on the
/// characters tab. While nothing is shown (a code without a model) the button does nothing.
/// </summary>
public sealed partial class PageConstructHero : Script, IBackHandler, IOwnsKeys
{
    /// <summary>
    /// How long an error message stays on a buy button; presses of that button are ignored
    /// meanwhile.
    /// </summary>
    public const float ErrorSeconds = 1f;

    public Label? textKey;
    public Label? textCoin;
    public Label? textHighScore;
    public GameObject? panelBuyHero;
    public GameObject? panelBuySkis;
    public Label? textValueHero;
    public Label? textValueSkis;
    public Label? textNoteHero;
    public Label? textNoteSkis;
    public GameObject? contentHero;
    public GameObject? contentSkis;
    public GameObject? itemTempHero;
    public GameObject? itemTempSkis;
    public Vector3 pointShowHero;
    public Vector3 pointShowSkis;
    public Vector3 pointShowThumHero;
    public Vector3 pointShowThumSkis;
    public Vector3 scaleShowHero = Vector3.One;
    public Vector3 scaleShowSkis = Vector3.One;
    public Vector3 scaleShowThumHero = Vector3.One;
    public Vector3 scaleShowThumSkis = Vector3.One;
    public Color colorError = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// Normalized horizontal scroll positions by strip index, used by Scroll once a strip is
    /// complete.
    /// </summary>
    public List<float> valueScrollHero = [];
    public List<float> valueScrollSkis = [];
    /// <summary>
    /// Parallel to Modules.listHeroUse: the clip at an index belongs to the character at that
    /// index, so both must be kept in the same order.
    /// </summary>
    public List<AudioClip> audioHero = [];
    public Image? iconHeroSale;
    public Image? iconSkisSale;
    /// <summary>
    /// Replaced in CallStart by the labels' own colours when the labels are set.
    /// </summary>
    public Color colorOriginButBuyHero = Color.White;
    public Color colorOriginButBuySkis = Color.White;
    /// <summary>
    /// Replaced whenever a character or board is shown or chosen; the starting text is what the
    /// button returns to before that.
    /// </summary>
    public string valueOriginButBuyHero = "10000";
    public string valueOriginButBuySkis = "10000";
    /// <summary>
    /// The one large model, shared by both tabs: idling on the first, riding a board on the second.
    /// </summary>
    public GameObject? heroChooseShow;
    /// <summary>
    /// The codes being looked at, which may differ from Modules.codeHeroUse and Modules.codeSkisUse
    /// until the player presses the buy or choose button.
    /// </summary>
    public string codeHeroChoose = "001";
    public string codeSkisChoose = "001";
    public int indexChooseHero;
    public int indexChooseSkis;
    /// <summary>
    /// Each flag works with its run index: while it is true, every physics step builds the item at
    /// that index and raises the index by one.
    /// </summary>
    public bool mesLoadListHero;
    public int runLoadListHero;
    public bool mesLoadListSkis;
    public int runLoadListSkis;
    /// <summary>
    /// True while an error message is on the button. It blocks further presses, so it has to be
    /// cleared together with the message.
    /// </summary>
    public bool showErrorHero;
    public bool showErrorSkis;
    public Label? textCharactersA;
    public Label? textCharactersB;
    public Label? textHoverboardA;
    public Label? textHoverboardB;
    public Label? textPlay;
    public Label? textHome;

    /// <summary>The tab buttons' faces: the open tab's in <see cref="colorTabOpen"/>, the other's in <see cref="colorTabClosed"/>.</summary>
    public Image? tabHero;
    public Image? tabSkis;
    public Color colorTabOpen = Color.White;
    public Color colorTabClosed = Color.White;

    /// <summary>The strips' scroll views (optional), scrolled to the chosen item once built.</summary>
    public ScrollView? scrollHero;
    public ScrollView? scrollSkis;

    /// <summary>
    /// Where the strips' 3D thumbnails live (3D holders beside the canvas), the camera they are seen by, how far
    /// ahead of it they stand, and the strips' visible areas: each thumbnail follows its item over the strip.
    /// </summary>
    public GameObject? thumbsHero;
    public GameObject? thumbsSkis;
    public Camera? stage;
    public float thumbDepth = 8f;
    public UiRect? stripViewHero;
    public UiRect? stripViewSkis;

    /// <summary>A character and a board are on show: the buy buttons work only then.</summary>
    public bool HeroShown { get; private set; }

    public bool SkisShown { get; private set; }

    public void CallStart()
    {
        ChangeAllLanguage();
        if (textValueHero != null)
        {
            // OnDisabled takes an error message off when the screen is hidden, so on reopening
            // this reads the normal colour and not colorError.
            colorOriginButBuyHero = textValueHero.Color;
        }

        if (textValueSkis != null)
        {
            colorOriginButBuySkis = textValueSkis.Color;
        }

        LanguageLabel.Set(textKey, ScoreText.Count(Modules.totalKey), null);
        LanguageLabel.Set(textCoin, ScoreText.Count(Modules.totalCoin), null);
        // Has to come before the two codes are copied, so that the screen starts from the choice
        // left after any fallback.
        CastChoice.FallBackToDefault();
        codeHeroChoose = Modules.codeHeroUse;
        codeSkisChoose = Modules.codeSkisUse;
        textHighScore?.GameObject.Get<EffectUpScore>()?.StartEffect(Modules.totalScore);
        // Opening the tab from code makes no click sound. This call also loads the strip and the
        // showcase, using the codes set above.
        ButtonBuyHeroClick(false);
    }

    public void ChangeAllLanguage()
    {
        LanguageLabel.SetA(textPlay, AllLanguages.menuPlay);
        LanguageLabel.SetA(textHome, AllLanguages.playGoHome);
        LanguageLabel.SetA(textCharactersA, AllLanguages.heroCharacters);
        LanguageLabel.SetA(textCharactersB, AllLanguages.heroCharacters);
        LanguageLabel.SetA(textHoverboardA, AllLanguages.heroHoverboard);
        LanguageLabel.SetA(textHoverboardB, AllLanguages.heroHoverboard);
        SetFont(textNoteHero, LanguageLabel.FontB);
        SetFont(textNoteSkis, LanguageLabel.FontB);
        LanguageLabel.SetFontA(textValueHero);
        LanguageLabel.SetFontA(textValueSkis);
    }

    /// <summary>
    /// Switches panels, stage thumbnails and tab colours together, since the thumbnails live beside
    /// the canvas and do not hide with their panel. LoadHeroChoose then replaces a rider left by
    /// the boards tab with an idling copy.
    /// </summary>
    public void ButtonBuyHeroClick(bool playAudio)
    {
        ClickSound(playAudio);
        panelBuyHero?.SetActive(true);
        panelBuySkis?.SetActive(false);
        thumbsHero?.SetActive(true);
        thumbsSkis?.SetActive(false);
        tabHero?.Color = colorTabOpen;
        tabSkis?.Color = colorTabClosed;
        LoadListHero();
        LoadHeroChoose();
    }

    public void ButtonBuySkisClick(bool playAudio)
    {
        ClickSound(playAudio);
        panelBuySkis?.SetActive(true);
        panelBuyHero?.SetActive(false);
        thumbsSkis?.SetActive(true);
        thumbsHero?.SetActive(false);
        tabSkis?.Color = colorTabOpen;
        tabHero?.Color = colorTabClosed;
        LoadListSkis();
        // Takes over the character still on show from the characters tab, so one that is being
        // looked at but not owned can be seen riding.
        LoadSkisChoose();
    }

    /// <summary>The tab buttons: a tab opened by the player sounds.</summary>
    public void ButtonBuyHeroTab() => ButtonBuyHeroClick(true);

    public void ButtonBuySkisTab() => ButtonBuySkisClick(true);

    /// <summary>
    /// The code is set before LoadHeroChoose, which reads it. The last call closes the front image
    /// of the other items; it does not open that of the item for this code.
    /// </summary>
    public void ButtonHeroClick(string codeHero)
    {
        ClickSound(true);
        codeHeroChoose = codeHero;
        LoadHeroChoose();
        ResetButtonListHero(codeHero);
    }

    public void ButtonSkisClick(string codeSkis)
    {
        ClickSound(true);
        codeSkisChoose = codeSkis;
        LoadSkisChoose();
        ResetButtonListSkis(codeSkis);
    }

    public void ButtonCoinHeroClick()
    {
        // Ignores the press during an error message or with nothing on show. The template is
        // looked up again because the price is read from its controller.
        if (showErrorHero || !HeroShown || CastChoice.FindHero(codeHeroChoose)?.Get<HeroController>() is not { } hero)
        {
            return;
        }

        ClickSound(true);
        // An owned character is just chosen. Otherwise, with 500 coins and a price of 300, 200
        // coins stay and the character joins the list; with 250 coins nothing changes and
        // NotEnoughCoins comes back. The callback runs last, after payment and ownership have been
        // stored.
        var outcome = CastPurchase.ChooseOrBuy(codeHeroChoose, hero.costHero, Modules.listHeroUnlock, Modules.SaveListHeroUnlock, code =>
        {
            Modules.codeHeroUse = code;
            Modules.SaveBodyHero();
        });
        AfterPress(outcome, textValueHero, ShowMessageErrorHero);
    }

    public void ButtonCoinSkisClick()
    {
        // The same rule as for characters, with the board's own flag, so an error on one tab does
        // not block the button on the other.
        if (showErrorSkis || !SkisShown || CastChoice.FindSkis(codeSkisChoose)?.Get<SkisController>() is not { } skis)
        {
            return;
        }

        ClickSound(true);
        var outcome = CastPurchase.ChooseOrBuy(codeSkisChoose, skis.costSkis, Modules.listSkisUnlock, Modules.SaveListSkisUnlock, code =>
        {
            Modules.codeSkisUse = code;
            Modules.SaveSkisHero();
        });
        AfterPress(outcome, textValueSkis, ShowMessageErrorSkis);
    }

    /// <summary>
    /// Leaves valueOriginButBuyHero alone, so the deferred reset can restore it. If the player
    /// looks at another character within that second, the new text appears at once and the reset
    /// writes that same text again.
    /// </summary>
    public void ShowMessageErrorHero(string textError)
    {
        showErrorHero = true;
        ShowButtonText(textValueHero, textError, colorError);
        Defer(nameof(ResetValueOriginHero), ErrorSeconds);
    }

    public void ShowMessageErrorSkis(string textError)
    {
        showErrorSkis = true;
        ShowButtonText(textValueSkis, textError, colorError);
        Defer(nameof(ResetValueOriginSkis), ErrorSeconds);
    }

    /// <summary>
    /// Ends the error state, either when the deferred call arrives or from OnDisabled when the
    /// screen is hidden first.
    /// </summary>
    public void ResetValueOriginHero()
    {
        ShowButtonText(textValueHero, valueOriginButBuyHero, colorOriginButBuyHero);
        showErrorHero = false;
    }

    public void ResetValueOriginSkis()
    {
        ShowButtonText(textValueSkis, valueOriginButBuySkis, colorOriginButBuySkis);
        showErrorSkis = false;
    }

    public void ResetButtonListHero(string codeActive) => ResetStrip(contentHero, codeActive);

    public void ResetButtonListSkis(string codeActive) => ResetStrip(contentSkis, codeActive);

    /// <summary>Plays a voice line on the screen's own player.</summary>
    public void PlayAudioHero(AudioClip? clip)
    {
        // A missing clip or muted effects return before Stop, so a line already playing goes on.
        if (clip == null || Modules.volumeAction == 0)
        {
            return;
        }

        // The player is added on first use and kept, so a new line cuts off the previous one
        // instead of overlapping it.
        var player = GameObject.Get<AudioPlayer>() ?? GameObject.Add<AudioPlayer>();
        player.Stop();
        player.Clip = clip;
        player.Play();
    }

    /// <summary>
    /// ShowMainScreen is handed over as a method, not called here; PlayFromScreen receives the
    /// means to switch screens.
    /// </summary>
    public void ButtonPlayClick() => PageMainGame.PlayFromScreen(ShowMainScreen);

    public void ButtonGoHomeClick()
    {
        ClickSound(true);
        var main = ShowMainScreen();
        // CastPurchase sets this status after a purchase or choice, so the main screen is reset to
        // take it up; with another status it is shown as it was.
        if (Modules.statusGame == StatusGame.over)
        {
            main?.ResetGame();
        }
    }

    public void ButtonRankClick()
    {
        ClickSound(true);
        // The achievement screen is made active before its CallStart is sent, and the call goes by
        // script and method name, so renaming either breaks it without a compile error.
        Modules.containAchievement?.SetActive(true);
        Modules.containHeroConstruct?.SetActive(false);
        ScriptCalls.Send(Modules.GetChildGameObject(Modules.containAchievement, "MainCamera"), "PageAchievement", "CallStart");
    }

    /// <summary>
    /// Keys and gamepad: left and right look at the strip's neighbours, up and down switch tabs, Enter, Space or the
    /// south button press the buy or choose button, Start plays.
    /// </summary>
    protected override void OnFrame()
    {
        // One chain of alternatives, so a frame carries out one action at most; left or right wins
        // over the rest, and left over right when both are pressed.
        var input = World.Input;
        var onBoards = panelBuySkis is { ActiveSelf: true };
        if (ScreenKeys.Left(input) || ScreenKeys.Right(input))
        {
            LookAtNeighbour(onBoards, ScreenKeys.Left(input) ? -1 : 1);
        }
        else if (ScreenKeys.Up(input) && onBoards)
        {
            ButtonBuyHeroClick(true);
        }
        else if (ScreenKeys.Down(input) && !onBoards)
        {
            ButtonBuySkisClick(true);
        }
        else if (ScreenKeys.Press(input))
        {
            if (onBoards)
            {
                ButtonCoinSkisClick();
            }
            else
            {
                ButtonCoinHeroClick();
            }
        }
        else if (ScreenKeys.Play(input))
        {
            ButtonPlayClick();
        }
    }

    /// <summary>The back key goes home.</summary>
    public bool HandleBack()
    {
        ButtonGoHomeClick();
        return true;
    }

    protected override void OnFixedStep()
    {
        // The two tests are independent: after a quick tab switch, the strip left behind goes on
        // building alongside the new one.
        if (mesLoadListHero)
        {
            StepHeroStrip();
        }

        if (mesLoadListSkis)
        {
            StepSkisStrip();
        }
    }

    // Hidden, the screen drops its pending error returns and puts the buttons back.
    protected override void OnDisabled()
    {
        // The cancelled calls would have ended the error state, so it is ended by hand below; a
        // flag left true would keep the button ignoring presses after the screen reopens.
        CancelAllDeferred();
        if (showErrorHero)
        {
            ResetValueOriginHero();
        }

        if (showErrorSkis)
        {
            ResetValueOriginSkis();
        }
    }

    private void LookAtNeighbour(bool onBoards, int step)
    {
        // A model without a controller gives an empty code instead of being left out, so positions
        // still match the list.
        var codes = onBoards
            ? Modules.listSkisUse.Select(s => s.Get<SkisController>()?.idSkis ?? "").ToList()
            : Modules.listHeroUse.Select(h => h.Get<HeroController>()?.idHero ?? "").ToList();
        if (codes.Count == 0)
        {
            return;
        }

        // Stops at the ends instead of wrapping: with 5 items, a step right from index 4 stays at
        // 4 and reloads the same one. A code not in the list gives -1, and a step either way then
        // lands on index 0.
        var at = codes.IndexOf(onBoards ? codeSkisChoose : codeHeroChoose);
        var next = codes[Math.Clamp(at + step, 0, codes.Count - 1)];
        var content = onBoards ? contentSkis : contentHero;
        if (onBoards)
        {
            ButtonSkisClick(next);
        }
        else
        {
            ButtonHeroClick(next);
        }

        // The click methods close just the other items' front images, so the new one is opened
        // here. An item not built yet gets its front from Select, which compares with the code
        // just set.
        foreach (var item in content?.Transform.Children ?? [])
        {
            if (item.GameObject.Get<ChangeImageClick>() is { } click && click.codeObject == next)
            {
                click.OpenImageFront();
            }
        }
    }

    private static void SetFont(Label? label, Engine.Rendering.Font? font)
    {
        if (label != null && font != null)
        {
            label.Font = font;
        }
    }

    private static void ClickSound(bool play)
    {
        if (play)
        {
            Modules.PlayAudioClipFree(Modules.audioButton, false);
        }
    }

    /// <summary>
    /// Updates the screen after a purchase attempt. NotForSale has no case here, so the button and
    /// the coin count stay as they are.
    /// </summary>
    private void AfterPress(ShopOutcome outcome, Label? button, Action<string> showError)
    {
        switch (outcome)
        {
            case ShopOutcome.Bought:
                LanguageLabel.Set(textCoin, ScoreText.Count(Modules.totalCoin), null);
                LanguageLabel.SetA(button, AllLanguages.heroSelected);
                // The shown text is read back from the label into the matching origin field;
                // without this a later return from an error would bring back the old price.
                if (button == textValueHero)
                {
                    valueOriginButBuyHero = button?.Text ?? valueOriginButBuyHero;
                }
                else
                {
                    valueOriginButBuySkis = button?.Text ?? valueOriginButBuySkis;
                }

                break;
            case ShopOutcome.NotEnoughCoins:
                showError(LanguageLabel.Text(AllLanguages.heroNotEnough));
                break;
        }
    }

    private static void ShowButtonText(Label? label, string text, Color color)
    {
        if (label == null)
        {
            return;
        }

        LanguageLabel.Set(label, text, LanguageLabel.FontA);
        label.Color = color;
    }

    /// <summary>
    /// Closes the front image of the items with another code and leaves the active one untouched.
    /// </summary>
    private static void ResetStrip(GameObject? content, string codeActive)
    {
        if (content == null)
        {
            return;
        }

        foreach (var item in content.Transform.Children)
        {
            if (item.GameObject.Get<ChangeImageClick>() is { } click && click.codeObject != codeActive)
            {
                click.CloseImageFront();
            }
        }
    }

    /// <summary>
    /// Swaps the two screens and returns the main page's script, or null when the camera object or
    /// the script is not found, so callers must allow for null.
    /// </summary>
    private static PageMainGame? ShowMainScreen()
    {
        Modules.containMainGame?.SetActive(true);
        Modules.containHeroConstruct?.SetActive(false);
        return Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")?.Get<PageMainGame>();
    }
}
