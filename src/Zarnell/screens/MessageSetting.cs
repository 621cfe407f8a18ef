using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Screens;

/// <summary>
/// The settings dialog. It holds no state: it shows the settings of <see cref="Modules"/> when filled, and every
/// control changes one of them, shows the new value, applies it and stores all settings at once (no confirm).
/// The click sound plays after the change, so switching sound effects off is silent and switching them on is heard.
/// </summary>
public sealed class MessageSetting : Script, IBackHandler
{
    public Label? valueLanguage;
    public Label? valueVolumeBG;
    public Label? valueVolumeAT;
    public Label? valueReducedEffect;
    public Label? valueSkyEffect;
    public Label? valueCountryEnemy;
    public Label? valueCurvedWorld;
    public Image? iconFlag;
    public Slider? sliderSensitivity;
    public GameObject? listLanguages;
    public GameObject? curvedWorld;
    public Label? textTitle;
    public Label? textLanguage;
    public Label? textBGMusic;
    public Label? textAGMusic;
    public Label? textLevelEffect;
    public Label? textSkyEffect;
    public Label? textSensitivity;
    public Label? textCompetitor;
    public Label? textCurvedWorld;
    public Label? textButtonPrivacyPolicy;
    public Label? textButtonQuitGame;

    /// <summary>The privacy-policy page (a deployment setting).</summary>
    public string linkPrivacyPolicy = Modules.linkPrivacyPolicy;

    /// <summary>Fills every label and value in the current language, then sets the slider (quietly) to the sensitivity.</summary>
    public void StartShowMessage()
    {
        if (iconFlag != null && LanguageLabel.At(AllLanguages.listIconLang, Modules.indexLanguage) is { } flag)
        {
            iconFlag.Sprite = flag;
        }

        LanguageLabel.SetA(textTitle, AllLanguages.menuSetting);
        LanguageLabel.SetA(textLanguage, AllLanguages.menuLanguage);
        LanguageLabel.SetA(textBGMusic, AllLanguages.menuBGMusic);
        LanguageLabel.SetA(textAGMusic, AllLanguages.menuActionSound);
        LanguageLabel.SetA(textLevelEffect, AllLanguages.menuLevelEffect);
        LanguageLabel.SetA(textSkyEffect, AllLanguages.menuSkyEffect);
        LanguageLabel.SetA(textSensitivity, AllLanguages.menuSensitivity);
        LanguageLabel.SetA(textCompetitor, AllLanguages.menuCompititor);
        LanguageLabel.SetA(textCurvedWorld, AllLanguages.menuCurvedWorld);
        LanguageLabel.SetA(textButtonPrivacyPolicy, AllLanguages.menuPrivacyPolicy);
        LanguageLabel.SetA(textButtonQuitGame, AllLanguages.menuQuitGame);

        var fontA = LanguageLabel.FontA;
        LanguageLabel.Set(valueLanguage, AllLanguages.listLangShort[Modules.indexLanguage], fontA);
        LanguageLabel.Set(valueVolumeBG, OnOff(Modules.volumeBackground), fontA);
        LanguageLabel.Set(valueVolumeAT, OnOff(Modules.volumeAction), fontA);
        LanguageLabel.Set(valueReducedEffect, EffectLevel(Modules.reducedEffect), fontA);
        LanguageLabel.Set(valueSkyEffect, OnOff(Modules.skyEffect), fontA);
        LanguageLabel.Set(valueCountryEnemy, Competitor(Modules.countryEnemy), fontA);
        LanguageLabel.Set(valueCurvedWorld, OnOff(Modules.curvedWorld), fontA);

        // Quietly: filling the dialog shows the settings and must not store them.
        sliderSensitivity?.SetValueWithoutNotify(Modules.valueSensitivity / 100f);
    }

    public void ButtonLanguageClick()
    {
        ClickSound();
        ScreenObjects.Open(listLanguages);
        listLanguages?.Get<MessageListLanguage>()?.StartShowMessage();
    }

    public void ButtonVolumeBGClick()
    {
        Modules.volumeBackground = Modules.volumeBackground == 1 ? 0 : 1;
        SetValue(valueVolumeBG, OnOff(Modules.volumeBackground));

        // From the start of the track; at volume 0 it keeps looping silently.
        Modules.PlayAudioClipLoop(Modules.audioBackgrond, ScreenObjects.MainCamera(World));
        StoreAndClick();
    }

    public void ButtonVolumeATClick()
    {
        Modules.volumeAction = Modules.volumeAction == 1 ? 0 : 1;
        SetValue(valueVolumeAT, OnOff(Modules.volumeAction));
        StoreAndClick();
    }

    /// <summary>Low → Medium → High → Low (2 → 1 → 0 → 2).</summary>
    public void ButtonReducedEffects()
    {
        Modules.reducedEffect = Modules.reducedEffect switch
        {
            2 => 1,
            1 => 0,
            _ => 2,
        };
        SetValue(valueReducedEffect, EffectLevel(Modules.reducedEffect));
        StoreAndClick();
    }

    public void ButtonCountryEnemy()
    {
        Modules.countryEnemy = Modules.countryEnemy != 0 ? 0 : 1;
        SetValue(valueCountryEnemy, Competitor(Modules.countryEnemy));
        StoreAndClick();
    }

    public void ButtonCurvedWorld()
    {
        Modules.curvedWorld = Modules.curvedWorld == 1 ? 0 : 1;
        SetValue(valueCurvedWorld, OnOff(Modules.curvedWorld));
        curvedWorld?.SetActive(Modules.curvedWorld == 1);
        StoreAndClick();
    }

    /// <summary>Opens the privacy-policy page in the browser; no sound.</summary>
    public void ButtonPrivacyPolicy() => GameServices.Current.Application.OpenUrl(linkPrivacyPolicy);

    public void ButtonQuitGame()
    {
        ClickSound();
        GameServices.Current.Application.Quit();
    }

    /// <summary>Starts the closing animation, whose last event hides the dialog.</summary>
    public void ButtonCloseMessage()
    {
        ClickSound();
        ScreenObjects.Close(GameObject);
    }

    /// <summary>The slider moved: stores its value as a whole percentage and moves the swipe thresholds. No sound.</summary>
    public void SliderSensitivity()
    {
        if (sliderSensitivity == null)
        {
            return;
        }

        Modules.valueSensitivity = (int)Math.Round(sliderSensitivity.Value * 100.0, MidpointRounding.ToEven);
        Modules.UpdateValueSensitivity();
        Modules.SaveSettingValue();
    }

    /// <summary>The back key closes the dialog (the language list over it takes the key while it is open).</summary>
    public bool HandleBack()
    {
        ButtonCloseMessage();
        return true;
    }

    private static string OnOff(int value) => LanguageLabel.Text(value == 1 ? AllLanguages.menuOn : AllLanguages.menuOff);

    private static string EffectLevel(int value) => LanguageLabel.Text(value switch
    {
        2 => AllLanguages.menuLow,
        1 => AllLanguages.menuMedium,
        _ => AllLanguages.menuHigh,
    });

    private static string Competitor(int value) => LanguageLabel.Text(value == 1 ? AllLanguages.menuCountry : AllLanguages.menuFriend);

    // A control changes the text only; the font stays as the last fill gave it.
    private static void SetValue(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void StoreAndClick()
    {
        Modules.SaveSettingValue();
        ClickSound();
    }

    private static void ClickSound() => Modules.PlayAudioClipFree(Modules.audioButton, false);
}
